using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Kits;
using RescueHero.Game.Content.Audio;
using RescueHero.Game.Content.Characters;
using RescueHero.Game.Content.Ui;
using RescueHero.Game.Scenes;
using RescueHero.Game.Scenes.City;
using static RescueHero.Game.Content.Ui.UiKit;

namespace RescueHero.Game.Content.Openings;

/// <summary>
/// What the opening scenes are built from: the root with its scene behaviour, cameras aimed in the root's own
/// frame, actors, waypoints, the phone ring, the fade and the call panel. Scenes are built with the root at the
/// origin, so positions and aims are in the site's frame once the root hangs under its site.
/// </summary>
public static class OpeningKit
{
    public const string CallButtonName = "CallButton";
    public const string CallPanelName = "CallPanel";

    public static SceneObject Root(string name, Behaviour scene) => new SceneObject(name).With(scene);

    /// <summary>A camera at <paramref name="at"/> looking at <paramref name="lookAt"/>; scene cameras start off.</summary>
    public static SceneObject Camera(SceneObject parent, string name, Vector3 at, Vector3 lookAt, float fov = 50f, bool active = false)
    {
        var cam = parent.AddChild(new SceneObject(name).With(new Camera { FieldOfView = fov, ShadowDistance = 70f }));
        cam.Transform.Position = at;
        cam.Transform.LookAt(lookAt);
        cam.SetActive(active);
        return cam;
    }

    /// <summary>The view the scene falls back to between its own shots: on from the start, below every scene camera.</summary>
    public static SceneObject SiteView(SceneObject root, Vector3 at, Vector3 lookAt) => Camera(root, "SiteView", at, lookAt, 52f, active: true);

    public static SceneObject Person(SceneObject parent, PersonLook look, string name, Vector3 at, float yaw, bool active = true, string clip = HumanClips.Idle)
    {
        var person = parent.AddChild(Cast.Person(look, name, CharacterDrive.Animator, clip));
        Place(person, at, yaw);
        person.SetActive(active);
        return person;
    }

    /// <summary>The doctor or the police officer who takes the call: phone in hand, hidden until the scene brings them.</summary>
    public static SceneObject Caller(SceneObject parent, PersonLook look, string name, Vector3 at, float yaw) =>
        Person(parent, look with { Holding = HandProp.Phone }, name, at, yaw, active: false);

    public static void Place(SceneObject obj, Vector3 at, float yaw)
    {
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalRotation = Rotations.FromEuler(0f, yaw, 0f);
    }

    /// <summary>Waypoint markers under <paramref name="root"/>, so a path follows the site wherever it is placed.</summary>
    public static List<Transform> Waypoints(SceneObject root, string name, params Vector3[] points)
    {
        var group = root.AddChild(new SceneObject(name + "Path"));
        var list = new List<Transform>();
        for (int i = 0; i < points.Length; i++)
        {
            var p = group.AddChild(new SceneObject(name + "Point" + i));
            p.Transform.LocalPosition = points[i];
            list.Add(p.Transform);
        }
        return list;
    }

    /// <summary>A spline path for <paramref name="mover"/>'s object through <paramref name="points"/>, at <paramref name="speed"/> units a second.</summary>
    public static SplineMover Path(SceneObject root, SceneObject mover, float speed, params Vector3[] points)
    {
        var spline = new SplineMover { Speed = speed, PathType = PathType.Linear, Waypoints = Waypoints(root, mover.Name, points) };
        mover.Add(spline);
        return spline;
    }

    /// <summary>Calls <paramref name="call"/> when the mover reaches waypoint <paramref name="index"/>.</summary>
    public static void OnWaypoint(PathMover mover, int index, MethodCall call)
    {
        while (mover.Events.Count <= index) mover.Events.Add(new List<MethodCall>());
        mover.Events[index].Add(call);
    }

