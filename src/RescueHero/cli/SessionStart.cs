using RescueHero.Engine;
using RescueHero.Game.Bot;
using RescueHero.Game.Content;
using RescueHero.Game.Core;

namespace RescueHero.Cli;

/// <summary>
/// Opens the first scene: the boot scene, or straight into play when --mode/--level chose a level. With
/// --autoplay the bot comes along to press the buttons.
/// </summary>
public static class SessionStart
{
    public static void Begin(World world, Options options)
    {
        if (options.Mode is { } number && GameModes.Of(number) is { } mode)
        {
            var prefs = world.Prefs;
            prefs.SetInt(PrefsKeys.Mode, mode.Number);
            prefs.SetInt(mode.CurrentLevelKey, options.Level ?? 0);
            if (options.Vehicle is { } vehicle) prefs.SetInt(mode.SelectedVehicleKey, vehicle);
            world.LoadSceneImmediate(GameContent.GamePlayScene);
        }
        else world.LoadSceneImmediate(GameContent.BootScene);
        if (options.Autoplay) Autopilot.Install(world, options.Mode, options.Level, options.PlayerPace);
    }
}
