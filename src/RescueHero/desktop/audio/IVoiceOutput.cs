namespace RescueHero.Desktop.Audio;

/// <summary>
/// The sound device as the source follower sees it: voices started by clip name, then steered
/// every frame. The Raylib device implements it; tests use a recording fake.
/// </summary>
internal interface IVoiceOutput
{
    /// <summary>Starts a voice of the clip at <paramref name="fromSeconds"/>; −1 when no such clip exists.</summary>
    int Start(string clip, bool loop, float fromSeconds);

    /// <param name="pan">−1 all left, 0 centre, 1 all right.</param>
    void Steer(int voice, float volume, float pitch, float pan, bool paused);

    /// <summary>A voice that does not loop has played to its end.</summary>
    bool IsFinished(int voice);

    /// <summary>Silences the voice and frees it; the handle is dead afterwards.</summary>
    void Stop(int voice);
}
