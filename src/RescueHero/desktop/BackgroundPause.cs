using RescueHero.Engine;
using RescueHero.Game.Content;
using RescueHero.Game.Outcome;

namespace RescueHero.Desktop;

/// <summary>
/// Switching to another window during play pauses the level as the pause button would, so the player
/// comes back to the pause panel rather than to a game that goes on by itself. On the menus, or with an
/// outcome or the pause panel already up, nothing is pressed: the game only stands still and is silent.
/// </summary>
internal sealed class BackgroundPause
{
    private bool _away;

    /// <summary>Call each frame with whether the game is in the background now; pauses on the frame it goes there.</summary>
    public void Update(World world, bool away)
    {
        if (away && !_away && InPlay(world, out var outcome)) outcome.GamePause();
        _away = away;
    }

    private static bool InPlay(World world, out Gameplay_Vurovu outcome)
    {
        world.MakeCurrent();
        outcome = Gameplay_Vurovu.instance;
        if (world.ActiveSceneIndex != GameContent.GamePlayScene || outcome is not { Exists: true }) return false;
        return !Shown(outcome.Complete_Pannel) && !Shown(outcome.Fail_Pannel) && !Shown(outcome.Pause_Pannel);
    }

    private static bool Shown(SceneObject? panel) => panel is { ActiveInHierarchy: true };
}
