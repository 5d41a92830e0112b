/*
 * Lets lifecycle tests see the order of callbacks by writing "label.point" entries to a list. Make
 * builds an object with one recorder, and tests that pass the same list to several of them get a
 * single interleaved sequence.
 */
using RescueHero.Engine;

namespace RescueHero.Engine.Tests.Core;

/// <summary>A behaviour that writes every lifecycle point it sees into a shared journal.</summary>
internal sealed class Recorder : Behaviour
{
    public List<string> Journal = new();
    public string Label = "";
    public Action<Recorder>? OnActive, OnFrame, OnCreatedHook;

    private void Note(string what) => Journal.Add($"{Label}.{what}");

    /// <summary>
    /// The entry is written before the hook runs, so whatever the hook sets off appears after it in
    /// the journal.
    /// </summary>
    protected internal override void OnCreated() { Note("created"); OnCreatedHook?.Invoke(this); }
    protected internal override void OnBecameActive() { Note("active"); OnActive?.Invoke(this); }
    protected internal override void OnStart() => Note("start");
    protected internal override void FrameStep() { Note("frame"); OnFrame?.Invoke(this); }
    protected internal override void OnBecameInactive() => Note("inactive");
    protected internal override void OnDestroyed() => Note("destroyed");

    /// <summary>
    /// The object is not in a world yet, so nothing is recorded until the caller adds it.
    /// </summary>
    public static (SceneObject Obj, Recorder Rec) Make(string label, List<string> journal, bool enabled = true)
    {
        var rec = new Recorder { Label = label, Journal = journal, Enabled = enabled };
        return (new SceneObject(label).With(rec), rec);
    }
}