    /// <summary>Cues at scaled seconds after the object is shown: the scene content's timed calls.</summary>
    public static AnimationEvents Cues(SceneObject obj, params (float At, MethodCall Call)[] cues)
    {
        var events = obj.GetComponent<AnimationEvents>() ?? obj.Add(new AnimationEvents());
        foreach (var (at, call) in cues) events.Add(new AnimationCue(at, call));
        return events;
    }

    /// <summary>The phone ring the scene plays before the call button comes up.</summary>
    public static void Ring(SceneObject root) =>
        root.AddChild(new SceneObject(SceneSteps.RingName).With(new AudioSource { Clip = GameClips.Phone, PlayOnAwake = false, Volume = 0.9f }));

    public static AudioSource Sound(SceneObject parent, string name, string clip, Vector3 at)
    {
        var source = new AudioSource { Clip = clip, PlayOnAwake = false, SpatialBlend = 0.6f };
        var obj = parent.AddChild(new SceneObject(name).With(source));
        obj.Transform.LocalPosition = at;
        return source;
    }

    /// <summary>The scene's own screen layer: under its root, so it goes when the scene closes.</summary>
    public static SceneObject Overlay(SceneObject root) => root.FindChild("SceneCanvas") ?? root.AddChild(Canvas("SceneCanvas", sortOrder: -1));

    /// <summary>A black veil that fades out each time it is shown: the cut between two shots.</summary>
    public static SceneObject Fade(SceneObject root)
    {
        var fade = Overlay(root).AddChild(new SceneObject("FadeInPannel").With(UiRect.Stretch()).With(new FadePanel { Duration = 1.2f }));
        fade.SetActive(false);
        return fade;
    }

    /// <summary>What the call panel says: who calls, what happened, and where.</summary>
    public sealed record CallLines(string Caller, string What, string Where);

    /// <summary>The call panel: the call button (hidden until the scene shows it; E or Space answer too) and the two halves of the call.</summary>
    public static (SceneObject Button, SceneObject First, SceneObject Second) CallPanel(SceneObject root, CallAnswering answer, CallLines lines)
    {
        var panel = Group(Overlay(root), CallPanelName, UiRect.Stretch());
        root.Add(answer);
        var button = Button(panel, CallButtonName, Box(700f, 860f, 520f, 130f), "Answer call", UiPalette.Green, "phone", InputBindings.Action, 46f);
        button.OnClick.Add(new MethodCall(answer, nameof(CallAnswering.AttendCall)));
        // Once answered the button goes, so the call reads undisturbed.
        button.OnClick.Add(Show(button.SceneObject, false));
        button.SceneObject.SetActive(false);
        button.SceneObject.Add(new ScalePulse());

        var first = CallCard(panel, "First", 170f, "phone", UiPalette.Green, lines.Caller, lines.What);
        var second = CallCard(panel, "Second", 385f, "siren", UiPalette.Red, "Rescue Hero", lines.Where);
        (answer.First, answer.Second) = (first, second);
        return (button.SceneObject, first, second);
    }

    private static SceneObject CallCard(SceneObject panel, string name, float y, string icon, Color accent, string who, string line)
    {
        var card = Card(panel, name, Box(360f, y, 1200f, 190f), active: false);
        Fill(card, "Band", Box(0f, 0f, 16f, 190f), accent, 8f);
        Icon(card, "Icon", Box(40f, 45f, 100f, 100f), icon, accent);
        Text(card, "Who", Box(170f, 14f, 1000f, 60f), who, 40f, accent, TextAlignment.MiddleLeft, bold: true);
        Text(card, "Line", Box(170f, 74f, 1000f, 100f), line, 38f, UiPalette.Text, TextAlignment.MiddleLeft);
        return card;
    }

    /// <summary>The level record's call button: the object named <see cref="CallButtonName"/> under the opening's root.</summary>
    public static SceneObject? CallButtonOf(SceneObject openingRoot) =>
        openingRoot.SelfAndDescendants().FirstOrDefault(o => o.Name == CallButtonName);
}
