using RescueHero.Engine;
using RescueHero.Engine.Services;

namespace RescueHero.Game.Ads;

/// <summary>
/// Marks a visit to the garage for the advertising service, which then opens at most one full-screen ad
/// around it: on the loading picture that opens the garage the visit begins, and it ends when the garage
/// scene goes (into a level, or back to the level list).
/// </summary>
public sealed class GarageVisit : Behaviour
{
    /// <summary>True where the visit begins (the loading picture before the garage), false in the garage itself.</summary>
    public bool begins;

    protected override void OnBecameActive()
    {
        if (begins) Advertising.Of(World!)?.BeginVisit();
    }

    protected override void OnBecameInactive()
    {
        if (!begins) Advertising.Of(World!)?.EndVisit();
    }
}
