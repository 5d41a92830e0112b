/*
 * Checks that each world holds its own advertising service, and that the static Instance follows
 * whichever world was made or ticked last.
 */
using RescueHero.Engine.Services;

namespace RescueHero.Engine.Tests.Services;

public sealed class AdvertisingInstanceTests
{
    [Fact]
    public void Each_world_has_its_own_service_and_the_static_face_reads_the_current_one()
    {
        var a = new World(1);
        var b = new World(2);
        Assert.Null(Advertising.Of(a));

        var adsA = Advertising.Install(a, new Advertising());
        var adsB = Advertising.Install(b, new Advertising());
        Assert.Same(adsA, Advertising.Of(a));
        Assert.Same(adsB, Advertising.Instance); // b was made last on this thread
        // Ticking makes a the current world again, so Instance changes without a new install.
        a.Tick(1f / 60f);
        Assert.Same(adsA, Advertising.Instance);

        Advertising.Uninstall(a);
        Assert.Null(Advertising.Of(a));
        Assert.Same(adsB, Advertising.Of(b));
    }
}
