using RescueHero.Engine;

namespace RescueHero.Game.Mission;

// The siren with its lights, and the level's background audio with its shuffle.
public sealed partial class GameManager
{
    public const int ShuffleEntries = 11;

    public void AmbulanceSound()
    {
        if (ambulanceSoundClip is { IsPlaying: true })
        {
            ambulanceSoundClip.Stop();
            if (ambulanceBt is not null) ambulanceBt.Sprite = soundOff;
        }
        else
        {
            ambulanceSoundClip?.Play();
            if (ambulanceBt is not null) ambulanceBt.Sprite = soundOn;
        }
        if (Vehicle?.lights is { } lights) lights.SetActive(!lights.ActiveSelf);
    }

    /// <summary>Makes exactly one of the first eleven audio objects active: the one the frame's counter drew.</summary>
    public void ShuffleSound()
    {
        if (soundCounter < 0 || soundCounter >= ShuffleEntries) return;
        for (int i = 0; i < ShuffleEntries; i++) Audios[i].SetActive(i == soundCounter);
    }

    partial void DrawSoundCounter() => soundCounter = Random.Range(0, 10);
}
