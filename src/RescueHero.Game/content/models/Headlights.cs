using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Game.Content.Models;

/// <summary>Headlights that light the road ahead of a vehicle at night: pools of warm light down the road in front of its bonnet.</summary>
public static class Headlights
{
    /// <summary>Pools lie just above the road markings under the wheels.</summary>
    public const float PoolHeight = 0.1f;
    public static readonly Color Beam = Color.FromBytes(255, 240, 205);

    /// <param name="front">How far ahead of the vehicle's centre its bonnet ends.</param>
    public static void Fit(SceneObject vehicle, float front)
    {
        // A row of pools down the road, the farther ones wider and dimmer: the farthest reach past the roof
        // line, so the chase camera behind sees the road lit ahead.
        foreach (var (name, ahead, range, intensity) in new[] { ("HeadlightNear", 4f, 5f, 1.4f), ("HeadlightMid", 12f, 7f, 1.4f), ("HeadlightFar", 21f, 8f, 1.2f) })
        {
            var light = new Light { Kind = LightKind.Point, Color = Beam, Intensity = intensity, Range = range, CastShadows = false, OnlyAtNight = true };
            vehicle.AddChild(new SceneObject(name).With(light)).Transform.LocalPosition = new Vector3(0f, PoolHeight, front + ahead);
        }
    }
}
