using RescueHero.Engine;

namespace RescueHero.Game.Stunt;

/// <summary>How medals look: a round medal each, bronze, silver and gold, in its metal when earned and dim grey when not.</summary>
public static class StuntMedalLook
{
    public static readonly Color Bronze = Color.FromBytes(205, 127, 50), Silver = Color.FromBytes(200, 206, 214), Gold = Color.FromBytes(255, 200, 40);
    public static readonly Color Missing = Color.FromBytes(120, 128, 140, 110);

    public static Color Of(int place) => place switch { 0 => Bronze, 1 => Silver, _ => Gold };

    /// <summary>Colours three medal discs (bronze, silver, gold) up to <paramref name="medal"/>.</summary>
    public static void Show(IReadOnlyList<Image> medals, StuntMedal medal)
    {
        for (int i = 0; i < medals.Count; i++) medals[i].Color = (int)medal > i ? Of(i) : Missing;
    }

    /// <summary>A medal disc of <paramref name="size"/> at (x, y) under <paramref name="parent"/>, with a rim; returns the disc.</summary>
    public static Image Medal(SceneObject parent, string name, float x, float y, float size)
    {
        var rim = parent.AddChild(new SceneObject(name).With(UiRect.At(UiRect.TopLeft, new System.Numerics.Vector2(x, y), new System.Numerics.Vector2(size, size)))
            .With(new Image { Color = Color.FromBytes(20, 33, 61, 200), CornerRadius = size * 0.5f }));
        float inset = MathF.Max(2f, size * 0.1f);
        var disc = new Image { Color = Missing, CornerRadius = (size - 2f * inset) * 0.5f };
        rim.AddChild(new SceneObject("Disc").With(UiRect.At(UiRect.TopLeft, new System.Numerics.Vector2(inset, inset), new System.Numerics.Vector2(size - 2f * inset, size - 2f * inset))).With(disc));
        return disc;
    }
}
