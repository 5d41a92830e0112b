/*
 * Checks the on-screen control sets, the music button and the reverse camera button of a stunt
 * level. The controls come in three lists on the stunt manager: one for the robot, one for the
 * car, and one of buttons shared by both. Hiding switches off all three, and showing either set
 * must also switch the shared one on.
 */
using RescueHero.Game.Tests.Gameplay;

namespace RescueHero.Game.Tests.Stunt;

[Collection(GamePlayCollection.Name)]
public sealed class StuntControlsTests
{
    [Fact]
    public void Hiding_the_controls_leaves_none_of_the_three_sets_and_showing_a_set_brings_the_shared_buttons_back()
    {
        using var w = new StuntWorld(2);
        var s = w.Stunt;
        s.HideControlles();
        Assert.All(s.otherBts.Concat(s.roboControlles).Concat(s.carControlles), c => Assert.False(c.ActiveSelf));
        s.OnRoboControlles();
        Assert.True(s.otherBts.TrueForAll(c => c.ActiveSelf));
        Assert.True(s.roboControlles.TrueForAll(c => c.ActiveSelf));
        s.HideControlles();
        s.OnCarControlles();
        Assert.True(s.otherBts.TrueForAll(c => c.ActiveSelf));
        Assert.False(s.roboControlles.Exists(c => c.ActiveSelf));
    }

    [Fact]
    public void The_music_button_goes_round_the_tracks_and_wraps_from_the_last_to_the_first()
    {
        // Level 9 starts on track 9, the last, so a single press is enough to test the wrap to 0.
        using var w = new StuntWorld(9);
        var s = w.Stunt;
        Assert.Equal(9, s.soundCounter);
        w.PressKey(Engine.Key.M);
        Assert.Equal(0, s.soundCounter);
        Assert.True(s.sounds[0].ActiveSelf);
        Assert.False(s.sounds[9].ActiveSelf);
        // Despite its name the call steps to the next track in order, here from 0 to 1, and leaves
        // just that one active.
        s.ShuffleSound();
        Assert.Equal(1, s.soundCounter);
        Assert.Single(s.sounds, m => m.ActiveSelf);
    }

    [Fact]
    public void The_reverse_camera_button_brings_the_chase_camera_back_in_behind_the_car()
    {
        using var w = new StuntWorld(5);
        var chase = w.Stunt.carControlles[0].GetComponent<Engine.Kits.CarChaseCamera>()!;
        w.Tick();
        chase.Distance = 16f;
        w.PressKey(Engine.Key.C);
        Assert.True(w.PlayerCar!.ReturnCamera);
        // The distance has shrunk by at most 0.3 right after the press, so the camera glides in
        // from 16 instead of jumping. Within 2 s it reaches the car's own distance and the flag
        // clears.
        Assert.InRange(chase.Distance, 15.7f, 16f);
        w.Run(2);
        Assert.False(w.PlayerCar.ReturnCamera);
        Assert.Equal(w.PlayerCar.CameraDistance, chase.Distance, 0.01f);
    }
}
