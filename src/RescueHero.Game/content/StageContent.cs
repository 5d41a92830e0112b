using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Content.Models;

namespace RescueHero.Game.Content;

/// <summary>What every 3D screen needs: the sun, the sky and fog, a camera, and simple scenery pieces.</summary>
public static class StageContent
{
    /// <summary>The day sky and a warm sun shining down at <paramref name="pitch"/> degrees from <paramref name="yaw"/>.</summary>
    public static SceneObject Sun(World world, float pitch = 50f, float yaw = -35f)
    {
        world.Sky = SkyMaterial.Day();
        world.Fog = new FogSettings { Start = 60f, End = 260f, Color = Color.FromBytes(182, 214, 240) };
        world.AmbientColor = new Color(0.5f, 0.53f, 0.6f);
        var sun = new SceneObject("Sun").With(new Light { Kind = LightKind.Directional, Color = Color.FromBytes(255, 246, 228), Intensity = 1.1f });
        sun.Transform.LocalRotation = Rotations.FromEuler(pitch, yaw, 0f);
        return sun;
    }

    /// <summary>A showroom camera: shadows only as far as the stage, so the close-up ones stay crisp.</summary>
    public static SceneObject Camera(Vector3 position, Vector3 lookAt, float fieldOfView = 50f, float shadowDistance = 20f)
    {
        var camera = new SceneObject("Camera").With(new Camera { FieldOfView = fieldOfView, ShadowDistance = shadowDistance });
        camera.Transform.LocalPosition = position;
        camera.Transform.LookAt(lookAt);
        return camera;
    }

    /// <summary>A flat static square of ground with a tiled texture.</summary>
    public static SceneObject Ground(string name, float size, Texture texture, float tiles, Vector3 position = default)
    {
        var material = new Material(name) { MainTexture = texture, TextureScale = new Vector2(tiles, tiles) };
        var ground = new SceneObject(name).With(new MeshRenderer { Mesh = Mesh.Plane, Material = material, Static = true, CastShadows = false });
        ground.Transform.LocalPosition = position;
        ground.Transform.LocalScale = new Vector3(size, 1f, size);
        return ground;
    }

    public static SceneObject Tree(string name, Vector3 position, float height, Material leaves)
    {
        var tree = new SceneObject(name);
        tree.Transform.LocalPosition = position;
        Parts.Add(tree, "Trunk", Mesh.Cylinder, Trunk, new Vector3(0f, height * 0.25f, 0f), new Vector3(0.35f, height * 0.5f, 0.35f));
        Parts.Add(tree, "Crown", Mesh.Sphere, leaves, new Vector3(0f, height * 0.68f, 0f), new Vector3(height * 0.55f));
        return tree;
    }

    private static readonly Material Trunk = Parts.Paint("Trunk", Color.FromBytes(121, 85, 72));
}
