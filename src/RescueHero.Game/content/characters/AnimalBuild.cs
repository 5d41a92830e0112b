using RescueHero.Engine;

namespace RescueHero.Game.Content.Characters;

/// <summary>
/// One row of the four-legged design: body box (length along z, width, depth), leg length below the
/// body and thickness, neck length and its rise in degrees, head size and snout length, tail length,
/// thickness and droop (degrees below level), how far the legs splay out, the colours and the extras.
/// <see cref="Stride"/> scales the gait: bigger animals step slower.
/// </summary>
public sealed record AnimalBuild(
    AnimalKind Kind, float Length, float Width, float Depth, float Leg, float LegThickness,
    float Neck, float NeckRise, float HeadSize, float Snout, float Tail, float TailThickness, float TailDroop,
    Color Coat, Color Belly, Color Dark, AnimalExtras Extras, float Stride = 1f, float Splay = 0f)
{
    public float BodyHeight => Leg + Depth * 0.5f;
    public bool Has(AnimalExtras extra) => (Extras & extra) != 0;
}
