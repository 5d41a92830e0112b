using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Game.Bot.Pace;

/// <summary>
/// The player-pace bot's eyes and hands in a level: each frame it has the screen read into a
/// <see cref="PlayerView"/>, hands that to the <see cref="PacePlayer"/>, and puts the player's choice on the
/// keyboard (keys held down or let go) and on the pointer (down on a shown button for one period, then up).
/// </summary>
public sealed class PacePilot(int seed)
{
    private static readonly (PaceKeys Pace, Key Key)[] Keys =
    [
        (PaceKeys.W, Key.W), (PaceKeys.A, Key.A), (PaceKeys.S, Key.S), (PaceKeys.D, Key.D),
        (PaceKeys.E, Key.E), (PaceKeys.F, Key.F), (PaceKeys.Escape, Key.Escape), (PaceKeys.R, Key.R),
    ];

    private readonly PlayerViewReader _reader = new();
    private Vector2? _pointerDown;

    public PacePlayer Player { get; } = new(seed);
    /// <summary>What the screen showed on the last frame.</summary>
    public PlayerView View { get; private set; } = PlayerView.Empty;

    public void Step(World world, double now)
    {
        View = _reader.Read(world);
        var choice = Player.Look(View, now);
        var input = world.Input;
        foreach (var (pace, key) in Keys) input.SetKey(key, choice.Holds(pace));
        if (choice.Click != _pointerDown)
        {
            if (_pointerDown is { } up) input.SetPointer(false, up);
            if (choice.Click is { } down) input.SetPointer(true, down);
            _pointerDown = choice.Click;
        }
    }

    /// <summary>Lets go of everything, when the level is left.</summary>
    public void Release(World world)
    {
        foreach (var (_, key) in Keys) world.Input.SetKey(key, false);
        if (_pointerDown is { } up) world.Input.SetPointer(false, up);
        _pointerDown = null;
    }
}
