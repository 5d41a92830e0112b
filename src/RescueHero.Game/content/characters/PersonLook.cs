using RescueHero.Engine;

namespace RescueHero.Game.Content.Characters;

public enum Headwear { None, Hair, LongHair, Cap, Helmet, HardHat, StrawHat, Beanie, Headscarf, Bush }

public enum Outerwear { None, LongCoat, Vest, Overalls, Wrap }

public enum HandProp { None, Phone, Pistol, Rifle, Bucket }

/// <summary>
/// How a person looks: skin, clothes and their colours, what they wear on the head and over the
/// shirt, what they hold, and their size (<see cref="Height"/> 1 is about 1.8 units; <see cref="Build"/>
/// widens the body). The humanoid rig is the same for all.
/// </summary>
public sealed record PersonLook(
    Color Skin, Color Shirt, Color Trousers, Color Shoes,
    Headwear Head = Headwear.Hair, Color? HeadColor = null,
    Outerwear Over = Outerwear.None, Color? OverColor = null,
    HandProp Holding = HandProp.None, bool Shorts = false, bool ShortSleeves = false,
    float Height = 1f, float Build = 1f)
{
    public Color HeadTint => HeadColor ?? Color.FromBytes(50, 36, 26);
    public Color OverTint => OverColor ?? Shirt;
}
