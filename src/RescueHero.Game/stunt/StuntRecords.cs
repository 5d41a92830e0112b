using RescueHero.Engine.Services;

namespace RescueHero.Game.Stunt;

/// <summary>A stunt track's medal, earned by the time of a finished run.</summary>
public enum StuntMedal { None, Bronze, Silver, Gold }

/// <summary>
/// Best times and medals of the stunt tracks. A best time is kept in the prefs under "StuntBest0" ..
/// "StuntBest9" as whole milliseconds, 0 meaning none; a value that cannot be a run's time (below
/// zero, or longer than any limit) reads as none. Medals are worked out from the best time: bronze
/// within the track's limit, silver and gold within the track's faster marks.
/// </summary>
public static class StuntRecords
{
    public const string BestKeyPrefix = "StuntBest";
    /// <summary>Longer than any stunt run can last: a stored time beyond it is damage, not a record.</summary>
    public const int MaxPlausibleMs = 30 * 60 * 1000;

    public static string BestKey(int track) => BestKeyPrefix + track.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The best time on a track in milliseconds, or 0 when there is none (or the stored one is damaged).</summary>
    public static int BestMs(Prefs prefs, int track)
    {
        int ms = prefs.GetInt(BestKey(track));
        return ms is > 0 and <= MaxPlausibleMs ? ms : 0;
    }

    /// <summary>Stores <paramref name="ms"/> as the track's best time when it beats the one kept; true when it did.</summary>
    public static bool Offer(Prefs prefs, int track, int ms)
    {
        if (ms is <= 0 or > MaxPlausibleMs) return false;
        int best = BestMs(prefs, track);
        if (best != 0 && best <= ms) return false;
        prefs.SetInt(BestKey(track), ms);
        return true;
    }

    /// <summary>The medal a run of <paramref name="ms"/> earns on a track with these marks (none for 0).</summary>
    public static StuntMedal MedalFor(int ms, StuntMarks marks)
    {
        if (ms <= 0) return StuntMedal.None;
        float s = ms / 1000f;
        if (s <= marks.Gold) return StuntMedal.Gold;
        if (s <= marks.Silver) return StuntMedal.Silver;
        return s <= marks.Limit ? StuntMedal.Bronze : StuntMedal.None;
    }

    public static StuntMedal Medal(Prefs prefs, int track) => MedalFor(BestMs(prefs, track), StuntMarks.Of(track));

    /// <summary>"41.27 s" for 41 270 ms; "--" for none.</summary>
    public static string Format(int ms) => ms <= 0 ? "--"
        : (ms / 1000f).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) + " s";
}
