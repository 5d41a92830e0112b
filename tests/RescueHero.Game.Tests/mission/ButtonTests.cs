/*
 * Calls the mission controller's button handlers on a MissionBench and ticks the world by hand, so
 * the times are scaled seconds at 60 frames each. Level index, WorkingCount or FireCount are set
 * directly where a test has to start in the middle of a mission. The results are read off active
 * flags, the bar's fill and the particle settings. Disposing the bench at the end of a test also
 * checks the world's error log.
 */
using RescueHero.Engine;
using RescueHero.Game.Mission;
using RescueHero.Game.Tests.Gameplay;

namespace RescueHero.Game.Tests.Mission;

/// <summary>
/// xUnit doesn't run tests of one collection in parallel with each other.
/// </summary>
[Collection(GamePlayCollection.Name)]
public class ButtonTests
{
    /// <summary>
    /// Seconds from the press to the working panel. The names also serve as keys for the bench's
    /// ButtonOf, so an operation added here must be in its press list too.
    /// </summary>
    public static TheoryData<string, float> PressToPanel => new()
    {
        { nameof(GameManager.PullButtonFun), 3f },
        { nameof(GameManager.GrabButtonFun), 1f },
        { nameof(GameManager.PickButtonFun), 2f },
        { nameof(GameManager.Cutting), 4f },
        { nameof(GameManager.PickPatientFun), 1.4f },
        { nameof(GameManager.Straitcher), 12f },
        { nameof(GameManager.DoorOpenFun), 11f },
        { nameof(GameManager.StandtositFun), 5f },
        { nameof(GameManager.StandUpFun), 3f },
    };

    [Theory]
    [MemberData(nameof(PressToPanel))]
    public void A_button_goes_with_its_press_and_its_routine_shows_the_working_panel_after_its_time(string operation, float seconds)
    {
        using var bench = new MissionBench(0);
        var gm = bench.Manager;
        var button = bench.ButtonOf(operation);
        button.SetActive(true);
        double start = bench.World.Time.ScaledTime;
        // The handler is found by name and called without arguments, so it must stay public,
        // parameterless and without overloads.
        typeof(GameManager).GetMethod(operation)!.Invoke(gm, null);
        // A button left up during its routine would offer the same step again.
        Assert.False(button.ActiveSelf, operation);
        while (!gm.Workingpannel!.ActiveSelf) bench.Tick();
        // The panel is seen only at whole frames of about 0.017 s, so the window allows one frame
        // early and two late: 2.98 to 3.04 for 3 s.
        Assert.InRange(bench.World.Time.ScaledTime - start, seconds - 0.02, seconds + 0.04);
    }

    [Fact]
    public void The_pump_fills_in_ten_seconds_of_holding_and_a_release_empties_the_bar()
    {
        using var bench = new MissionBench(1);
        var gm = bench.Manager;
        gm.PumpHeartButton!.SetActive(true);
        gm.PumpHeartFun();
        // 300 frames are 5 s, half of the ten, hence a fill near 0.5.
        bench.Tick(300);
        Assert.InRange(gm.ParkingImage!.FillAmount, 0.49f, 0.51f);
        gm.PumheartFalse();
        Assert.Equal(0f, gm.ParkingImage.FillAmount);
        Assert.Equal(3, gm.Player!.GetComponent<Animator>()!.GetInteger("CheckUp"));
        gm.PumpHeartFun();
        // 595 frames are 9.92 s, just short of full, and the ten that follow pass 10 s. Had the
        // release kept the first 5 s, the panel would be up already.
        bench.Tick(595);
        Assert.False(gm.Workingpannel!.ActiveSelf);
        bench.Tick(10);
        Assert.True(gm.Workingpannel.ActiveSelf);
        Assert.False(gm.PumpHeartButton.ActiveSelf);
        Assert.False(gm.PumpHeart);
        Assert.Equal(0f, gm.ParkingImage.FillAmount);
    }

    [Fact]
    public void A_spray_released_early_pauses_and_the_next_press_goes_on_until_a_full_bar_puts_the_fire_out()
    {
        using var bench = new MissionBench(2);
        var gm = bench.Manager;
        gm.InstrumentCount = 2;
        gm.Robot!.Instruments[2].SetActive(true);
        // The bench gives each tool one hidden child, and its active flag tells spraying from
        // pausing.
        var effect = gm.Robot.Instruments[2].GetChild(0);
        gm.SprayingButton!.SetActive(true);
        gm.SprayingFun();
        bench.Tick(120);
        Assert.True(effect.ActiveSelf);
        gm.SprayingFalse();
        Assert.False(effect.ActiveSelf);
        // Released: the spray stops, the fire burns on and what was sprayed stays on the bar.
        bench.Tick(120);
        // 2 s of a ten-second bar are 0.2; the 120 idle frames added nothing.
        Assert.InRange(gm.ParkingImage!.FillAmount, 0.19f, 0.21f);
        Assert.True(gm.Level.Objects[0].ActiveSelf);
        gm.SprayingFun();
        // 120 + 470 = 590 sprayed frames, or 9.83 s, leave the fire on; 20 more make 10.17 s, past
        // the full bar.
        bench.Tick(470);
        Assert.True(gm.Level.Objects[0].ActiveSelf);
        bench.Tick(20);
        Assert.False(gm.Level.Objects[0].ActiveSelf);
        Assert.Equal(1, gm.FireCount);
        Assert.True(gm.Workingpannel!.ActiveSelf);
        Assert.False(gm.SprayingButton.ActiveSelf);
        Assert.False(effect.ActiveSelf);
    }

