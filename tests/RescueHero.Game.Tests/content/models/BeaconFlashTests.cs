/*
 * Steps a fitted BeaconFlash through one second at 60 frames and records which beacon is active
 * after each tick. Exactly one may be lit at a time, and each light pool must be enabled just when
 * its beacon is.
 */
using RescueHero.Engine;
using RescueHero.Game.Content.Models;

namespace RescueHero.Game.Tests.Content.Models;

public sealed class BeaconFlashTests
{
    [Fact]
    public void The_beacons_flash_red_and_blue_in_turn_while_their_lights_are_on_with_a_night_pool_each()
    {
        var world = new World(1);
        UnexpectedErrors.Watch(world);
        var lights = new SceneObject("Lights");
        lights.AddChild(new SceneObject("Red"));
        lights.AddChild(new SceneObject("Blue"));
        var flash = BeaconFlash.Fit(lights);
        world.Add(lights);

        var seen = new List<(bool Red, bool Blue)>();
        for (int i = 0; i < 60; i++)
        {
            world.Tick(1f / 60f);
            seen.Add((flash.red!.ActiveSelf, flash.blue!.ActiveSelf));
            Assert.Equal(flash.red.ActiveSelf, flash.redPool!.Enabled);
            Assert.Equal(flash.blue.ActiveSelf, flash.bluePool!.Enabled);
        }
        Assert.All(seen, s => Assert.True(s.Red != s.Blue, "one beacon at a time"));
        // Half a second a red and a blue flash, so a second holds four changes.
        int changes = seen.Zip(seen.Skip(1), (a, b) => a.Red != b.Red ? 1 : 0).Sum();
        // Sixty samples give only 59 neighbouring pairs, so a change at the very edge of the
        // second can go uncounted; three is therefore accepted as well as four.
        Assert.InRange(changes, 3, 4);
        Assert.True(flash.redPool!.OnlyAtNight && flash.bluePool!.OnlyAtNight);
    }
}
