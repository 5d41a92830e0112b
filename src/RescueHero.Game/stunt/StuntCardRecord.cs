using RescueHero.Engine;

namespace RescueHero.Game.Stunt;

/// <summary>Under a stunt level's card: the best time on the track and its medals, read from the prefs whenever the card shows.</summary>
public sealed class StuntCardRecord : Behaviour
{
    public int track;
    public Label? bestTime;
    public List<Image> medals = new();

    protected override void OnBecameActive()
    {
        var prefs = World!.Prefs;
        int best = StuntRecords.BestMs(prefs, track);
        if (bestTime is not null) bestTime.Text = best > 0 ? StuntRecords.Format(best) : "";
        StuntMedalLook.Show(medals, StuntRecords.Medal(prefs, track));
    }
}
