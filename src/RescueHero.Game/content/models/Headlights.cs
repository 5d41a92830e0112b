using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Game.Content.Models;

/// <summary>Headlights that light the road ahead of a vehicle at night: two pools of warm light in front of its bonnet.</summary>
public static class Headlights
{
    /// <summary>Pools lie just above the road markings under the wheels.</summary>
    public const float PoolHeight = 0.1f;
    public static readonly Color Beam = Color.FromBytes(255, 240, 205);

    /// <param name="front">How far ahead of the vehicle's centre its bonnet ends.</param>
    public static void Fit(SceneObject vehicle, float front)
    {
        var near = new Light { Kind = LightKind.Point, Color = Beam, Intensity = 1.1f, Range = 4.5f, CastShadows = false, OnlyAtNight = true };
        var far = new Light { Kind = LightKind.Point, Color = Beam, Intensity = 0.8f, Range = 6f, CastShadows = false, OnlyAtNight = true };
        vehicle.AddChild(new SceneObject("HeadlightNear").With(near)).Transform.LocalPosition = new Vector3(0f, PoolHeight, front + 3.5f);
        vehicle.AddChild(new SceneObject("HeadlightFar").With(far)).Transform.LocalPosition = new Vector3(0f, PoolHeight, front + 9f);
    }
}
