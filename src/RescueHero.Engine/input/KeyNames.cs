namespace RescueHero.Engine;

public static class KeyNames
{
    /// <summary>The short text shown on a control for its key ("E", "1", "Esc", "Space").</summary>
    public static string Label(Key key) => key switch
    {
        >= Key.D0 and <= Key.D9 => ((int)(key - Key.D0)).ToString(),
        Key.Escape => "Esc",
        _ => key.ToString(),
    };
}
