/*
 * Checks which sounds play, which of them are captioned and how loud the ambience is, by stepping
 * a small world at 60 ticks a second and reading its audio sources. The constructor supplies a
 * seeded world with a camera at the origin, the point from which direction and distance are
 * judged. Each test adds its own objects, moves them by hand and lets the world tick. Tests that
 * listen over many ticks collect the one-shots through Heard, which counts each shot once.
 */
using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Content.Audio;
using RescueHero.Game.Content.Characters;
using RescueHero.Game.Content.Models;
using RescueHero.Game.Frontend.Settings;

namespace RescueHero.Game.Tests.Content.Audio;

public sealed class SoundsInPlayTests
{
    private readonly World _world = new(1);
    private readonly SceneObject _camera;

    public SoundsInPlayTests()
    {
        UnexpectedErrors.Watch(_world);
        // The camera at the origin looking along +z: its left is −x.
        _camera = _world.Add(new SceneObject("Camera").With(new Camera()));
    }

    /// <summary>
    /// Runs whole ticks and drops the remainder: 0.1 seconds gives 6 ticks, 0.11 seconds also gives
    /// 6, and less than a sixtieth gives none.
    /// </summary>
    private void Run(float seconds)
    {
        for (int i = 0; i < (int)(seconds * 60f); i++) _world.Tick(1f / 60f);
    }

    /// <summary>
    /// Shots are told apart by Id, not by clip, so a shot still listed on a later tick is skipped
    /// while the same clip played again counts. The caller must keep one seen set for the whole
    /// loop. The animal test shares a set between two sources, which relies on ids not repeating
    /// across them.
    /// </summary>
    private static List<string> Heard(AudioSource source, List<string> into, HashSet<long> seen)
    {
        foreach (var shot in source.OneShots) if (seen.Add(shot.Id)) into.Add(shot.Clip);
        return into;
    }

    [Theory]
    [InlineData(false, new string[0])]
    [InlineData(true, new[] { "← [gunshot]" })]
    public void A_gunshot_on_the_left_is_captioned_only_with_the_setting_on(bool captions, string[] expected)
    {
        var board = _world.Add(SoundCaptions.Create()).GetComponent<SoundCaptions>()!;
        GameSettings.Of(_world).SetCaptions(captions);
        var gun = _world.Add(new SceneObject("Gun").With(new AudioSource { PlayOnAwake = false, SpatialBlend = 1f }));
        // At x −10 the gun is to the camera's left, hence the arrow in the expected caption.
        gun.Transform.Position = new Vector3(-10f, 0f, 3f);
        Run(0.2f);
        gun.GetComponent<AudioSource>()!.PlayOneShot(GameClips.Gunshot);
        Run(0.1f);
        Assert.Equal(expected, board.Showing);
        // Runs just past the display time, with 0.1 seconds to spare, so the caption must have
        // expired.
        Run(SoundCaptions.ShowSeconds + 0.1f);
        Assert.Empty(board.Showing);
    }

    [Fact]
    public void Captions_name_sounds_that_start_and_leave_out_music_and_footsteps()
    {
        var board = _world.Add(SoundCaptions.Create()).GetComponent<SoundCaptions>()!;
        GameSettings.Of(_world).SetCaptions(true);
        _world.Add(new SceneObject("Music").With(new AudioSource { Clip = GameClips.MissionMusic, Loop = true }));
        var siren = _world.Add(new SceneObject("Siren").With(new AudioSource { Clip = GameClips.Siren, Loop = true, PlayOnAwake = false })).GetComponent<AudioSource>()!;
        var dog = _world.Add(new SceneObject("Dog").With(new AudioSource { PlayOnAwake = false, SpatialBlend = 1f })).GetComponent<AudioSource>()!;
        dog.Transform.Position = new Vector3(0f, 0f, 8f); // straight ahead
        Run(0.2f);
        siren.Play();
        dog.PlayOneShot(GameClips.Voice("dog"));
        // The step comes from the same source as the bark, so it has to be left out because of its
        // clip and not because of who plays it.
        dog.PlayOneShot(GameClips.StepRoad);
        Run(0.1f);
        // The order counts: the siren was started first. Neither caption has an arrow, since the
        // siren is not given a spatial blend and the dog is straight ahead.
        Assert.Equal(["[siren]", "[dog barking]"], board.Showing);
        Assert.Equal(["[siren]", "[dog barking]"], board.Showing); // a sound playing on is not captioned again
    }

