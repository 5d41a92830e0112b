using RescueHero.Engine;
using RescueHero.Game.Frontend.Settings;

namespace RescueHero.Game.Stunt;

/// <summary>
/// The ghost of the best run on a stunt track. While the player drives, the car's poses are taken at a
/// fixed rate; a run that sets a new best time leaves its poses beside the prefs. The best run so far
/// rides along as a see-through car without collision, from the moment the car is taken, unless the
/// ghost is switched off in the settings.
/// </summary>
public sealed class StuntGhost : Behaviour
{
    /// <summary>The see-through car, without colliders; shown while a ghost replays.</summary>
    public SceneObject? ghostCar;

    [NonSerialized] private StuntGhostTrack? _recording, _best;
    [NonSerialized] private int _level = -1;
    [NonSerialized] private bool _saved;

    /// <summary>The run being recorded now (null before the car is taken).</summary>
    public StuntGhostTrack? Recording => _recording;
    /// <summary>The best run replaying (null when there is none or it is switched off).</summary>
    public StuntGhostTrack? Replaying => _best;

    protected override void OnStart() => ghostCar?.SetActive(false);

    protected override void LateStep()
    {
        if (StuntGameManager.instance is not { ClockRunning: true } stunt || stunt.mainCar is not { } car) return;
        if (_recording is null) Begin(stunt);
        float t = stunt.RunSeconds;
        if (stunt.LastRunMs == 0)
        {
            while (_recording!.Count <= (int)(t / StuntGhostTrack.Step + 1e-4f)) _recording.Add(car.Transform.Position, car.Transform.Rotation);
        }
        else if (!_saved) Keep(stunt);
        if (_best is not null && ghostCar is not null)
        {
            var (p, r) = _best.Sample(stunt.LastRunMs > 0 ? stunt.LastRunMs / 1000f : t);
            ghostCar.Transform.SetPositionAndRotation(p, r);
        }
    }

    private void Begin(StuntGameManager stunt)
    {
        _level = stunt.currentLevel;
        _recording = new StuntGhostTrack();
        _best = GameSettings.Of(World!).GhostEnabled && PathOf(_level) is { } path ? StuntGhostTrack.Load(path) : null;
        ghostCar?.SetActive(_best is not null);
    }

    private void Keep(StuntGameManager stunt)
    {
        _saved = true;
        if (!stunt.NewBest || _recording is not { Count: >= 2 } run || PathOf(_level) is not { } path) return;
        try { run.Save(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { World!.Log.Debug("the stunt ghost was not saved: " + e.Message); }
    }

    /// <summary>Where a track's ghost is kept: beside the prefs file; nowhere for prefs kept in memory.</summary>
    private string? PathOf(int level) =>
        World!.Prefs.FilePath is { } prefs && Path.GetDirectoryName(prefs) is { } dir ? Path.Combine(dir, StuntGhostTrack.FileName(level)) : null;
}
