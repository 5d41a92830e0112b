using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Game.Content.Ui;

/// <summary>
/// Builds the front end's UI pieces in code with one look: rounded navy cards, raised colourful buttons with
/// an icon and a caption, labels with a soft shadow, icons drawn by sprite name. Every piece is placed by an
/// exact rectangle in its parent (top-left corner, size) on the 1920×1080 canvas.
/// </summary>
public static class UiKit
{
    public const float CardRadius = 32f;
    public const float ButtonRadius = 26f;

    /// <summary>An exact rectangle: top-left corner at (<paramref name="x"/>, <paramref name="y"/>) of the parent, and its size.</summary>
    public static UiRect Box(float x, float y, float w, float h) => UiRect.At(UiRect.TopLeft, new Vector2(x, y), new Vector2(w, h));

    /// <summary>A canvas whose pieces grow with the player's UI scale above 100 %.</summary>
    public static SceneObject Canvas(string name, int sortOrder = 0) =>
        new SceneObject(name).With(new Canvas { SortOrder = sortOrder }).With(new Frontend.UiGrowth());

    /// <summary>A handler that shows or hides <paramref name="obj"/>; bound by name, so a copy of the screen acts on its own copy.</summary>
    public static MethodCall Show(SceneObject obj, bool active) => new(obj, nameof(SceneObject.SetActive), active);

    /// <summary>An object that only places its children.</summary>
    public static SceneObject Group(SceneObject parent, string name, UiRect rect, bool active = true)
    {
        var group = parent.AddChild(new SceneObject(name).With(rect));
        group.SetActive(active);
        return group;
    }

    /// <summary>A plain coloured rectangle (square or rounded corners).</summary>
    public static Image Fill(SceneObject parent, string name, UiRect rect, Color color, float radius = 0f, bool blocksPointer = false)
    {
        var image = new Image { Color = color, CornerRadius = radius, RaycastTarget = blocksPointer };
        parent.AddChild(new SceneObject(name).With(rect).With(image));
        return image;
    }

    /// <summary>A full-screen dark veil that stops the pointer reaching what lies below: the back of a modal panel.</summary>
    public static Image Veil(SceneObject parent, string name = "Veil") => Fill(parent, name, UiRect.Stretch(), UiPalette.Shade, blocksPointer: true);

    /// <summary>A rounded card with a drop shadow.</summary>
    public static SceneObject Card(SceneObject parent, string name, UiRect rect, Color? color = null, bool active = true)
    {
        var card = parent.AddChild(new SceneObject(name).With(rect).With(new Image
        {
            Sprite = Sprite.Panel, Color = color ?? UiPalette.Card, CornerRadius = CardRadius, RaycastTarget = true,
        }));
        card.SetActive(active);
        return card;
    }

    public static Label Text(SceneObject parent, string name, UiRect rect, string text, float size = 40f,
        Color? color = null, TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = false, bool outline = false)
    {
        var label = new Label
        {
            Text = text, FontSize = size, Color = color ?? UiPalette.Text, Alignment = alignment, Bold = bold,
            Outline = outline, Shadow = !outline,
        };
        parent.AddChild(new SceneObject(name).With(rect).With(label));
        return label;
    }

    public static Image Icon(SceneObject parent, string name, UiRect rect, string icon, Color? tint = null)
    {
        var image = new Image { Sprite = Sprite.Icon(icon), Color = tint ?? Color.White, PreserveAspect = true };
        parent.AddChild(new SceneObject(name).With(rect).With(image));
        return image;
    }

    /// <summary>
    /// A raised button with an optional icon on the left of its caption (or centred when there is no
    /// caption). <paramref name="shortcut"/> names the key action that presses it, which the button shows.
    /// </summary>
    public static Button Button(SceneObject parent, string name, UiRect rect, string caption, Color color,
        string? icon = null, string? shortcut = null, float textSize = 44f)
    {
        var button = new Button { Shortcut = shortcut };
        var obj = parent.AddChild(new SceneObject(name).With(rect).With(new Image
        {
            Sprite = Sprite.ButtonShape, Color = color, CornerRadius = Math.Min(ButtonRadius, rect.SizeDelta.Y * 0.3f),
        }).With(button));
        float w = rect.SizeDelta.X, h = rect.SizeDelta.Y;
        float iconSize = MathF.Min(h * 0.56f, 72f);
        if (icon != null && caption.Length == 0)
        {
            ButtonIcon(obj, Box((w - iconSize) / 2f, (h - iconSize) / 2f, iconSize, iconSize), icon, color);
            return button;
        }
        float textLeft = 24f;
        if (icon != null)
        {
            ButtonIcon(obj, Box(h * 0.28f, (h - iconSize) / 2f, iconSize, iconSize), icon, color);
            textLeft = h * 0.28f + iconSize + 8f;
        }
        if (caption.Length > 0) Text(obj, "Caption", Box(textLeft, 0f, w - textLeft - 24f, h), caption, textSize, bold: true);
        return button;
    }

