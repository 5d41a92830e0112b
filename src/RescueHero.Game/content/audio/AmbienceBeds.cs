using RescueHero.Engine;

namespace RescueHero.Game.Content.Audio;

/// <summary>
/// The sound of the place the camera is in: city traffic over the city's half of the map, birds and
/// insects over the village and the jungle (cross-fading across the highway between them), and wind
/// that rises with the camera's height, so flying high sounds like it.
/// </summary>
public sealed class AmbienceBeds : Behaviour
{
    /// <summary>Along z the city lies north of 0 and the village and jungle south of it; they blend over this span.</summary>
    public const float BlendSpan = 40f;
    public const float BedVolume = 0.45f;
    /// <summary>Wind starts above this height and is full this much higher.</summary>
    public const float WindFrom = 12f, WindFull = 50f;
    public const float WindVolume = 0.6f;

    public AudioSource? city, jungle, wind;

    protected override void LateStep()
    {
        if (World!.CurrentCamera?.Transform is not { } eye) return;
        var p = eye.Position;
        float cityShare = Math.Clamp(0.5f + p.Z / BlendSpan, 0f, 1f);
        if (city is not null) city.Volume = BedVolume * cityShare;
        if (jungle is not null) jungle.Volume = BedVolume * (1f - cityShare);
        if (wind is not null) wind.Volume = WindVolume * Math.Clamp((p.Y - WindFrom) / (WindFull - WindFrom), 0f, 1f);
    }

    public static SceneObject Create()
    {
        var o = new SceneObject("AmbienceBeds");
        AudioSource Bed(string clip) => o.AddChild(new SceneObject(clip).With(new AudioSource { Clip = clip, Loop = true, Volume = 0f })).GetComponent<AudioSource>()!;
        o.Add(new AmbienceBeds { city = Bed(GameClips.CityAmbience), jungle = Bed(GameClips.JungleAmbience), wind = Bed(GameClips.Wind) });
        return o;
    }
}
