namespace RescueHero.Engine;

/// <summary>
/// A full-screen image that fades out each time its object is shown: alpha goes from 1 to 0 over
/// <see cref="Duration"/> real seconds, then the panel deactivates its own object. Showing it again
/// starts a new fade.
/// </summary>
public sealed class FadePanel : Image
{
    public float Duration = 1f;

    [NonSerialized] private float _elapsed;

    public FadePanel() => Color = Color.Black;

    protected internal override void OnBecameActive()
    {
        _elapsed = 0f;
        Color = Color.WithAlpha(1f);
    }

    protected internal override void FrameStep()
    {
        _elapsed += Time.RealDeltaTime;
        if (Duration <= 0f || _elapsed >= Duration)
        {
            Color = Color.WithAlpha(0f);
            SceneObject.SetActive(false);
            return;
        }
        Color = Color.WithAlpha(1f - _elapsed / Duration);
    }
}
