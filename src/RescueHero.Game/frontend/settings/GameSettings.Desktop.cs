using RescueHero.Engine;

namespace RescueHero.Game.Frontend.Settings;

public sealed partial class GameSettings
{
    public DesktopSettings Desktop { get; private set; } = new();

    /// <summary>The bindings every screen reads (the world's own once attached); changed only through here, so each change is stored.</summary>
    public InputBindings Bindings { get; private set; } = InputBindings.CreateDefault();

    /// <summary>Puts a key on a binding slot; a key the window keeps or one already used in the same group is refused with the reason.</summary>
    public RebindOutcome Rebind(string slotId, Key key)
    {
        var outcome = Bindings.Rebind(slotId, key);
        if (outcome.Done) Change(() => Desktop = Desktop with { Keys = Bindings.Changes() });
        return outcome;
    }

    public void ResetBindings() => Change(() =>
    {
        foreach (var slot in InputBindings.Slots) Bindings.SetKeys(slot.Id, InputBindings.CreateDefault().KeysOf(slot.Id));
        Desktop = Desktop with { Keys = new Dictionary<string, Key[]>() };
    });

    /// <summary>The size of the monitor the window is on, as the window last saw it; null until it has looked. Not stored.</summary>
    public (int Width, int Height)? Monitor { get; set; }

    /// <summary>The window sizes the settings offer: those that fit the monitor.</summary>
    public IReadOnlyList<(int Width, int Height)> OfferedWindowSizes => DesktopSettings.SizesFitting(Monitor);

    public void SetWindowSize((int Width, int Height) size) => Change(() => Desktop = Desktop with { WindowSize = size });

    public void SetGraphics(GraphicsQuality quality) => Change(() => Desktop = Desktop with { Graphics = quality });

    public void SetUiScale(float scale) => Change(() => Desktop = Desktop with { UiScale = scale });

    public void SetFrameLimit(FrameLimit limit) => Change(() => Desktop = Desktop with { FrameLimit = limit });

    public void SetPauseWhenUnfocused(bool pause) => Change(() => Desktop = Desktop with { PauseWhenUnfocused = pause });

    public void SetCaptions(bool on) => Change(() => Desktop = Desktop with { Captions = on });

    private void TakeDesktop(DesktopSettings desktop)
    {
        Desktop = desktop;
        // The live table is kept (the world may already read it); only its keys change.
        var stored = desktop.CreateBindings();
        foreach (var slot in InputBindings.Slots) Bindings.SetKeys(slot.Id, stored.KeysOf(slot.Id));
    }
}
