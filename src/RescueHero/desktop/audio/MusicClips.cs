/*
 * Holds three fixed scores as text and hands out, for each, a length and a render. The songs are
 * static fields, built once and then shared by all callers, while the samples are not kept here:
 * each render call runs the song again on the array it is given. Each score has lead, bass and
 * drum parts of eight bars with eight tokens per bar, so the parts line up token for token.
 */
namespace RescueHero.Desktop.Audio;

/// <summary>The three music loops: a bright menu tune, a driving mission theme and a stunt rock riff.</summary>
internal static class MusicClips
{
    private static readonly ChipSong MenuSong = new(120f,
        lead: """
              E5 - G5 - C6 - G5 - | A5 - - G5 E5 - D5 - | F5 - A5 - C6 - A5 - | G5 - - - . . . . |
              E5 - G5 - C6 - E6 - | D6 - C6 - A5 - G5 - | F5 - E5 - D5 - G5 - | C5 - - - . . . .
              """,
        bass: """
              C3 - G3 - C3 - G3 - | A2 - E3 - A2 - E3 - | F2 - C3 - F2 - C3 - | G2 - D3 - G2 - D3 - |
              C3 - G3 - C3 - G3 - | A2 - E3 - G2 - D3 - | F2 - C3 - G2 - D3 - | C3 - G3 - C3 - . -
              """,
        drums: """
               k . h . s . h . | k . h . s . h . | k . h . s . h . | k . h . s . h h |
               k . h . s . h . | k . h . s . h . | k . h . s . h . | k . h . s . . .
               """);

    /// <summary>
    /// Bar 7 of the bass splits four tokens on D and four on E, where the other bars stay on one
    /// note and its octave.
    /// </summary>
    private static readonly ChipSong MissionSong = new(140f,
        lead: """
              A4 . A4 C5 E5 - D5 C5 | D5 - E5 - . A4 C5 - | G4 . G4 B4 D5 - C5 B4 | E5 - - - . . E5 G5 |
              A5 - G5 E5 F5 - E5 D5 | C5 - D5 - E5 - A4 - | F5 - E5 D5 C5 - B4 C5 | A4 - - - . . . .
              """,
        bass: """
              A2 A2 A3 A2 A2 A2 A3 A2 | D2 D2 D3 D2 D2 D2 D3 D2 | G2 G2 G3 G2 G2 G2 G3 G2 | E2 E2 E3 E2 E2 E2 E3 E2 |
              F2 F2 F3 F2 F2 F2 F3 F2 | C3 C3 C4 C3 C3 C3 C4 C3 | D2 D2 D3 D2 E2 E2 E3 E2 | A2 A2 A3 A2 A2 . . .
              """,
        drums: """
               k h s h k k s h | k h s h k k s h | k h s h k k s h | k h s h k s s s |
               k h s h k k s h | k h s h k k s h | k h s h k k s h | k h s h k . . .
               """);

    /// <summary>
    /// Lead bars 2 and 6 open with "-" straight after a closing B5, so moving either bar alone
    /// changes what its first tokens follow.
    /// </summary>
    private static readonly ChipSong StuntSong = new(150f,
        lead: """
              E5 . E5 G5 . A5 . B5 | - - A5 G5 E5 - D5 E5 | . . E5 G5 . A5 . D6 | B5 - - - A5 - G5 - |
              E5 . E5 G5 . A5 . B5 | - - D6 B5 A5 - G5 A5 | B5 - A5 - G5 - F#5 - | E5 - - - . . . .
              """,
        bass: """
              E2 E2 E3 E2 E2 E3 E2 E3 | C2 C2 C3 C2 C2 C3 C2 C3 | E2 E2 E3 E2 E2 E3 E2 E3 | D2 D2 D3 D2 D2 D3 D2 D3 |
              E2 E2 E3 E2 E2 E3 E2 E3 | C2 C2 C3 C2 C2 C3 C2 C3 | D2 D2 D3 D2 B1 B1 B2 B1 | E2 E2 E3 E2 E2 . . .
              """,
        drums: """
               k h s h k k s h | k h s h k k s h | k h s h k k s h | k h s h k k s s |
               k h s h k k s h | k h s h k k s h | k h s h k k s h | k k s s k . . .
               """);

    /// <summary>
    /// Read from the same song that is rendered, so a change to a score or its first argument needs
    /// no separate length constant updated here.
    /// </summary>
    public static float MenuSeconds => MenuSong.Seconds;
    public static float MissionSeconds => MissionSong.Seconds;
    public static float StuntSeconds => StuntSong.Seconds;

    public static float[] Menu(float[] b) => MenuSong.Render(b);
    public static float[] Mission(float[] b) => MissionSong.Render(b);
    public static float[] Stunt(float[] b) => StuntSong.Render(b);
}
