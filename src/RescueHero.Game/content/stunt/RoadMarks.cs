using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Game.Content.Stunt;

/// <summary>
/// What is painted and signed on a track for the driver, as drawn: the dashes of the white line down the middle of
/// the road, in running order, and the speed boards beside it (a number in km/h, in force from the board on). Laid
/// by the track builder with the meshes that show them.
/// </summary>
public sealed class RoadMarks : Component
{
    /// <summary>Middles of the dashes, in the track's own frame, in the order the road runs.</summary>
    public List<Vector3> Dashes = new();
    /// <summary>Half the road's width (rail to rail) at each dash.</summary>
    public List<float> HalfWidths = new();
    /// <summary>Where each speed board stands, the dash beside it and the number it shows.</summary>
    public List<Vector3> Boards = new();
    public List<int> BoardDashes = new();
    public List<int> BoardKmh = new();
}
