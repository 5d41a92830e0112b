using RescueHero.Engine;

namespace RescueHero.Game.Stunt;

/// <summary>
/// On the completion panel of a stunt track: the run's time, the best time on the track and the three
/// medals with those earned filled, read from the stunt controller as the panel shows.
/// </summary>
public sealed class StuntResultPanel : Behaviour
{
    public Label? runTime;
    public Label? bestTime;
    public List<Image> medals = new();

    protected override void OnBecameActive()
    {
        if (StuntGameManager.instance is not { } stunt) return;
        int run = stunt.LastRunMs;
        int best = StuntRecords.BestMs(World!.Prefs, stunt.currentLevel);
        if (runTime is not null) runTime.Text = "Time " + StuntRecords.Format(run);
        if (bestTime is not null) bestTime.Text = stunt.NewBest && stunt.PreviousBestMs > 0 ? "New best! was " + StuntRecords.Format(stunt.PreviousBestMs)
            : stunt.NewBest ? "New best!" : "Best " + StuntRecords.Format(best);
        StuntMedalLook.Show(medals, StuntRecords.MedalFor(run, StuntMarks.Of(stunt.currentLevel)));
    }
}
