using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Game.Content.Stunt;

/// <summary>
/// The middle of a track's road, point by point from the start area to the end point, with the speed
/// each point wants (slow into hairpins, fast enough for every gap and loop). Laid by the track builder;
/// the stunt bot drives along it.
/// </summary>
public sealed class DrivingLine : Component
{
    public List<Vector3> Points = new();
    public List<float> Speeds = new();
    /// <summary>Half the road's width at each point.</summary>
    public List<float> HalfWidths = new();

    public int Count => Points.Count;

    public Vector3 WorldPoint(int i) => Transform.TransformPoint(Points[i]);
}
