using RescueHero.Engine;

namespace RescueHero.Game.Stunt;

/// <summary>How medals look: a star each, bronze, silver and gold, filled when earned.</summary>
public static class StuntMedalLook
{
    public static readonly Color Bronze = Color.FromBytes(205, 127, 50), Silver = Color.FromBytes(200, 206, 214), Gold = Color.FromBytes(255, 200, 40);
    public static readonly Color Missing = Color.FromBytes(120, 128, 140);

    public static Color Of(int place) => place switch { 0 => Bronze, 1 => Silver, _ => Gold };

    /// <summary>Shows three star images (bronze, silver, gold) filled up to <paramref name="medal"/>.</summary>
    public static void Show(IReadOnlyList<Image> stars, StuntMedal medal)
    {
        for (int i = 0; i < stars.Count; i++)
        {
            bool earned = (int)medal > i;
            stars[i].Sprite = Sprite.Icon(earned ? "star" : "star.empty");
            stars[i].Color = earned ? Of(i) : Missing;
        }
    }
}
