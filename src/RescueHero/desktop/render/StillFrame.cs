using System.Numerics;
using System.Runtime.CompilerServices;
using RescueHero.Engine;
using RescueHero.Engine.Services;

namespace RescueHero.Desktop.Render;

/// <summary>
/// Tells the window whether the frame about to be drawn would show anything new, so a picture that
/// stands (a panel over a scene that stands, the pause) is not drawn again sixty times a second. It
/// compares a fingerprint of what the renderer and the UI painter read: the window's size and UI scale,
/// the mouse, the camera, every moving renderer's placement and look, live particles, lights, and each
/// UI element's place, look, text and state, the focus and the ads. Behind a modal veil the view is
/// looked at only every half second, as the veil dims it and the player's eyes are on the panel; and the
/// picture is drawn afresh at least once a second, so whatever the fingerprint leaves out still shows.
/// </summary>
internal sealed class StillFrame
{
    public const double RefreshSeconds = 1.0, BehindVeilSeconds = 0.5;

    private readonly List<UiElement> _elements = new();
    private int _ui, _view;
    private double _drawnAt = double.NegativeInfinity;

    /// <summary>
    /// Whether the frame at <paramref name="now"/> (seconds) shows what the last drawn one showed and may
    /// be left out; otherwise it counts as drawn.
    /// </summary>
    public bool Unchanged(World world, int width, int height, float uiScale, Vector2 mouse, double now)
    {
        UiLayout.Collect(world, _elements);
        int ui = UiPrint(world, width, height, uiScale, mouse);
        int view = ViewPrint(world);
        bool veiled = UiLayout.InputFloor(_elements) >= 0;
        double since = now - _drawnAt;
        bool viewStands = view == _view || (veiled && since < BehindVeilSeconds);
        if (ui == _ui && viewStands && since < RefreshSeconds) return true;
        (_ui, _view, _drawnAt) = (ui, view, now);
        return false;
    }

    private int UiPrint(World world, int width, int height, float uiScale, Vector2 mouse)
    {
        var h = new HashCode();
        h.Add(width);
        h.Add(height);
        h.Add(uiScale);
        h.Add(mouse);
        h.Add(world.Focus.Visible);
        h.Add(Identity(world.Focus.Focused));
        h.Add(Advertising.Instance is { } ads ? ads.InterstitialOpen : false);
        foreach (var e in _elements)
        {
            h.Add(Identity(e.Object));
            h.Add(e.Rect);
            h.Add(e.Scale);
            if (e.Image is { } image)
            {
                h.Add(image.Sprite);
                h.Add(image.Color);
                h.Add(image.FillAmount);
                h.Add(image.FillMethod);
                h.Add(image.CornerRadius);
            }
            if (e.Label is { } label)
            {
                h.Add(label.Text);
                h.Add(label.Color);
                h.Add(label.FontSize);
            }
            switch (e.Control)
            {
                case Button b: h.Add(b.Tint); h.Add(b.KeyHint); break;
                case PressControl p: h.Add(p.IsPressed); h.Add(p.KeyHint); break;
                case Slider s: h.Add(s.Value); break;
                case TouchJoystick j: h.Add(j.Value); break;
            }
        }
        var maps = world.Renderables.Minimaps;
        for (int i = 0; i < maps.Count; i++) h.Add(Identity(maps[i]));
        return h.ToHashCode();
    }

    private static int ViewPrint(World world)
    {
        var h = new HashCode();
        if (world.CurrentCamera is { } camera)
        {
            Add(ref h, camera.Transform.LocalToWorld);
            h.Add(camera.FieldOfView);
        }
        h.Add(world.Renderables.StaticVersion);
        h.Add(Identity(world.Sky));
        h.Add(world.AmbientColor);
        h.Add(world.Fog.Color);
        var moving = world.Renderables.DynamicRenderers;
        h.Add(moving.Count);
        for (int i = 0; i < moving.Count; i++)
        {
            var r = moving[i];
            h.Add(Identity(r.Mesh));
            h.Add(r.Mesh?.Version ?? 0);
            h.Add(Identity(r.Material));
            if (r.Material is { } m) h.Add(m.BaseColor);
            Add(ref h, r.Transform.LocalToWorld);
        }
        var particles = world.Renderables.ParticleSystems;
        for (int i = 0; i < particles.Count; i++)
            if (particles[i].IsAlive) h.Add(world.Time.FrameCount); // live particles move every frame
        var lights = world.Renderables.Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            Add(ref h, l.Transform.LocalToWorld);
            h.Add(l.Intensity);
            h.Add(l.Color);
        }
        return h.ToHashCode();
    }

    private static void Add(ref HashCode h, in Matrix4x4 m)
    {
        h.Add(m.M11); h.Add(m.M12); h.Add(m.M13);
        h.Add(m.M21); h.Add(m.M22); h.Add(m.M23);
        h.Add(m.M31); h.Add(m.M32); h.Add(m.M33);
        h.Add(m.M41); h.Add(m.M42); h.Add(m.M43);
    }

    private static int Identity(object? o) => o is null ? 0 : RuntimeHelpers.GetHashCode(o);
}
