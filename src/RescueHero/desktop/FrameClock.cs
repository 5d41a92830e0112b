using RescueHero.Engine;

namespace RescueHero.Desktop;

/// <summary>
/// The delta each frame ticks the world with: the real frame time (clamped like the world clamps
/// it), or a fixed 1/60 s when a screenshot run wants the same picture every time. Counts the
/// frames and the simulated seconds that --max-seconds and --at measure.
/// </summary>
internal sealed class FrameClock
{
    public const float FixedStep = 1f / 60f;

    private readonly bool _fixedStep;

    public FrameClock(bool fixedStep) => _fixedStep = fixedStep;

    public long Frames { get; private set; }
    public double SimSeconds { get; private set; }

    public float Next(double realSeconds)
    {
        float delta = _fixedStep ? FixedStep : (float)Math.Clamp(realSeconds, 0.0, World.MaxFrameDelta);
        Frames++;
        SimSeconds += delta;
        return delta;
    }
}
