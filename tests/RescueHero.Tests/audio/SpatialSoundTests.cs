/*
 * Checks how SourceFollower turns the world's audio sources into volume, pitch and pan, with no
 * sound played. A Recorder takes the place of the voice output and keeps the last values steered
 * to a voice. A test adds sources with Source, runs frames with Frame, then reads what a clip was
 * given through Of. The listener stays fixed, so what changes comes from the sources and the
 * number of frames run.
 */
using System.Numerics;
using RescueHero.Desktop.Audio;
using RescueHero.Engine;

namespace RescueHero.Tests.Audio;

public class SpatialSoundTests
{
    private sealed class Recorder : IVoiceOutput
    {
        public readonly Dictionary<int, string> Clips = new();
        public readonly Dictionary<int, (float Volume, float Pitch, float Pan)> Last = new();
        private int _next;

        /// <summary>
        /// Voice numbers count up from 1 and are not used again after a Stop, so an entry left in
        /// Last cannot be taken for a newer voice.
        /// </summary>
        public int Start(string clip, bool loop, float fromSeconds)
        {
            Clips[++_next] = clip;
            return _next;
        }

        public void Steer(int voice, float volume, float pitch, float pan, bool paused) => Last[voice] = (volume, pitch, pan);
        public bool IsFinished(int voice) => false;
        public void Stop(int voice) => Clips.Remove(voice);

        /// <summary>
        /// Needs exactly one running voice for the clip, already steered at least once: Single
        /// throws on none or two, and the lookup throws for a voice without values. Sources in one
        /// test therefore use different clips.
        /// </summary>
        public (float Volume, float Pitch, float Pan) Of(string clip) => Last[Clips.Single(c => c.Value == clip).Key];
    }

    private readonly World _world = new(1);
    private readonly Recorder _out = new();
    private readonly SourceFollower _follower;
    // The listener stands at the origin facing +z: its right hand is +x.
    private static readonly (Vector3, Vector3) Ears = (Vector3.Zero, Vector3.UnitX);

    public SpatialSoundTests()
    {
        UnexpectedErrors.Watch(_world);
        _follower = new SourceFollower(_out);
        ClipCatalog.RegisterLengths(_world.Audio);
    }

    private SceneObject Source(string clip, Vector3 at, float blend = 1f)
    {
        var o = _world.Add(new SceneObject(clip).With(new AudioSource { Clip = clip, Loop = true, SpatialBlend = blend }));
        o.Transform.Position = at;
        return o;
    }

    private void Frame()
    {
        // The world ticks before the follower runs, so the follower works from the sources as this
        // frame left them.
        _world.Tick(1f / 60f);
        _follower.Follow(_world.Audio, Ears, 1f / 60f);
    }

    [Fact]
    public void A_source_on_the_left_is_heard_on_the_left_and_quieter_further_off()
    {
        Source("fire", new Vector3(-10f, 0f, 0f));
        // This is √(40² + 40²) ≈ 56.6 units away and ahead to the right, against 10 units for the
        // fire.
        Source("spray", new Vector3(40f, 0f, 40f));
        Source("engine", new Vector3(-10f, 0f, 0f), blend: 0f);
        Frame();
        var left = _out.Of("fire");
        Assert.True(left.Pan < -0.6f, $"pan {left.Pan}");
        Assert.True(_out.Of("spray").Pan > 0.3f);
        Assert.True(_out.Of("spray").Volume < left.Volume);
        Assert.Equal(0f, _out.Of("engine").Pan); // a flat source is not placed
        Assert.Equal(1f, _out.Of("engine").Volume, 3);
    }

    [Fact]
    public void A_passing_siren_sounds_higher_as_it_comes_and_lower_as_it_goes()
    {
        // 25 units a second along x, passing 5 units in front of the listener.
        var siren = Source("siren", new Vector3(-60f, 0f, 5f));
        var pitches = new List<(float X, float Pitch)>();
        // 288 steps of 25/60 unit cover 120 units, from x = -60 to x = 60.
        for (int i = 0; i < 288; i++)
        {
            siren.Transform.Position += new Vector3(25f / 60f, 0f, 0f);
            Frame();
            if (i > 0) pitches.Add((siren.Transform.Position.X, _out.Of("siren").Pitch));
        }
        // Closer than 20 units the pitch is swinging from high to low, so those frames are left
        // out. At x = -20 the closing speed is still 25 × 20 / 20.6 ≈ 24.3, which gives 343 / (343
        // − 24.3) ≈ 1.08.
        var coming = pitches.Where(p => p.X < -20f).Select(p => p.Pitch).ToList();
        // Moving away lowers it to about 343 / (343 + 25) ≈ 0.93.
        var going = pitches.Where(p => p.X > 20f).Select(p => p.Pitch).ToList();
        Assert.All(coming, p => Assert.InRange(p, 1.05f, 1.1f));   // (343 / (343 − 25) ≈ 1.08 head on)
        Assert.All(going, p => Assert.InRange(p, 0.9f, 0.96f));
    }

    [Fact]
    public void Music_ducks_while_the_phone_rings_and_comes_back_after()
    {
        Source("music.mission", Vector3.Zero, blend: 0f);
        for (int i = 0; i < 10; i++) Frame();
        float full = _out.Of("music.mission").Volume;
        var phone = Source("phone", Vector3.Zero, blend: 0f);
        // One second of frames must be enough for the fade down, and the two seconds further on
        // for the fade back up.
        for (int i = 0; i < 60; i++) Frame();
        Assert.Equal(full * SourceFollower.DuckedLevel, _out.Of("music.mission").Volume, 3);
        phone.GetComponent<AudioSource>()!.Stop();
        for (int i = 0; i < 120; i++) Frame();
        Assert.Equal(full, _out.Of("music.mission").Volume, 3);
    }
}
