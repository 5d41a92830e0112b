/*
 * Checks that BindingCheck reports names in a scene that lead nowhere: methods in MethodCalls,
 * animation clips, audio clips and icons. Scene builds a tree in which every binding resolves,
 * then hands it to a spoil action that breaks one of them. The untouched scene must give no
 * problem and each spoiled one exactly one.
 */
namespace RescueHero.Engine.Tests.Core;

public class BindingCheckTests
{
    private sealed class Door : Behaviour
    {
        public MethodCall? OnOpen;
        /// <summary>
        /// A list inside a list, so the check has to look through nested collections to find these
        /// calls.
        /// </summary>
        public List<List<MethodCall>> Waypoints = new();
        public void Open() { }
        public void Knock(int times) { }
    }

    /// <summary>
    /// The names that count as known: one audio clip and one icon. Method and animation clip names
    /// are resolved from the scene itself.
    /// </summary>
    private static readonly BindingCheck Check = new(["click"], [Sprite.Icon("lock").Name]);

    private static SceneObject Scene(Action<SceneObject> spoil)
    {
        var door = new Door();
        var root = new SceneObject("Root").With(door);
        var button = new Button();
        // The order of these three calls matters, because the misspelling cases pick them by
        // index: 0 is Open, 2 is SetActive.
        button.OnClick.Add(new MethodCall(door, nameof(Door.Open)));
        button.OnClick.Add(new MethodCall(door, nameof(Door.Knock), 3));
        button.OnClick.Add(new MethodCall(root, nameof(SceneObject.SetActive), false));
        root.AddChild(new SceneObject("Button").With(button).With(new Image { Sprite = Sprite.Icon("lock") }));
        root.AddChild(new SceneObject("Speaker").With(new AudioSource { Clip = "click" }));
        var legacy = new LegacyAnimation();
        legacy.AddClip(new AnimationClip("Wave", 1f));
        var cues = new AnimationEvents().Add(new AnimationCue("Wave", 0.5f, new MethodCall(door, nameof(Door.Open))));
        root.AddChild(new SceneObject("Waver").With(legacy).With(cues));
        door.Waypoints.Add([new MethodCall(door, nameof(Door.Open))]);
        // Runs last, when the tree is complete, so an action can reach any object by name.
        spoil(root);
        return root;
    }

    [Fact]
    public void A_scene_whose_names_all_resolve_passes()
    {
        Assert.Empty(Check.Problems([Scene(_ => { })]));
    }

    /// <summary>
    /// In the second case the name Open exists, but an int argument makes the call look for an
    /// overload that Door lacks.
    /// </summary>
    public static TheoryData<string, Action<SceneObject>> Misspellings => new()
    {
        { "Door has no method 'Opne'", r => r.FindChild("Button")!.GetComponent<Button>()!.OnClick.Calls[0].Method = "Opne" },
        { "Door has no method 'Open' taking Int32", r => r.FindChild("Button")!.GetComponent<Button>()!.OnClick.Calls[0].IntArgument = 1 },
        { "SceneObject has no method 'SetActiv'", r => r.FindChild("Button")!.GetComponent<Button>()!.OnClick.Calls[2].Method = "SetActiv" },
        { "Door has no method 'Clsoe'", r => r.GetComponent<Door>()!.Waypoints[0][0].Method = "Clsoe" },
        { "Door has no method 'Shut'", r => r.GetComponent<Door>()!.OnOpen = new MethodCall(r.GetComponent<Door>()!, "Shut") },
        { "unknown animation clip 'Wvae'", r => r.FindChild("Waver")!.GetComponent<AnimationEvents>()!.Cues[0].Clip = "Wvae" },
        { "unknown clip 'clik'", r => r.FindChild("Speaker")!.GetComponent<AudioSource>()!.Clip = "clik" },
        { "unknown icon 'icon.lokc'", r => r.FindChild("Button")!.GetComponent<Image>()!.Sprite = Sprite.Icon("lokc") },
    };

    [Theory, MemberData(nameof(Misspellings))]
    public void A_misspelt_name_is_reported_with_its_object(string expected, Action<SceneObject> spoil)
    {
        var problem = Assert.Single(Check.Problems([Scene(spoil)]));
        Assert.Contains(expected, problem);
    }
}
