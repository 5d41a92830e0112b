namespace RescueHero.Engine;

/// <summary>One thing a player can put on a key of their choice: an action, or one direction of a movement axis.</summary>
/// <param name="Id">The action's name, or the axis name followed by "-" or "+".</param>
public readonly record struct BindingSlot(string Id, string Caption, BindingGroup Group);

/// <summary>Why a new key was refused, for the settings panel to say; null <see cref="Message"/> when it was taken.</summary>
public readonly record struct RebindOutcome(bool Done, string? Message)
{
    public static readonly RebindOutcome Taken = new(true, null);
    public static RebindOutcome Refused(string message) => new(false, message);
}

public sealed partial class InputBindings
{
    /// <summary>Keys the window keeps for itself (frame times, fullscreen, screenshot).</summary>
    public static readonly Key[] Reserved = [Key.F3, Key.F11, Key.F12];

    /// <summary>Every binding a player can change, in the order the settings panel lists them.</summary>
    public static readonly IReadOnlyList<BindingSlot> Slots =
    [
        new(Vertical + "+", "Forward", BindingGroup.Play),
        new(Vertical + "-", "Reverse", BindingGroup.Play),
        new(Horizontal + "-", "Steer left", BindingGroup.Play),
        new(Horizontal + "+", "Steer right", BindingGroup.Play),
        new(Action, "Action", BindingGroup.Play),
        new(Fly, "Drive or fly", BindingGroup.Play),
        new(Pause, "Pause", BindingGroup.Play),
        new(Respawn, "Respawn", BindingGroup.Play),
        new(ReverseCamera, "Camera back", BindingGroup.Play),
        new(Music, "Change music", BindingGroup.Play),
        new(Objectives, "Objectives", BindingGroup.Play),
        new(Confirm, "Press", BindingGroup.Menus),
        new(Back, "Back", BindingGroup.Menus),
        new(FocusUp, "Focus up", BindingGroup.Menus),
        new(FocusDown, "Focus down", BindingGroup.Menus),
        new(FocusLeft, "Focus left", BindingGroup.Menus),
        new(FocusRight, "Focus right", BindingGroup.Menus),
        new(FocusNext, "Next control", BindingGroup.Menus),
        new(ScrollLeft, "Scroll left", BindingGroup.Menus),
        new(ScrollRight, "Scroll right", BindingGroup.Menus),
    ];

    /// <summary>
    /// Esc goes back and pauses, as on every desktop game: Back and Pause always keep it (the gamepad's B and
    /// Start are not rebound at all). A new key for them changes their other key, and no other slot can take Esc.
    /// </summary>
    public static Key? FixedKeyOf(string slotId) => slotId is Back or Pause ? Key.Escape : null;

    public static BindingSlot? FindSlot(string id)
    {
        foreach (var s in Slots) if (s.Id == id) return s;
        return null;
    }

    /// <summary>The keys of a slot (first one shown on screen); empty for an unknown slot.</summary>
    public Key[] KeysOf(string slotId)
    {
        if (FindAction(slotId) is { } action) return action.Keys;
        if (AxisOf(slotId) is var (axis, positive) && FindAxis(axis) is { } a) return positive ? a.Positive : a.Negative;
        return [];
    }

    /// <summary>
    /// Replaces a slot's keys as they stand (a stored choice being read back), its fixed key first whatever the
    /// list holds; unknown slots are ignored.
    /// </summary>
    public void SetKeys(string slotId, Key[] keys)
    {
        if (FixedKeyOf(slotId) is { } fixedKey) keys = [fixedKey, .. keys.Where(k => k != fixedKey)];
        int i = Actions.FindIndex(a => a.Name == slotId);
        if (i >= 0)
        {
            Actions[i] = Actions[i] with { Keys = keys };
            return;
        }
        if (AxisOf(slotId) is not var (axis, positive)) return;
        int j = Axes.FindIndex(a => a.Name == axis);
        if (j >= 0) Axes[j] = positive ? Axes[j] with { Positive = keys } : Axes[j] with { Negative = keys };
    }

    /// <summary>
    /// Puts <paramref name="key"/> first on a slot, keeping its other keys. Refused when the window keeps the
    /// key, or when another slot of the same group already uses it (the message names that slot). On a slot with
    /// a fixed key the new key replaces the first of the others, and the fixed key stays.
    /// </summary>
    public RebindOutcome Rebind(string slotId, Key key)
    {
        if (FindSlot(slotId) is not { } slot) return RebindOutcome.Refused($"Unknown control \"{slotId}\"");
        if (Array.IndexOf(Reserved, key) >= 0) return RebindOutcome.Refused($"{KeyNames.Label(key)} is kept by the window");
        var fixedKey = FixedKeyOf(slotId);
        if (key == fixedKey) return RebindOutcome.Refused($"{KeyNames.Label(key)} always stays on {slot.Caption}");
        foreach (var other in Slots)
            if (other.Id != slotId && other.Group == slot.Group && Array.IndexOf(KeysOf(other.Id), key) >= 0)
                return RebindOutcome.Refused($"{KeyNames.Label(key)} is already used for {other.Caption}");
        var own = KeysOf(slotId).Where(k => k != fixedKey);
        var rest = own.Where((k, i) => i > 0 && k != key);
        SetKeys(slotId, [key, .. rest]);
        return RebindOutcome.Taken;
    }

    /// <summary>The keys a player chose for a slot, without its fixed key.</summary>
    public IEnumerable<Key> ChosenKeysOf(string slotId)
    {
        var fixedKey = FixedKeyOf(slotId);
        return KeysOf(slotId).Where(k => k != fixedKey);
    }

    /// <summary>Every slot whose keys differ from the defaults, by slot id.</summary>
    public Dictionary<string, Key[]> Changes()
    {
        var defaults = CreateDefault();
        var changed = new Dictionary<string, Key[]>();
        foreach (var s in Slots)
            if (!KeysOf(s.Id).SequenceEqual(defaults.KeysOf(s.Id))) changed[s.Id] = KeysOf(s.Id);
        return changed;
    }

    private static (string Axis, bool Positive)? AxisOf(string slotId) =>
        slotId.Length > 1 && slotId[^1] is '+' or '-' ? (slotId[..^1], slotId[^1] == '+') : null;
}
