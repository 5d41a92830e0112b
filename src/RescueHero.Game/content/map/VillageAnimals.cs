/*
 * Creates the herd as one scene object holding twelve animals, each a body with a separate head
 * child and a GrazingAnimal to move it. Model bakes the colours into the vertices, so cows and
 * sheep share one white material. The two mesh pairs are built on first use and then shared by
 * every animal of that kind, so changing a mesh changes them all.
 */
using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Game.Content.Map;

/// <summary>The village's grazing animals: cows and sheep made of primitives, wandering the fenced pasture.</summary>
internal static class VillageAnimals
{
    private static readonly Material Hide = new("VillageAnimal", Color.White);

    private static readonly Lazy<(Mesh Body, Mesh Head)> Cow = new(() => Model(
        body: Color.FromBytes(120, 84, 60), patch: Color.FromBytes(240, 236, 226), size: new Vector3(1.1f, 1f, 2.1f), legs: 0.8f));
    private static readonly Lazy<(Mesh Body, Mesh Head)> Sheep = new(() => Model(
        body: Color.FromBytes(236, 232, 222), patch: Color.FromBytes(220, 214, 200), size: new Vector3(0.8f, 0.7f, 1.1f), legs: 0.45f));

    public static SceneObject Build()
    {
        var root = new SceneObject("VillageAnimals");
        // Pulled in by 3 on each side, which keeps starting points off the fence line; the same
        // limits are passed to each animal as its wandering bounds.
        var min = VillageScenery.PastureMin + new Vector2(3f, 3f);
        var max = VillageScenery.PastureMax - new Vector2(3f, 3f);
        // The fixed seed gives the same herd every run. Each animal draws x, z and then heading,
        // so adding or reordering draws moves the animals after it.
        var rnd = new Random(19);
        for (int i = 0; i < 12; i++)
        {
            // Every third animal is a sheep: indices 2, 5, 8 and 11, making 8 cows and 4 sheep.
            bool cow = i % 3 != 2;
            var (body, head) = cow ? Cow.Value : Sheep.Value;
            var animal = new SceneObject(cow ? "Cow" : "Sheep").With(new MeshRenderer { Mesh = body, Material = Hide });
            var p = new Vector2(min.X + (float)rnd.NextDouble() * (max.X - min.X), min.Y + (float)rnd.NextDouble() * (max.Y - min.Y));
            animal.Transform.LocalPosition = new Vector3(p.X, 0f, p.Y);
            animal.Transform.LocalRotation = Rotations.FromEuler(0f, rnd.Next(360), 0f);
            var h = animal.AddChild(new SceneObject("Head").With(new MeshRenderer { Mesh = head, Material = Hide }));
            // The neck sits at the front of the body, at half its length: 2.1 / 2 = 1.05 for a
            // cow, 1.1 / 2 = 0.55 for a sheep. Change these along with the sizes given to Model.
            h.Transform.LocalPosition = cow ? new Vector3(0f, 1.45f, 1.05f) : new Vector3(0f, 0.95f, 0.55f);
            animal.Add(new GrazingAnimal { BoundsMin = min, BoundsMax = max, Speed = cow ? 0.8f : 1.1f });
            root.AddChild(animal);
        }
        return root;
    }

    /// <summary>A four-legged body standing on its origin facing +Z, and a head whose neck joint is its origin.</summary>
    private static (Mesh Body, Mesh Head) Model(Color body, Color patch, Vector3 size, float legs)
    {
        var b = new MeshBuilder { Color = body };
        // The body rests on the legs: a cow's centre is 0.8 + 0.5 = 1.3.
        float bodyY = legs + size.Y / 2f;
        b.AddBox(new Vector3(0f, bodyY, 0f), size);
        b.Color = patch;
        // The patch reaches 0.525 of the width from the middle, just past the flank at 0.5, so it
        // shows on the +X side only.
        b.AddBox(new Vector3(size.X * 0.3f, bodyY + size.Y * 0.1f, -size.Z * 0.1f), new Vector3(size.X * 0.45f, size.Y * 0.7f, size.Z * 0.35f));
        b.Color = body * new Color(0.7f, 0.7f, 0.7f);
        foreach (float x in new[] { -1f, 1f })
            foreach (float z in new[] { -1f, 1f })
                b.AddBox(new Vector3(x * size.X * 0.32f, legs / 2f, z * size.Z * 0.38f), new Vector3(size.X * 0.2f, legs, size.X * 0.2f));
        b.AddBox(new Vector3(0f, bodyY + size.Y * 0.1f, -size.Z / 2f - 0.05f), new Vector3(0.08f, size.Y * 0.6f, 0.1f)); // the tail
        var bodyMesh = b.Build("AnimalBody");

        var h = new MeshBuilder { Color = body };
        // Every head measure scales with the body's width, so one set of proportions serves both
        // kinds.
        float s = size.X;
        // The skull runs from 0.1 s behind the neck joint to 0.6 s ahead, overlapping the body so
        // no gap opens at the neck.
        h.AddBox(new Vector3(0f, -0.15f * s, 0.25f * s), new Vector3(0.5f * s, 0.5f * s, 0.7f * s));
        h.Color = Color.FromBytes(60, 50, 44);
        h.AddBox(new Vector3(0f, -0.28f * s, 0.62f * s), new Vector3(0.42f * s, 0.26f * s, 0.1f * s)); // the muzzle
        h.AddBox(new Vector3(0f, 0.08f * s, 0.3f * s), new Vector3(0.8f * s, 0.1f * s, 0.14f * s));     // the ears
        return (bodyMesh, h.Build("AnimalHead"));
    }
}
