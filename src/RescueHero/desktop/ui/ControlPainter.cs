using System.Numerics;
using Raylib_cs;
using RescueHero.Engine;
using RaylibColor = Raylib_cs.Color;

namespace RescueHero.Desktop.Ui;

/// <summary>What controls add over their image and label: the key badge, the slider's track and handle, the joystick's pad and knob.</summary>
internal sealed class ControlPainter(LabelPainter text, BoxShader boxes)
{
    private static readonly RaylibColor Accent = Paint.Rgb(255, 196, 40);
    private static readonly RaylibColor Track = Paint.Rgb(30, 36, 48, 200);

    /// <summary>The window's area the canvas covers this frame: a badge near its edge is kept inside.</summary>
    public Rectangle Screen { get; set; } = new(0f, 0f, float.MaxValue, float.MaxValue);

    /// <param name="focused">The focus ring is drawn round it: its badge goes outside the ring (<see cref="DrawBadgeOutside"/>).</param>
    public void Draw(UiControl control, Rectangle r, float unit, float sink, bool focused = false)
    {
        switch (control)
        {
            case Slider slider:
                DrawSlider(slider, r, unit);
                break;
            case TouchJoystick joystick:
                DrawJoystick(joystick, r, unit);
                break;
        }
        if (!focused && control is PressControl { KeyHint: { Length: > 0 } key }) DrawKeyBadge(key, r with { Y = r.Y + sink }, unit);
    }

    /// <summary>
    /// The focused control's badge outside its focus ring: just above the ring's top-right corner, else beside
    /// its right edge, else below it: the first place that is on the picture and covers no other text or control
    /// (<paramref name="covers"/>); above where none is clear.
    /// </summary>
    public void DrawBadgeOutside(string key, Rectangle ring, float unit, Func<Rectangle, bool>? covers = null)
    {
        float h = 42f * unit, w = MathF.Max(h, (key.Length * 18f + 20f) * unit), gap = 3f * unit;
        Span<Rectangle> places =
        [
            new(ring.X + ring.Width - w, ring.Y - h - gap, w, h),
            new(ring.X + ring.Width + gap, ring.Y, w, h),
            new(ring.X + ring.Width - w, ring.Y + ring.Height + gap, w, h),
        ];
        var chosen = places[0].Y >= Screen.Y ? places[0] : places[2];
        foreach (var place in places)
            if (OnScreen(place) && covers?.Invoke(place) != true)
            {
                chosen = place;
                break;
            }
        Badge(key, chosen, unit);
    }

    private bool OnScreen(Rectangle r) =>
        r.X >= Screen.X && r.Y >= Screen.Y && r.X + r.Width <= Screen.X + Screen.Width && r.Y + r.Height <= Screen.Y + Screen.Height;

    /// <summary>
    /// The key that presses the control, in a small badge on its top-right corner; on a small round
    /// control it hangs off the bottom-right corner instead, so it does not hide the control's icon.
    /// </summary>
    private void DrawKeyBadge(string key, Rectangle r, float unit)
    {
        float h = 42f * unit;
        float w = MathF.Max(h, (key.Length * 18f + 20f) * unit);
        bool small = w > r.Width * 0.45f;
        var badge = small
            ? new Rectangle(r.X + r.Width - w * 0.45f, r.Y + r.Height - h * 0.45f, w, h)
            : new Rectangle(r.X + r.Width - w * 0.7f, r.Y - h * 0.3f, w, h);
        Badge(key, badge, unit);
    }

    private void Badge(string key, Rectangle badge, float unit)
    {
        badge.X = Math.Clamp(badge.X, Screen.X, MathF.Max(Screen.X, Screen.X + Screen.Width - badge.Width));
        badge.Y = Math.Clamp(badge.Y, Screen.Y, MathF.Max(Screen.Y, Screen.Y + Screen.Height - badge.Height));
        boxes.Draw(new BoxLook(badge, badge.Height * 0.3f, Paint.Rgb(20, 24, 32, 225))
        {
            RimWidth = MathF.Max(1f, 2.5f * unit),
            Rim = Paint.Rgb(255, 255, 255, 220),
        });
        text.Draw(key, badge, 26f * unit, bold: true, Paint.Rgb(255, 255, 255), TextAlignment.MiddleCenter, wrap: false);
    }

    /// <summary>A key cap standing alone, centred on <paramref name="centre"/>: the compact hint that replaces a touch control.</summary>
    public void DrawKeyCap(string key, Vector2 centre, float unit, float alpha = 0.85f)
    {
        float h = 56f * unit;
        float w = MathF.Max(h, (key.Length * 22f + 26f) * unit);
        var cap = new Rectangle(centre.X - w / 2f, centre.Y - h / 2f, w, h);
        boxes.Draw(new BoxLook(cap, h * 0.25f, Paint.WithAlpha(Paint.Rgb(20, 24, 32), alpha))
        {
            RimWidth = MathF.Max(1f, 2.5f * unit),
            Rim = Paint.WithAlpha(Paint.Rgb(255, 255, 255), alpha),
        });
        text.Draw(key, cap, 32f * unit, bold: true, Paint.WithAlpha(Paint.Rgb(255, 255, 255), MathF.Min(1f, alpha + 0.1f)), TextAlignment.MiddleCenter, wrap: false);
    }

    /// <summary>A slider the player can move has a handle; one they cannot is a progress bar (a thicker track, no handle).</summary>
    private static void DrawSlider(Slider slider, Rectangle r, float unit)
    {
        var accent = Accent;
        float h = MathF.Max(4f, r.Height * (slider.Interactable ? 0.32f : 0.6f));
        var track = new Rectangle(r.X, r.Y + (r.Height - h) / 2, r.Width, h);
        UiShapes.RoundedRect(track, h / 2, Track);
        float v = Math.Clamp(slider.NormalizedValue, 0f, 1f);
        UiShapes.RoundedRect(track with { Width = MathF.Max(h, track.Width * v) }, h / 2, accent);
        if (!slider.Interactable) return;
        var knob = new Vector2(r.X + r.Width * v, r.Y + r.Height / 2);
        float radius = MathF.Max(6f, r.Height * 0.45f);
        Raylib.DrawCircleV(knob + new Vector2(0, 3f * unit), radius, new RaylibColor(0, 0, 0, 90));
        Raylib.DrawCircleV(knob, radius, Paint.Rgb(250, 250, 250));
        Raylib.DrawCircleV(knob, radius * 0.45f, accent);
    }

    private static void DrawJoystick(TouchJoystick joystick, Rectangle r, float unit)
    {
        float alpha = joystick.Feeds ? 1f : 0.4f;
        var centre = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        float radius = MathF.Min(r.Width, r.Height) / 2;
        Raylib.DrawCircleV(centre, radius, Paint.WithAlpha(Paint.Rgb(20, 24, 32), 0.35f * alpha));
        Raylib.DrawRing(centre, radius - MathF.Max(2f, 5f * unit), radius, 0, 360, 48, Paint.WithAlpha(Paint.Rgb(255, 255, 255), 0.6f * alpha));
        var v = joystick.Value;
        var knob = centre + new Vector2(v.X, -v.Y) * radius * 0.55f;
        Raylib.DrawCircleV(knob, radius * 0.42f, Paint.WithAlpha(Paint.Rgb(255, 255, 255), (joystick.IsHeld ? 0.95f : 0.75f) * alpha));
    }
}
