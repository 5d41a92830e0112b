namespace RescueHero.Game.Frontend.Settings;

public sealed partial class GameSettings
{
    /// <summary>The settings as they were when <see cref="KeepUnsaved"/> began; null while changes are written.</summary>
    private SettingsFile.Values? _keptSince;
    private bool _changedWhileKept;

    /// <summary>
    /// From now on changes still apply but are not written, until <see cref="PutBack"/> restores the settings
    /// as they were here: a run nobody plays (the demo) leaves <c>settings.json</c> alone.
    /// </summary>
    public void KeepUnsaved()
    {
        _keptSince ??= Snapshot();
    }

    /// <summary>Ends <see cref="KeepUnsaved"/>: anything changed since goes back, and <see cref="Changed"/> tells the window.</summary>
    public void PutBack()
    {
        if (_keptSince is not { } before) return;
        _keptSince = null;
        if (!_changedWhileKept) return;
        _changedWhileKept = false;
        Take(before);
        Changed?.Invoke();
    }

    /// <summary>Whether a save must wait: the change is noted, to be put back later.</summary>
    private bool SavingHeld()
    {
        if (_keptSince is null) return false;
        _changedWhileKept = true;
        return true;
    }
}
