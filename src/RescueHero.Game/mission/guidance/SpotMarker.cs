using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Content.Gameplay;

namespace RescueHero.Game.Mission.Guidance;

/// <summary>
/// The marker over an interactive spot in reach: while an action's button is up, a tag with the action key
/// and what it does ("E  Examine") stands over the working point the robot reached (the door, the
/// stretcher, the car, the patient), placed where the camera sees that spot; never while a card covers the
/// view, when the key does nothing.
/// </summary>
public sealed class SpotMarker : Behaviour
{
    /// <summary>Metres over the spot the tag stands.</summary>
    public const float Over = 2.2f;

    public SceneObject? Tag;
    public Label? Text;

    /// <summary>Where the tag is on the canvas while shown.</summary>
    public UiRectangle? Rect { get; private set; }
    /// <summary>The key's label and the action's caption of the tag shown.</summary>
    public string Key { get; private set; } = "";
    public string Caption { get; private set; } = "";

    protected override void LateStep()
    {
        var at = Spot(out string caption);
        var camera = World!.CurrentCamera;
        Vector2? on = at is { } p && camera is not null ? CameraProjection.ToCanvas(camera, p) : null;
        if (Tag is null || Text is null) return;
        if (on is not { } c || !Canvas.Bounds.Contains(c))
        {
            Rect = null;
            if (Tag.ActiveSelf) Tag.SetActive(false);
            return;
        }
        Key = World.Input.LabelFor(InputBindings.Action) ?? "E";
        Caption = caption;
        string text = $"{Key}  {caption}";
        if (Text.Text != text) Text.Text = text;
        if (Tag.GetComponent<UiRect>() is { } rect)
        {
            rect.AnchoredPosition = c - rect.SizeDelta / 2f;
            Rect = new UiRectangle(c.X - rect.SizeDelta.X / 2f, c.Y - rect.SizeDelta.Y / 2f, rect.SizeDelta.X, rect.SizeDelta.Y);
        }
        if (!Tag.ActiveSelf) Tag.SetActive(true);
    }

    // The spot of the action whose button is up: the point the robot stands in, else the robot itself.
    private static Vector3? Spot(out string caption)
    {
        caption = "";
        if (GameManager.instance is not { Player: { ActiveInHierarchy: true } robot } gm) return null;
        if (CardCover.Up(gm)) return null;
        foreach (var (field, text, _, _, _) in MissionControls.Actions)
        {
            if (!StepLine.KeyWorks(gm.ObjectOf(field))) continue;
            caption = text;
            var target = RouteGuide.instance?.Target;
            var place = target is not null && Vector3.Distance(target.Position, robot.Transform.Position) < 6f ? target.Position : robot.Transform.Position;
            return place + Vector3.UnitY * Over;
        }
        return null;
    }
}
