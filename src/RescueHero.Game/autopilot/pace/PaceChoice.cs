using System.Numerics;

namespace RescueHero.Game.Bot.Pace;

/// <summary>The keys of the default bindings the player-pace bot may use: the move keys, the action key, the fly toggle, pause and the stunt tracks' respawn.</summary>
[Flags]
public enum PaceKeys
{
    None = 0,
    W = 1, A = 2, S = 4, D = 8,
    /// <summary>The action key (E).</summary>
    E = 16,
    F = 32,
    Escape = 64,
    /// <summary>The stunt tracks' respawn key.</summary>
    R = 128,
}

/// <summary>What the bot holds for one decision period: keys down, and the pointer down on a shown button when it clicks one.</summary>
public readonly record struct PaceChoice(PaceKeys Keys, Vector2? Click = null)
{
    public static readonly PaceChoice Nothing = new(PaceKeys.None);

    public bool Holds(PaceKeys key) => (Keys & key) == key;
}
