using RescueHero.Engine;

namespace RescueHero.Game.Util;

/// <summary>Sets the playback speed of one clip of its own object's legacy animation.</summary>
public sealed class AnimSpeedAdjustment : Behaviour
{
    public string animName = "";
    public float animSpeed = 1f;
    public LegacyAnimation? anim;

    protected override void OnStart()
    {
        anim = GetComponent<LegacyAnimation>();
        anim![animName]!.Speed = animSpeed;
    }
}
