using System.Numerics;

namespace RescueHero.Engine.Tests.Kits;

/// <summary>Solid scenery for the kit tests: a floor with its top at y = 0, boxes and ramps.</summary>
internal static class Ground
{
    public static SceneObject Floor(World world, float size = 800f) =>
        Box(world, "Floor", new Vector3(size, 1f, size), new Vector3(0f, -0.5f, 0f));

    public static SceneObject Box(World world, string name, Vector3 size, Vector3 centre, float pitch = 0f)
    {
        var box = new SceneObject(name).With(new BoxCollider { Size = size });
        box.Transform.Position = centre;
        box.Transform.Rotation = Rotations.FromEuler(pitch, 0f, 0f);
        return world.Add(box);
    }

    /// <summary>A ramp rising along +Z from the floor at <paramref name="startZ"/>; returns the height and z of its top edge.</summary>
    public static (float Top, float EndZ) Ramp(World world, float startZ, float degrees, float length, float width = 8f)
    {
        float a = degrees * Rotations.Deg2Rad;
        const float thickness = 0.6f;
        var normal = new Vector3(0f, MathF.Cos(a), -MathF.Sin(a));
        var surface = new Vector3(0f, length * 0.5f * MathF.Sin(a), startZ + length * 0.5f * MathF.Cos(a));
        Box(world, "Ramp", new Vector3(width, thickness, length), surface - normal * (thickness * 0.5f), -degrees);
        return (length * MathF.Sin(a), startZ + length * MathF.Cos(a));
    }
}
