using RescueHero.Engine;
using RescueHero.Game.Core;

namespace RescueHero.Game.Frontend;

/// <summary>
/// Scrolls a level list so that the current level is in view: levels 4..7 move the list 185 canvas units
/// to the left, levels 8 and 9 by 1000. City mode scrolls <see cref="content"/> by the city level; every
/// other mode scrolls <see cref="content2"/> by the jungle level.
/// </summary>
public sealed class LevelsScrollPosition : Behaviour
{
    public const float MiddleOffset = -185f;
    public const float EndOffset = -1000f;

    public UiRect? content;
    public UiRect? content2;

    protected override void OnStart()
    {
        var prefs = World!.Prefs;
        bool city = GameModes.Stored(prefs) == GameModes.City;
        int level = Progress.Read(prefs, (city ? GameModes.City : GameModes.Jungle).CurrentLevelKey);
        var list = city ? content : content2;
        float shift = Offset(level);
        if (shift != 0f) list!.AnchoredPosition += new System.Numerics.Vector2(shift, 0f);
    }

    public static float Offset(int level) => level switch
    {
        >= 4 and <= 7 => MiddleOffset,
        8 or 9 => EndOffset,
        _ => 0f,
    };
}
