using RescueHero.Engine.Services;

namespace RescueHero.Game.Tests.Ads;

/// <summary>
/// Tests that install <see cref="Advertising.Instance"/>, or load screens that ask it for ads, join this
/// collection so they never run at the same time.
/// </summary>
[CollectionDefinition(Name)]
public sealed class AdvertisingCollection
{
    public const string Name = "Advertising.Instance";
}

/// <summary>Installs a fresh advertising service for one test and removes it afterwards.</summary>
public abstract class WithAdvertising : IDisposable
{
    protected WithAdvertising() => Ads = Advertising.Install(new Advertising());

    protected Advertising Ads { get; }

    public void Dispose() => Advertising.Uninstall();
}
