using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Content.Ui;
using RescueHero.Game.Frontend.Settings;

namespace RescueHero.Game.Content.Audio;

/// <summary>
/// Words for the sounds, for players who cannot hear them: while the captions setting is on, each sound
/// that starts ("[siren]", "[gunshot]", "[dog barking]" …) shows for a moment at the bottom of the screen,
/// with an arrow when it comes from the left or the right of the camera. Sounds are noted with the setting
/// off too, so turning it on does not bring up old ones.
/// </summary>
public sealed class SoundCaptions : Behaviour
{
    public const float ShowSeconds = 2.5f;
    public const int MaxLines = 3;

    /// <summary>The caption of each clip that gets one; music, engine hum, clicks and footsteps get none.</summary>
    public static readonly IReadOnlyDictionary<string, string> Texts = new Dictionary<string, string>
    {
        [GameClips.Siren] = "[siren]",
        [GameClips.Phone] = "[phone ringing]",
        [GameClips.Skid] = "[tyres screeching]",
        [GameClips.Fire] = "[fire crackling]",
        [GameClips.Spray] = "[water spraying]",
        [GameClips.Lock] = "[door unlocking]",
        [GameClips.Crash] = "[crash]",
        [GameClips.Gunshot] = "[gunshot]",
        [GameClips.Explosion] = "[explosion]",
        [GameClips.Coins] = "[coins]",
        [GameClips.Splash] = "[splash]",
        [GameClips.ImpactLight] = "[thud]",
        [GameClips.ImpactHeavy] = "[heavy crash]",
        [GameClips.TimerTick] = "[clock ticking]",
        [GameClips.Voice("dog")] = "[dog barking]",
        [GameClips.Voice("crocodile")] = "[crocodile hissing]",
        [GameClips.Voice("bear")] = "[bear growling]",
        [GameClips.Voice("tiger")] = "[tiger roaring]",
        [GameClips.Voice("lion")] = "[lion roaring]",
        [GameClips.Voice("gazelle")] = "[gazelle snorting]",
        [GameClips.Voice("deer")] = "[deer calling]",
        [GameClips.Voice("elephant")] = "[elephant trumpeting]",
        [GameClips.Voice("sheep")] = "[sheep bleating]",
        [GameClips.Voice("gorilla")] = "[gorilla beating its chest]",
    };

    public Label? label;

    private readonly Dictionary<AudioSource, (int Generation, long Shot)> _heard = new(ReferenceEqualityComparer.Instance);
    private readonly List<(string Text, double Until)> _shown = new();
    private readonly HashSet<AudioSource> _present = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> _gone = new();

    /// <summary>The lines on screen now, newest last; empty while the setting is off.</summary>
    public IReadOnlyList<string> Showing => label is { Text.Length: > 0 } l ? l.Text.Split('\n') : [];

    protected override void FrameStep()
    {
        var world = World!;
        double now = world.Time.RealTime;
        _present.Clear();
        foreach (var source in world.Audio.Sources)
        {
            if (!source.Exists) continue;
            _present.Add(source);
            _heard.TryGetValue(source, out var heard);
            if (source.IsPlaying && source.PlayGeneration != heard.Generation) Show(source.Clip, source, now);
            long lastShot = heard.Shot;
            foreach (var shot in source.OneShots)
                if (shot.Id > lastShot) { Show(shot.Clip, source, now); lastShot = shot.Id; }
            _heard[source] = (source.IsPlaying ? source.PlayGeneration : heard.Generation, lastShot);
        }
        _gone.Clear();
        foreach (var s in _heard.Keys) if (!_present.Contains(s)) _gone.Add(s);
        foreach (var s in _gone) _heard.Remove(s);

        _shown.RemoveAll(c => c.Until <= now);
        if (label is null) return;
        bool on = GameSettings.Of(world).Desktop.Captions;
        label.Text = on ? string.Join('\n', _shown.Select(c => c.Text)) : "";
    }

    private void Show(string clip, AudioSource source, double now)
    {
        if (!Texts.TryGetValue(clip, out var text)) return;
        text = Side(source) switch { < 0 => "← " + text, > 0 => text + " →", _ => text };
        _shown.RemoveAll(c => c.Text == text);
        _shown.Add((text, now + ShowSeconds));
        if (_shown.Count > MaxLines) _shown.RemoveAt(0);
    }

    /// <summary>−1 when a placed sound lies to the camera's left, 1 to its right, 0 ahead, behind or unplaced.</summary>
    private int Side(AudioSource source)
    {
        if (source.SpatialBlend < 0.3f || World!.CurrentCamera?.Transform is not { } eye) return 0;
        var to = source.Transform.Position - eye.Position;
        if (to.LengthSquared() < 4f) return 0;
        float side = Vector3.Dot(Vector3.Normalize(to), eye.Right);
        return side < -0.35f ? -1 : side > 0.35f ? 1 : 0;
    }

    /// <summary>A canvas of its own over the game, with the caption lines at the bottom middle.</summary>
    public static SceneObject Create()
    {
        var canvas = UiKit.Canvas("SoundCaptions", sortOrder: 50);
        var label = UiKit.Text(canvas, "Lines", UiRect.At(UiRect.Bottom, new Vector2(0f, -240f), new Vector2(900f, 170f)), "", 44f, outline: true);
        canvas.Add(new SoundCaptions { label = label });
        return canvas;
    }
}
