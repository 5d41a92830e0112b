using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Game.Content.Models;

/// <summary>Puts together models from the shared primitives: one renderer per part, placed in its parent.</summary>
public static class Parts
{
    /// <summary>A primitive of <paramref name="size"/> at <paramref name="position"/> in <paramref name="parent"/>, turned by Euler angles in degrees.</summary>
    public static SceneObject Add(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 size, Vector3 euler = default)
    {
        var part = new SceneObject(name).With(new MeshRenderer { Mesh = mesh, Material = material });
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = size;
        if (euler != Vector3.Zero) part.Transform.LocalRotation = Rotations.FromEuler(euler);
        return parent.AddChild(part);
    }

    public static SceneObject Box(SceneObject parent, string name, Material material, Vector3 position, Vector3 size, Vector3 euler = default) =>
        Add(parent, name, Mesh.Box, material, position, size, euler);

    /// <summary>A wheel: a cylinder of <paramref name="diameter"/> whose axle runs along x, with hub caps showing on both sides.</summary>
    public static void Wheel(SceneObject parent, string name, Vector3 position, float diameter, float width)
    {
        var wheel = Add(parent, name, Mesh.Cylinder, ModelMaterials.Tyre, position, new Vector3(diameter, width, diameter), new Vector3(0f, 0f, 90f));
        Add(wheel, "Hub", Mesh.Cylinder, ModelMaterials.Hub, Vector3.Zero, new Vector3(0.55f, 1.06f, 0.55f));
    }

    /// <summary>Four wheels named WheelLB, WheelLF, WheelRB, WheelRF at ±<paramref name="halfTrack"/> across and ±<paramref name="halfBase"/> along.</summary>
    public static void FourWheels(SceneObject parent, float halfTrack, float halfBase, float axleHeight, float diameter, float width)
    {
        foreach (float x in new[] { -1f, 1f })
            foreach (float z in new[] { -1f, 1f })
                Wheel(parent, $"Wheel{(x < 0 ? "L" : "R")}{(z < 0 ? "B" : "F")}", new Vector3(halfTrack * x, axleHeight, halfBase * z), diameter, width);
    }

    public static Material Paint(string name, Color color) => new(name, color);

    /// <summary>A material that glows in its own colour, for lamps and visors.</summary>
    public static Material Glow(string name, Color color)
    {
        var m = new Material(name, color) { EmissionColor = color };
        m.EnableKeyword(Material.EmissionKeyword);
        return m;
    }
}
