/*
 * Drives the desktop half of the settings panel: buttons that step or flip a setting, and the list
 * of key bindings. Each button method changes GameSettings, which stores the change, and then
 * calls ShowDesktop to redraw from the settings. Choosing a key takes two steps: ChooseKey marks a
 * slot and asks the world's input for the next key, and TakeKey later receives it and rebinds.
 * StopChoosingKey ends a pending choice, and runs before a new choice, before a reset and when the
 * panel goes inactive.
 */
using RescueHero.Engine;

namespace RescueHero.Game.Frontend.Settings;

public sealed partial class SettingsPanel
{
    public const string PressAKey = "Press a key…";
    /// <summary>The key caps' text size while one asks for a key, so the longer text fits the cap.</summary>
    public const float PressAKeySize = 22f;

    public Label? windowSizeText;
    public Label? graphicsText;
    public Label? uiScaleText;
    public Label? frameLimitText;
    public Image? pauseMark;
    public Image? captionsMark;
    /// <summary>The key shown for each slot of <see cref="InputBindings.Slots"/>, in order.</summary>
    public Label[] keyTexts = [];
    /// <summary>What happened to the last key chosen (taken, or why not).</summary>
    public Label? keyMessage;

    /// <summary>
    /// The index of the slot waiting for a key, in both keyTexts and InputBindings.Slots, or -1
    /// when none waits.
    /// </summary>
    private int _choosing = -1;
    /// <summary>
    /// The waiting cap's normal text size, meaningful only while a slot is waiting.
    /// </summary>
    private float _keySize;

    public void CycleWindowSize()
    {
        // The stored size may be missing from the sizes that fit the monitor; Next then starts at
        // the first one offered.
        Settings.SetWindowSize(Next(Settings.OfferedWindowSizes, Settings.Desktop.WindowSize));
        ShowDesktop();
    }

    public void CycleGraphics()
    {
        Settings.SetGraphics(Next(Enum.GetValues<GraphicsQuality>(), Settings.Desktop.Graphics));
        ShowDesktop();
    }

    public void CycleUiScale()
    {
        Settings.SetUiScale(Next(DesktopSettings.UiScales, Settings.Desktop.UiScale));
        ShowDesktop();
    }

    public void ToggleCaptions()
    {
        Settings.SetCaptions(!Settings.Desktop.Captions);
        ShowDesktop();
    }

    public void CycleFrameLimit()
    {
        Settings.SetFrameLimit(Next(Enum.GetValues<FrameLimit>(), Settings.Desktop.FrameLimit));
        ShowDesktop();
    }

    public void TogglePauseWhenUnfocused()
    {
        Settings.SetPauseWhenUnfocused(!Settings.Desktop.PauseWhenUnfocused);
        ShowDesktop();
    }

    /// <summary>A key button of the list: the next key pressed goes on slot <paramref name="slot"/>.</summary>
    public void ChooseKey(int slot)
    {
        // This must come first: it gives an earlier cap its size back before _keySize is
        // overwritten. Otherwise pressing the same button twice would record the enlarged prompt's
        // size, 22, as the normal one.
        StopChoosingKey();
        _choosing = slot;
        _keySize = keyTexts[slot].FontSize;
        keyTexts[slot].Text = PressAKey;
        keyTexts[slot].FontSize = PressAKeySize;
        keyMessage!.Text = $"Press the new key for {InputBindings.Slots[slot].Caption}";
        World!.Input.CaptureNextKey(TakeKey);
    }

    public void ResetKeys()
    {
        // A capture still pending would otherwise put its key on a slot after the reset.
        StopChoosingKey();
        Settings.ResetBindings();
        ShowDesktop();
        keyMessage!.Text = "Keys are back to the defaults";
    }

    protected override void OnBecameInactive() => StopChoosingKey();

    private void TakeKey(Key key)
    {
        int slot = _choosing;
        // Cleared before the redraw, since ShowDesktop leaves the waiting cap alone and would keep
        // the prompt on it.
        _choosing = -1;
        if (slot < 0) return;
        keyTexts[slot].FontSize = _keySize;
        var outcome = Settings.Rebind(InputBindings.Slots[slot].Id, key);
        // After a refusal the message gives the reason, and the redraw puts the slot's present key
        // back on its cap.
        keyMessage!.Text = outcome.Done ? $"{InputBindings.Slots[slot].Caption}: {KeyNames.Label(key)}" : outcome.Message!;
        ShowDesktop();
    }

    private void StopChoosingKey()
    {
        // Without a world there is no input to cancel and no settings to show.
        if (World is null) return;
        if (_choosing >= 0)
        {
            World.Input.CancelKeyCapture();
            keyTexts[_choosing].FontSize = _keySize;
        }
        _choosing = -1;
        ShowDesktop();
    }

    private void ShowDesktop()
    {
        var d = Settings.Desktop;
        if (windowSizeText is not null) windowSizeText.Text = $"{d.WindowSize.Width} × {d.WindowSize.Height}";
        if (graphicsText is not null) graphicsText.Text = d.Graphics switch
        {
            GraphicsQuality.Off => "No shadows",
            GraphicsQuality.Low => "Low",
            _ => "High",
        };
        if (uiScaleText is not null) uiScaleText.Text = DesktopSettingsFile.Percent(d.UiScale);
        if (frameLimitText is not null) frameLimitText.Text = d.FrameLimit switch
        {
            FrameLimit.VSync => "VSync",
            FrameLimit.Unlimited => "Unlimited",
            var fixedRate => $"{DesktopSettings.LimitText(fixedRate)} fps",
        };
        if (pauseMark is not null) pauseMark.Sprite = d.PauseWhenUnfocused ? On : Off;
        if (captionsMark is not null) captionsMark.Sprite = d.Captions ? On : Off;
        // The live table has the keys of every slot, while Desktop.Keys holds only those that were
        // changed.
        var bindings = Settings.Bindings;
        // Caps and slots are matched by index, so keyTexts must not be longer than
        // InputBindings.Slots.
        for (int i = 0; i < keyTexts.Length; i++)
            if (i != _choosing) keyTexts[i].Text = KeyText(bindings, InputBindings.Slots[i].Id);
    }

    /// <summary>The slot's first key; on Back and Pause, Esc (which always stays) and the chosen key beside it.</summary>
    private static string KeyText(InputBindings bindings, string slotId)
    {
        if (InputBindings.FixedKeyOf(slotId) is { } fixedKey)
        {
            // Only the first chosen key is shown; with none chosen, the fixed key stands alone
            // without a plus sign.
            var chosen = bindings.ChosenKeysOf(slotId).Take(1).Select(KeyNames.Label);
            return string.Join("+", [KeyNames.Label(fixedKey), .. chosen]);
        }
        return bindings.KeysOf(slotId) is { Length: > 0 } keys ? KeyNames.Label(keys[0]) : "—";
    }

    private static T Next<T>(IReadOnlyList<T> options, T current)
    {
        // Starting at -1 makes an unlisted value lead to option 0. With three options, index 2
        // wraps to (2 + 1) % 3 = 0. The list must not be empty, or the remainder divides by zero.
        int at = -1;
        for (int i = 0; i < options.Count; i++) if (EqualityComparer<T>.Default.Equals(options[i], current)) at = i;
        return options[(at + 1) % options.Count];
    }
}
