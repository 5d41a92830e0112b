using RescueHero.Engine;

namespace RescueHero.Game.Scenes.Jungle;

/// <summary>A fight camera that keeps turning to the fighters.</summary>
public sealed class TigerLionFightCam : Behaviour
{
    public Transform? camTarget;

    protected override void LateStep() => CameraMoves.Look(Transform, camTarget);
}
