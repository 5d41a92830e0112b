using System.Numerics;
using Raylib_cs;
using RescueHero.Engine;
using RescueHero.Engine.Services;
using RaylibColor = Raylib_cs.Color;

namespace RescueHero.Desktop.Ui;

/// <summary>
/// Draws the world's UI over the 3D view, in 2D mode: every canvas element in the UI model's draw
/// order (image, then label, then the control's decoration), scaled from the 1920×1080 reference
/// canvas into the window; the minimaps over the canvases (or in their canvas's order when they
/// sit under one); the focus ring; the plain bars beside the picture; then the advertising overlay,
/// any short note and the F3 frame times on top of everything.
/// </summary>
public sealed class UiPainter : IDisposable
{
    private readonly UiFonts _fonts;
    private readonly BoxShader _boxes = new();
    private readonly ImagePainter _images;
    private readonly LabelPainter _labels;
    private readonly ControlPainter _controls;
    private readonly AdOverlay _ads;
    private readonly MinimapPainter _minimaps;
    private readonly MinimapPlacer _minimapPlacer = new();
    private readonly List<UiElement> _elements = new();
    private readonly ScreenNote _note = new();
    private readonly FrameTimeOverlay _frameOverlay = new();
    private UiControl? _hovered, _focused;
    private bool _focusShown;
    /// <summary>How much lighter a button is under the mouse.</summary>
    private const float HoverLight = 0.18f;

    private UiPainter(UiFonts fonts, Func<string, Texture2D?>? textures)
    {
        _fonts = fonts;
        _images = new ImagePainter(textures, _boxes);
        _labels = new LabelPainter(fonts);
        _controls = new ControlPainter(_labels, _boxes);
        _ads = new AdOverlay(_labels, _boxes);
        _minimaps = new MinimapPainter(_labels);
    }

    /// <summary>
    /// Loads the fonts from <paramref name="assetsDir"/>/fonts; call once the window is open.
    /// <paramref name="textures"/> resolves image sprites that are neither shapes nor icons (null: none).
    /// </summary>
    public static UiPainter Load(string assetsDir, Func<string, Texture2D?>? textures = null) =>
        new(UiFonts.Load(Path.Combine(assetsDir, "fonts")), textures);

    /// <summary>Whether a point of the canvas hits the close control of the open full-screen ad.</summary>
    public static bool HitsInterstitialClose(Vector2 canvasPoint) =>
        Advertising.Instance is { InterstitialOpen: true } && AdLayout.InterstitialClose.Contains(canvasPoint);

    /// <summary>The player's UI scale; the input feeder must map the mouse with the same.</summary>
    public float UiScale { get; set; } = 1f;

