/*
 * Supplies the measurements, colours and extras from which the four-legged animals are both
 * modelled and animated. Cast.Animal looks a row up with Of and hands it to AnimalModel.Build,
 * while AnimalAnimators.ClipsFor looks up the same row for AnimalClips.Table. A changed number
 * therefore alters the body and the motion together.
 */
using RescueHero.Engine;
using static RescueHero.Game.Content.Characters.AnimalExtras;

namespace RescueHero.Game.Content.Characters;

/// <summary>The animals of the jungle and the village as rows of the one four-legged design (the gorilla stands on the humanoid rig).</summary>
public static class AnimalBuilds
{
    private static Color C(byte r, byte g, byte b) => Color.FromBytes(r, g, b);

    /// <summary>
    /// Arguments go by position in the order of the AnimalBuild record, so two swapped floats still
    /// compile but reshape the animal. Dog's leg of 0.42 and depth of 0.32 put its body centre at
    /// 0.42 + 0.16 = 0.58. A negative tail droop, as for Dog and Deer, raises the tail.
    /// </summary>
    public static readonly AnimalBuild[] Rows =
    {
        new(AnimalKind.Dog, 0.8f, 0.28f, 0.32f, 0.42f, 0.1f, 0.26f, 45f, 0.24f, 0.16f, 0.36f, 0.06f, -35f,
            C(170, 110, 60), C(235, 220, 200), C(40, 30, 26), FloppyEars, 0.8f),
        new(AnimalKind.Crocodile, 2.3f, 0.62f, 0.3f, 0.16f, 0.14f, 0.12f, 0f, 0.34f, 0.62f, 1.8f, 0.34f, 4f,
            C(70, 100, 50), C(190, 190, 130), C(30, 44, 26), Ridges, 1.1f, 55f),
        new(AnimalKind.Bear, 1.6f, 0.9f, 0.85f, 0.55f, 0.3f, 0.24f, 12f, 0.46f, 0.22f, 0.12f, 0.1f, 30f,
            C(92, 60, 36), C(120, 84, 54), C(30, 22, 18), RoundEars, 1.3f),
        new(AnimalKind.Tiger, 1.7f, 0.5f, 0.56f, 0.7f, 0.17f, 0.3f, 20f, 0.38f, 0.16f, 1.0f, 0.08f, 40f,
            C(236, 130, 30), C(248, 240, 225), C(26, 22, 20), Stripes | RoundEars, 1.1f),
        new(AnimalKind.Lion, 1.75f, 0.52f, 0.6f, 0.74f, 0.18f, 0.3f, 22f, 0.4f, 0.17f, 1.0f, 0.07f, 45f,
            C(214, 168, 92), C(236, 212, 160), C(110, 62, 30), Mane | TailTuft | RoundEars, 1.15f),
        new(AnimalKind.Gazelle, 0.95f, 0.28f, 0.4f, 0.75f, 0.06f, 0.46f, 58f, 0.2f, 0.12f, 0.16f, 0.05f, 20f,
            C(205, 150, 90), C(250, 245, 235), C(50, 34, 24), Horns | PointyEars | SideBand, 0.9f),
        new(AnimalKind.Deer, 1.2f, 0.36f, 0.5f, 0.86f, 0.08f, 0.52f, 52f, 0.24f, 0.14f, 0.14f, 0.06f, -10f,
            C(150, 96, 56), C(235, 220, 200), C(40, 30, 24), Antlers | PointyEars | Spots, 1f),
        new(AnimalKind.Elephant, 2.6f, 1.5f, 1.6f, 1.3f, 0.5f, 0.22f, 10f, 1.0f, 0.1f, 0.8f, 0.08f, 70f,
            C(130, 130, 138), C(150, 150, 158), C(70, 70, 76), Trunk | Tusks | BigEars | TailTuft, 1.8f),
        new(AnimalKind.Sheep, 1.0f, 0.6f, 0.58f, 0.4f, 0.08f, 0.2f, 35f, 0.24f, 0.1f, 0.14f, 0.08f, 60f,
            C(244, 242, 232), C(232, 228, 214), C(40, 36, 34), Wool | FloppyEars, 0.85f),
    };

    /// <summary>
    /// Gorilla has no row, so asking for it throws; callers must branch to the humanoid rig first,
    /// as Cast.Animal and AnimalAnimators.ClipsFor do.
    /// </summary>
    public static AnimalBuild Of(AnimalKind kind) =>
        Array.Find(Rows, r => r.Kind == kind) ?? throw new ArgumentException($"{kind} is not built on the four-legged design");
}
