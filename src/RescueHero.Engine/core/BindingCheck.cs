namespace RescueHero.Engine;

/// <summary>
/// Checks every name a scene binds as a string before anyone plays: the method of every bound call (controls,
/// animation cues, waypoint events), the clip of every clip cue against its object's legacy animation or
/// animator, and the audio clips and icons scene content names against the lists the game declares. Names
/// resolved at the moment of use would otherwise fail only then, logged, with the frame going on.
/// </summary>
public sealed class BindingCheck
{
    private readonly HashSet<string> _clips;
    private readonly HashSet<string> _icons;

    /// <param name="audioClips">Every audio clip the game has.</param>
    /// <param name="icons">Every icon sprite name the game has, <see cref="Sprite.IconPrefix"/> included.</param>
    public BindingCheck(IEnumerable<string> audioClips, IEnumerable<string> icons)
    {
        _clips = audioClips.ToHashSet(StringComparer.Ordinal);
        _icons = icons.ToHashSet(StringComparer.Ordinal);
    }

    /// <summary>One line per name that does not resolve, naming the object and what it binds.</summary>
    public List<string> Problems(IEnumerable<SceneObject> roots)
    {
        var problems = new List<string>();
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (var root in roots) Walk(root, problems, seen);
        return problems;
    }

    private void Walk(SceneObject obj, List<string> problems, HashSet<object> seen)
    {
        foreach (var c in obj.Components)
        {
            CheckComponent(obj, c, problems);
            WalkValue(obj, c, problems, seen);
        }
        foreach (var child in obj.Children) Walk(child, problems, seen);
    }

    private void CheckComponent(SceneObject obj, Component c, List<string> problems)
    {
        switch (c)
        {
            case AudioSource { Clip: { Length: > 0 } clip } when !_clips.Contains(clip):
                problems.Add($"{obj.Name}: audio source plays unknown clip '{clip}'");
                break;
            case Image { Sprite: { IsIcon: true } sprite } when !_icons.Contains(sprite.Name):
                problems.Add($"{obj.Name}: image shows unknown icon '{sprite.Name}'");
                break;
        }
    }

    /// <summary>Goes through a component's fields, lists and records as Instantiate copies them, checking every call and cue.</summary>
    private void WalkValue(SceneObject obj, object value, List<string> problems, HashSet<object> seen)
    {
        if (!seen.Add(value)) return;
        switch (value)
        {
            case MethodCall call: CheckCall(obj, call, problems); return;
            case AnimationCue cue:
                if (cue.Clip is { } clip && !HasClip(obj, clip)) problems.Add($"{obj.Name}: cue at unknown animation clip '{clip}'");
                CheckCall(obj, cue.Call, problems);
                return;
            case System.Collections.IList list:
                foreach (var item in list)
                    if (item is not null && !item.GetType().IsValueType) WalkValue(obj, item, problems, seen);
                return;
        }
        if (value is not Component && !ObjectCopier.IsGameRecord(value.GetType())) return;
        foreach (var f in ObjectCopier.FieldsOf(value.GetType()))
        {
            if (f.FieldType.IsValueType || f.FieldType == typeof(string)) continue;
            if (f.GetValue(value) is { } v and not (Component or SceneObject or Transform or Delegate)) WalkValue(obj, v, problems, seen);
        }
    }

    private static void CheckCall(SceneObject obj, MethodCall call, List<string> problems)
    {
        if (call.Target is null)
        {
            problems.Add($"{obj.Name}: call of '{call.Method}' has no target");
            return;
        }
        var type = call.Target.GetType();
        if (MethodLookup.Find(type, call.Method, call.ArgumentType) is null)
            problems.Add($"{obj.Name}: {type.Name} has no method '{call.Method}'" + (call.ArgumentType is { } a ? $" taking {a.Name}" : " without parameters"));
    }

    private static bool HasClip(SceneObject obj, string clip) =>
        obj.GetComponent<LegacyAnimation>()?.Clips.Exists(c => c.Name == clip) == true
        || obj.GetComponent<Animator>()?.Controller?.Layers.Exists(l => l.FindState(clip) is not null) == true;
}