    /// <summary>After the 3D pass, between BeginDrawing and EndDrawing.</summary>
    public void Draw(World world, int screenWidth, int screenHeight)
    {
        var mapping = CanvasMapping.ForWindow(screenWidth, screenHeight, UiScale);
        _controls.Screen = mapping.CanvasArea;
        // Backgrounds and veils that cover the whole canvas keep filling the picture at any UI scale.
        var fit = CanvasMapping.ForWindow(screenWidth, screenHeight);
        UiLayout.Collect(world, _elements);
        var maps = _minimapPlacer.Place(world, _elements);
        // The mouse's control lights up under it (not while keys or a full-screen ad have the screen).
        _hovered = world.Input.PointerInUse && Advertising.Instance is not { InterstitialOpen: true } &&
                   UiLayout.HitTest(_elements, world.Input.Pointer.Position)?.Control is Button { Interactable: true } hovered ? hovered : null;
        (_focusShown, _focused) = (world.Focus.Visible, world.Focus.Focused);
        int next = 0;
        SceneObject? hinted = null;
        _lists.Clear();
        for (int i = 0; i <= _elements.Count; i++)
        {
            for (; next < maps.Count && maps[next].Slot <= i; next++) _minimaps.Draw(maps[next], mapping);
            if (i == _elements.Count) break;
            var e = _elements[i];
            // A touch control drawn as a key hint hides what lies on it too (its icon, its caption).
            if (hinted is not null && Within(e.Object, hinted)) continue;
            if (TouchHints.Replaces(e, world.Input))
            {
                hinted = e.Object;
                TouchHints.Draw(e, world.Input, mapping, _controls);
                continue;
            }
            hinted = null;
            if (e.Control is ScrollArea area) _lists.Add(area);
            if (UiLayout.CoversCanvas(e.Rect)) DrawElement(e, fit);
            else if (WithinCanvas(e.Rect) || !InList(e.Object)) DrawElement(e, mapping);
            else
            {
                // What reaches past the canvas in a sliding level list stops at its edge, also where a UI
                // scale below 100 % leaves room beside it.
                var clip = mapping.CanvasArea;
                Raylib.BeginScissorMode((int)MathF.Floor(clip.X), (int)MathF.Floor(clip.Y), (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
                DrawElement(e, mapping);
                Raylib.EndScissorMode();
            }
        }
        if (FocusRing.Draw(world, _elements, mapping) is { } ring && world.Focus.Focused is PressControl { KeyHint: { Length: > 0 } key } focusedControl)
        {
            _badgeMapping = mapping;
            _badgeOwner = focusedControl.SceneObject;
            _badgeFloor = UiLayout.InputFloor(_elements);
            _controls.DrawBadgeOutside(key, ring, mapping.Scale, _coversOther);
        }
        LetterboxBars.Draw(fit, screenWidth, screenHeight);
        if (Advertising.Instance is { } ads) _ads.Draw(ads, mapping, screenWidth, screenHeight);
        _note.Draw(_labels, mapping, _elements,
            Advertising.Instance?.SmallBanner is { } small ? AdLayout.Banner(AdLayout.SmallBannerSize, small) : null);
        if (FrameTimes is { } times) _frameOverlay.Draw(_labels, times, screenWidth, screenHeight);
        _labels.EndFrame();
    }

    /// <summary>The frame times F3 shows over everything; null shows none.</summary>
    internal FrameTimes? FrameTimes { get; set; }

    /// <summary>F3: shows or hides the frame-time line.</summary>
    public void ToggleFrameTimes() => _frameOverlay.Toggle();

    /// <summary>Shows a short note for a few seconds ("Screenshot saved" over the file's path) clear of the text on screen.</summary>
    public void ShowNote(string heading, string? detail = null) => _note.Show(heading, detail, Raylib.GetTime());

    public void Dispose()
    {
        _fonts.Dispose();
        _boxes.Dispose();
    }

    private readonly List<ScrollArea> _lists = new();

    private CanvasMapping _badgeMapping;
    private SceneObject? _badgeOwner;
    private int _badgeFloor;
    private Func<Rectangle, bool>? _coversOtherCache;
    private Func<Rectangle, bool> _coversOther => _coversOtherCache ??= CoversOther;

    /// <summary>Whether a place on the picture covers a text or control on top other than the focused one's own.</summary>
    private bool CoversOther(Rectangle place)
    {
        for (int i = _badgeFloor + 1; i < _elements.Count; i++)
        {
            var e = _elements[i];
            if (e.Control is null && e.Label is not { Text.Length: > 0 }) continue;
            if (e.Control is ScrollArea || (_badgeOwner is not null && (Within(e.Object, _badgeOwner) || Within(_badgeOwner, e.Object)))) continue;
            var r = _badgeMapping.ToScreen(e.Rect);
            if (place.X < r.X + r.Width && r.X < place.X + place.Width && place.Y < r.Y + r.Height && r.Y < place.Y + place.Height) return true;
        }
        return false;
    }

    private bool InList(SceneObject o)
    {
        foreach (var list in _lists) if (list.Holds(o)) return true;
        return false;
    }

    private static bool WithinCanvas(UiRectangle r) =>
        r.X >= -0.5f && r.Y >= -0.5f && r.X + r.Width <= Canvas.ReferenceWidth + 0.5f && r.Y + r.Height <= Canvas.ReferenceHeight + 0.5f;

    private static bool Within(SceneObject o, SceneObject ancestor)
    {
        for (var p = o.Parent; p is not null; p = p.Parent) if (p == ancestor) return true;
        return false;
    }

    private void DrawElement(UiElement e, CanvasMapping mapping)
    {
        float unit = mapping.Scale * (MathF.Abs(e.Scale.X) + MathF.Abs(e.Scale.Y)) * 0.5f;
        var rect = mapping.ToScreen(e.Rect);
        bool pressed = e.Control is PressControl { IsPressed: true };
        float sink = pressed ? UiShapes.PressedSink(unit) : 0f;
        var face = rect with { Y = rect.Y + sink };

        if (e.Image is { } image)
        {
            var color = Paint.ToRaylib(image.Color * Tint(e.Control));
            if (e.Control is Button { Interactable: false }) color = Paint.Greyed(color);
            else if (e.Control is not null && e.Control == _hovered && !pressed) color = Paint.Lighten(color, HoverLight);
            _images.Draw(image, face, e.Rect with { Y = e.Rect.Y + sink / mapping.Scale }, mapping, color, unit, pressed);
        }
        if (e.Label is { } label) _labels.Draw(label, face, unit);
        if (e.Control is { } control) _controls.Draw(control, rect, unit, sink, focused: _focusShown && control == _focused);
    }

    /// <summary>What a control multiplies its image by: the button's own tints, a touch button darkens while held.</summary>
    private static Engine.Color Tint(UiControl? control) => control switch
    {
        Button b => b.Tint,
        TouchButton { IsPressed: true } => new Engine.Color(0.8f, 0.8f, 0.8f),
        TouchButton { PressBindingEnabled: false } => new Engine.Color(1f, 1f, 1f, 0.4f),
        _ => Engine.Color.White,
    };
}
