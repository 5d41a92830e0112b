using RescueHero.Engine;
using RescueHero.Engine.Kits;
using RescueHero.Engine.Services;
using RescueHero.Game.Bot;
using RescueHero.Game.Content;
using RescueHero.Game.Core;

namespace RescueHero.Bench;

/// <summary>
/// How often the player's view is blocked while the bot plays all thirty levels (seed 1): frames in which a
/// solid collider cuts the line from what the camera follows to the camera, or the camera's near plane sits
/// inside one (trigger volumes never count), out of the frames a following camera was the view.
/// </summary>
internal sealed class CameraBench : IBench
{
    private const float Frame = 1f / 60f;
    private const double GiveUpSeconds = 600;

    public string Name => "cameras";

    public void Run()
    {
        long blocked = 0, following = 0;
        var worst = new List<(string Level, long Frames)>();
        foreach (int mode in new[] { Progress.City, Progress.Jungle, Progress.Stunt })
            for (int level = 0; level <= Progress.LastLevel; level++)
            {
                var (b, f) = Play(mode, level);
                blocked += b;
                following += f;
                if (b > 0) worst.Add(($"{mode}/{level}", b));
            }
        Measure.Print("camera_blocked_frames", blocked, "frames");
        Measure.Print("camera_following_frames", following, "frames");
        foreach (var (level, frames) in worst.OrderByDescending(w => w.Frames).Take(8))
            Console.WriteLine($"  blocked in mode/level {level}: {frames} frames");
    }

    private static (long Blocked, long Following) Play(int mode, int level)
    {
        var world = new World(1) { Prefs = Prefs.InMemory() };
        world.Log.ErrorWriter = null;
        GameContent.Register(world);
        world.Prefs.SetInt(PrefsKeys.Mode, mode);
        world.Prefs.SetInt(Progress.CurrentLevelKey(mode)!, level);
        world.LoadSceneImmediate(GameContent.GamePlayScene);
        Autopilot.Install(world, mode, level);
        long blocked = 0, following = 0;
        while (world.Outcome == RunOutcome.None && world.Time.RealTime < GiveUpSeconds)
        {
            world.Tick(Frame);
            if (world.CurrentCamera is { } cam && cam.SceneObject.Components.Any(c => c is IFollowCamera)) following++;
            if (CameraView.IsBlocked(world)) blocked++;
        }
        return (blocked, following);
    }
}
