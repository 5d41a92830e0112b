namespace RescueHero.Game.Core;

/// <summary>The two parts of the rescue map a mission level loads, each with its hospital.</summary>
public enum MapTheme
{
    /// <summary>The city in the north half, its hospital and the tower.</summary>
    City,

    /// <summary>The village and the jungle in the south half, the village hospital and its animals.</summary>
    Village,
}
