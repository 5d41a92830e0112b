using RescueHero.Engine.Services;
using RescueHero.Game.Tests.Frontend;

namespace RescueHero.Game.Tests.Ads;

/// <summary>A screen-behaviour world with a fresh advertising service of its own installed.</summary>
public abstract class WithAdvertising
{
    protected WithAdvertising() => Ads = Advertising.Install(W.World, new Advertising());

    protected FrontendWorld W { get; } = new();

    protected Advertising Ads { get; }
}
