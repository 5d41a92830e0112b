namespace RescueHero.Engine;

public static class KeyNames
{
    /// <summary>The short text shown on a control for its key ("E", "1", "Esc", "Space").</summary>
    // Made once: a key hint is drawn every frame, and naming an enum value makes a new object each time.
    private static readonly Dictionary<Key, string> Labels = Enum.GetValues<Key>().Distinct().ToDictionary(k => k, Make);

    public static string Label(Key key) => Labels.TryGetValue(key, out var label) ? label : Make(key);

    private static string Make(Key key) => key switch
    {
        >= Key.D0 and <= Key.D9 => ((int)(key - Key.D0)).ToString(),
        Key.Escape => "Esc",
        _ => key.ToString(),
    };
}