    /// <summary>A round icon-only button, for back, close, settings and paging.</summary>
    public static Button RoundButton(SceneObject parent, string name, UiRect rect, string icon, Color color, string? shortcut = null)
    {
        var button = new Button { Shortcut = shortcut };
        var obj = parent.AddChild(new SceneObject(name).With(rect).With(new Image { Sprite = Sprite.ButtonShape, Color = color, CornerRadius = rect.SizeDelta.Y * 0.5f }).With(button));
        float w = rect.SizeDelta.X, h = rect.SizeDelta.Y;
        float side = MathF.Min(w, h) * 0.56f;
        ButtonIcon(obj, Box((w - side) / 2f, (h - side) / 2f, side, side), icon, color);
        return button;
    }

    /// <summary>Icons drawn in white only (tinted by their image): they read on any of the palette's button colours.</summary>
    public static readonly IReadOnlySet<string> WhiteIcons = new HashSet<string>
    {
        "play", "back", "pause", "arrow.left", "arrow.right", "next", "fly", "restart", "sound.on", "music", "timer", "shuffle",
    };

    /// <summary>
    /// The icon of a button ("Icon"). A many-coloured icon sits on a dark round chip ("Chip", drawn under it),
    /// so its colours stand out whatever the button's colour; a dark button is its own chip.
    /// </summary>
    private static void ButtonIcon(SceneObject button, UiRect rect, string icon, Color buttonColour)
    {
        if (!WhiteIcons.Contains(icon) && !UiPalette.IsDark(buttonColour))
        {
            float grow = rect.SizeDelta.X * 0.14f;
            var chip = Box(rect.AnchoredPosition.X - grow, rect.AnchoredPosition.Y - grow, rect.SizeDelta.X + 2f * grow, rect.SizeDelta.Y + 2f * grow);
            Fill(button, "Chip", chip, UiPalette.Navy, radius: chip.SizeDelta.X * 0.5f);
        }
        Icon(button, "Icon", rect, icon);
    }

    /// <summary>A pill with a coin and the balance; returns the label the screen's controller writes.</summary>
    public static Label CoinBadge(SceneObject parent, UiRect rect, string initial = "0")
    {
        var badge = parent.AddChild(new SceneObject("CoinBadge").With(rect).With(new Image
        {
            Sprite = Sprite.Panel, Color = UiPalette.Card, CornerRadius = rect.SizeDelta.Y * 0.5f,
        }));
        float h = rect.SizeDelta.Y;
        Icon(badge, "Coin", Box(h * 0.15f, h * 0.12f, h * 0.76f, h * 0.76f), "coin");
        return Text(badge, "Coins", Box(h, 0f, rect.SizeDelta.X - h - 28f, h), initial, h * 0.5f, UiPalette.Gold, TextAlignment.MiddleRight, bold: true);
    }

    /// <summary>The note at the foot of a screen that tells when a link could not be opened; add it last, so it lies on top.</summary>
    public static void LinkNotice(SceneObject canvas)
    {
        var notice = Card(canvas, "LinkNotice", Box(410f, 900f, 1100f, 100f), UiPalette.Red, active: false);
        Text(notice, "Text", UiRect.Stretch(), Frontend.LinkNotice.Message, 40f, bold: true);
        canvas.Add(new Frontend.LinkNotice { notice = notice });
    }

    /// <summary>A horizontal bar of <paramref name="color"/> on a dark track, filled from the left by its fill amount.</summary>
    public static Image ProgressBar(SceneObject parent, string name, UiRect rect, Color color)
    {
        var track = parent.AddChild(new SceneObject(name).With(rect).With(new Image { Color = UiPalette.Navy, CornerRadius = rect.SizeDelta.Y * 0.5f }));
        var fill = new Image { Color = color, CornerRadius = rect.SizeDelta.Y * 0.5f, FillMethod = FillMethod.Horizontal, FillAmount = 0f };
        track.AddChild(new SceneObject("Fill").With(UiRect.Stretch(4f)).With(fill));
        return fill;
    }
}