    /// <summary>
    /// Particles of -1 mean that the maximum must stay as it was. Level 2 is listed twice: with
    /// FireCount 1 its second fire dies down, while at 0 the first keeps its particles and glow.
    /// </summary>
    public static TheoryData<int, int, int, float, int, bool> DyingFires => new()
    {
        // level, fire count at the press, fire, lifetime and particles after 2.5 s + 1.2 s, glow still on
        { 9, 0, 0, 1f, 1, false },
        { 5, 0, 0, 0.3f, 1, true },
        { 2, 1, 1, 1f, 1, false },
        { 2, 0, 0, 5f, -1, true },
    };

    [Theory]
    [MemberData(nameof(DyingFires))]
    public void The_sprayed_fire_dies_down_as_its_level_has_it(int level, int fireCount, int fire, float lifetime, int particles, bool glowOn)
    {
        using var bench = new MissionBench(level);
        var gm = bench.Manager;
        gm.FireCount = fireCount;
        var system = gm.Level.Objects[fire].GetComponent<ParticleSystem>()!;
        int before = system.MaxParticles;
        // Sprayed in two goes with a pause between: the fire dies down by the time sprayed, not from a press.
        gm.SprayingFun();
        bench.Tick(2 * 60);
        gm.SprayingFalse();
        bench.Tick(3 * 60);
        // 5 s have passed since the first press but only 2 s were sprayed, less than 2.5 s, so
        // nothing may have changed yet.
        Assert.Equal(before, system.MaxParticles);
        gm.SprayingFun();
        // These 110 frames bring the sprayed time to 3.83 s, just past 2.5 + 1.2 = 3.7 s and well
        // short of the 10 s that put a fire out.
        bench.Tick(60 + 50);
        gm.SprayingFalse();
        Assert.Equal(lifetime, system.StartLifetime);
        Assert.Equal(particles < 0 ? before : particles, system.MaxParticles);
        Assert.Equal(glowOn, gm.Level.Objects[fire].GetChild(0).ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_multi_point_task_places_an_item_at_each_point_and_ends_on_the_last(int points)
    {
        using var bench = new MissionBench(9, points);
        var gm = bench.Manager;
        gm.WorkingCount = 5;
        gm.NextWorking();
        bench.Tick();
        for (int i = 0; i < points; i++)
        {
            // Checked at the start of each round, so the panel has to stay hidden until the last
            // point's press.
            Assert.False(gm.Workingpannel!.ActiveSelf);
            gm.VlcButton!.SetActive(true);
            gm.VlcPlayerFun();
            Assert.False(gm.VlcButton.ActiveSelf);
            bench.Tick();
        }
        Assert.True(gm.Workingpannel!.ActiveSelf);
        Assert.Null(bench.World.FindWithTag(GameManager.VlcColliderTag));
        Assert.Equal(points, gm.VlcCount);
        // A further press has no point left to run past.
        gm.VlcPlayerFun();
        Assert.Equal(points, gm.VlcCount);
    }

    [Fact]
    public void The_siren_twice_returns_sound_button_and_lights_to_their_first_state()
    {
        using var bench = new MissionBench(4);
        var gm = bench.Manager;
        // The bench leaves the siren's sound, image and sprites unset, so they are supplied here;
        // the lights come with its vehicle.
        gm.ambulanceSoundClip = bench.Vehicle.AddComponent<AudioSource>();
        gm.ambulanceSoundClip.PlayOnAwake = false;
        gm.ambulanceBt = bench.Vehicle.AddComponent<Image>();
        gm.soundOn = new Sprite("on");
        gm.soundOff = new Sprite("off");
        var lights = gm.Vehicle!.lights!;
        gm.AmbulanceSound();
        Assert.True(gm.ambulanceSoundClip.IsPlaying);
        Assert.Same(gm.soundOn, gm.ambulanceBt.Sprite);
        Assert.True(lights.ActiveSelf);
        gm.AmbulanceSound();
        Assert.False(gm.ambulanceSoundClip.IsPlaying);
        Assert.Same(gm.soundOff, gm.ambulanceBt.Sprite);
        Assert.False(lights.ActiveSelf);
    }

    [Fact]
    public void A_shuffle_press_leaves_exactly_one_of_the_first_eleven_audio_objects_on()
    {
        using var bench = new MissionBench(4);
        var gm = bench.Manager;
        // The bench has eleven audio objects, index 0 to 10. This twelfth lies outside the shuffle
        // and must stay on.
        var extra = new SceneObject("Audio11");
        bench.World.Add(extra);
        gm.Audios.Add(extra);
        foreach (var audio in gm.Audios) audio.SetActive(true);
        bench.Tick();
        gm.ShuffleSound();
        Assert.Equal(1, gm.Audios.Take(11).Count(a => a.ActiveSelf));
        // Narrower than the eleven: index 10 is switched off with the rest but is not among those
        // chosen.
        Assert.InRange(gm.Audios.FindIndex(a => a.ActiveSelf), 0, 9);
        Assert.True(extra.ActiveSelf);
    }
}
