using System.Numerics;

namespace RescueHero.Engine.Kits;

public sealed partial class NavAgent
{
    private Vector3 SlideAlongObstacles(Vector3 from, Vector3 motion) => motion;

    private float GroundHeight(Vector3 at, float fallback) => fallback;
}
