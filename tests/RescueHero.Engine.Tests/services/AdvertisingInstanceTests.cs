using RescueHero.Engine.Services;

namespace RescueHero.Engine.Tests.Services;

/// <summary>Tests that install or remove <see cref="Advertising.Instance"/> join this collection so they never overlap.</summary>
[CollectionDefinition(Name)]
public sealed class AdvertisingInstanceCollection
{
    public const string Name = "Advertising.Instance";
}

[Collection(AdvertisingInstanceCollection.Name)]
public sealed class AdvertisingInstanceTests : IDisposable
{
    public AdvertisingInstanceTests() => Advertising.Uninstall();

    public void Dispose() => Advertising.Uninstall();

    [Fact]
    public void There_is_no_instance_until_one_is_installed()
    {
        new Advertising();
        Assert.Null(Advertising.Instance);

        var installed = Advertising.Install(new Advertising());

        Assert.Same(installed, Advertising.Instance);
    }

    [Fact]
    public void Uninstall_removes_the_instance()
    {
        Advertising.Install(new Advertising());

        Advertising.Uninstall();

        Assert.Null(Advertising.Instance);
    }
}