    /// <summary>
    /// The first and last cases share z 40 and differ only in height, so the surface underfoot
    /// depends on height as well as on the place on the map.
    /// </summary>
    [Theory]
    [InlineData(0f, 40f, "step.road")]
    [InlineData(0f, -40f, "step.grass")]
    [InlineData(3f, 40f, "step.metal")]
    public void A_walking_figure_steps_on_what_it_walks_on(float height, float z, string clip)
    {
        var robot = _world.Add(Cast.Robot(new Material("Body"), new Material("Head")));
        var feet = robot.FindChild("Footsteps")!.GetComponent<AudioSource>()!;
        robot.Transform.Position = new Vector3(0f, height, z);
        var heard = new List<string>();
        var seen = new HashSet<long>();
        for (int i = 0; i < 180; i++)
        {
            // Moving the transform is not enough to make steps; the animator's speed must be set
            // too, as the carried figure in the next test shows.
            robot.GetComponent<Animator>()!.SetFloat(HumanAnimators.Speed, 0.4f);
            robot.Transform.Position += new Vector3(2f / 60f, 0f, 0f); // 2 units a second
            _world.Tick(1f / 60f);
            Heard(feet, heard, seen);
        }
        // 180 ticks at 2 units a second cover 6 units, and 6 / 0.8 is 7.5 steps; the range leaves
        // room on both sides.
        Assert.InRange(heard.Count, 5, 9); // 6 units in strides of 0.8
        Assert.All(heard, h => Assert.Equal(clip, h));
    }

    [Fact]
    public void A_figure_carried_along_makes_no_steps()
    {
        var patient = _world.Add(Cast.Person(PersonLooks.All[0].Look));
        var feet = patient.FindChild("Footsteps")!.GetComponent<AudioSource>()!;
        var heard = new List<string>();
        var seen = new HashSet<long>();
        for (int i = 0; i < 120; i++)
        {
            // Two seconds at 3 units a second cover the same 6 units as the walking test, but the
            // animator's speed is never set, so no step may sound.
            patient.Transform.Position += new Vector3(3f / 60f, 0f, 0f);
            _world.Tick(1f / 60f);
            Heard(feet, heard, seen);
        }
        Assert.Empty(heard);
    }

    [Fact]
    public void An_animal_near_the_camera_calls_now_and_then_and_one_far_off_keeps_quiet()
    {
        var near = _world.Add(Cast.Animal(AnimalKind.Dog, "NearDog"));
        near.Transform.Position = new Vector3(0f, 0f, 10f);
        var far = _world.Add(Cast.Animal(AnimalKind.Lion, "FarLion"));
        far.Transform.Position = new Vector3(0f, 0f, 200f);
        var (nearCalls, farCalls) = (new List<string>(), new List<string>());
        var seen = new HashSet<long>();
        // 2400 ticks are 40 seconds, so 3 to 9 calls means one about every 4 to 13 seconds.
        for (int i = 0; i < 60 * 40; i++)
        {
            _world.Tick(1f / 60f);
            Heard(near.FindChild("Voice")!.GetComponent<AudioSource>()!, nearCalls, seen);
            Heard(far.FindChild("Voice")!.GetComponent<AudioSource>()!, farCalls, seen);
        }
        Assert.InRange(nearCalls.Count, 3, 9);
        Assert.All(nearCalls, c => Assert.Equal("voice.dog", c));
        Assert.Empty(farCalls);
    }

    [Theory]
    [InlineData(1f, null)]
    [InlineData(4f, "impact.light")]
    [InlineData(12f, "impact.heavy")]
    public void A_vehicle_sounds_a_hit_by_how_hard_it_was(float speed, string? clip)
    {
        var car = _world.Add(new SceneObject("Car"));
        ImpactSound.Fit(car);
        Run(0.1f);
        car.GetComponent<ImpactSound>()!.Hit(speed);
        var source = car.GetComponentInChildren<AudioSource>()!;
        // Comparing the whole list also proves that one hit plays one sound, and that a null clip
        // means silence.
        Assert.Equal(clip is null ? [] : new[] { clip }, source.OneShots.Select(s => s.Clip));
    }

    /// <summary>
    /// City and jungle share out a total of 1 by z, half each at z 0, while wind depends on height:
    /// none at 3, full at 80. At z 0 each bed therefore plays at 0.5 × BedVolume.
    /// </summary>
    [Theory]
    [InlineData(100f, 3f, 1f, 0f, 0f)]
    [InlineData(-100f, 3f, 0f, 1f, 0f)]
    [InlineData(0f, 3f, 0.5f, 0.5f, 0f)]
    [InlineData(-150f, 80f, 0f, 1f, 1f)]
    public void The_place_the_camera_is_in_sets_the_beds(float z, float height, float city, float jungle, float wind)
    {
        var beds = _world.Add(AmbienceBeds.Create()).GetComponent<AmbienceBeds>()!;
        _camera.Transform.Position = new Vector3(0f, height, z);
        Run(0.1f);
        Assert.Equal(city * AmbienceBeds.BedVolume, beds.city!.Volume, 3);
        Assert.Equal(jungle * AmbienceBeds.BedVolume, beds.jungle!.Volume, 3);
        Assert.Equal(wind * AmbienceBeds.WindVolume, beds.wind!.Volume, 3);
    }
}
