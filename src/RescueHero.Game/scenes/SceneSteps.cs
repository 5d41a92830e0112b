using RescueHero.Engine;
using RescueHero.Game.Mission;

namespace RescueHero.Game.Scenes;

/// <summary>
/// What every opening scene does the same way: its speed, its cameras, the phone ring, and the clean-up that
/// leaves nothing of a closed scene running.
/// </summary>
public static class SceneSteps
{
    /// <summary>City openings run at double speed: a step written as 10 s lasts 5 s.</summary>
    public const float CityTimeScale = 2f;

    /// <summary>The scene object whose audio source is the phone ring.</summary>
    public const string RingName = "CallRingSound";

    public static void SetCitySpeed(Behaviour scene) => scene.World!.Time.Scale = CityTimeScale;

    /// <summary>Camera <paramref name="off"/> off, camera <paramref name="on"/> on; -1 for none.</summary>
    public static void SwitchCamera(IReadOnlyList<SceneObject> cameras, int off, int on)
    {
        if (off >= 0) cameras[off].SetActive(false);
        if (on >= 0) cameras[on].SetActive(true);
    }

    /// <summary>Plays the ring of the scene object named <see cref="RingName"/>, found in the loaded scene.</summary>
    public static void PlayRing(Behaviour scene)
    {
        var ring = scene.World!.Find(RingName)?.GetComponent<AudioSource>();
        if (ring is null) scene.World.Log.Error($"{scene}: no {RingName} in the scene");
        else ring.Play();
    }

    /// <summary>The clean-up of a scene whose object became inactive: the call panel off, no routine, no pending step.</summary>
    public static void Close(Behaviour scene, SceneObject? callButton)
    {
        callButton?.Parent?.SetActive(false);
        Stop(scene);
    }

    /// <summary>Stops every wait routine and cancels every scheduled step of <paramref name="scene"/>.</summary>
    public static void Stop(Behaviour scene)
    {
        scene.StopAllRoutines();
        scene.CancelScheduledCalls();
    }

    /// <summary>The level's instruction on the instruction panel, whose confirm control starts the mission.</summary>
    /// <param name="setText">False where the scene leaves the text the mission controller set at level start.</param>
    public static void ShowInstruction(Behaviour scene, bool setText = true)
    {
        if (scene.World?.Controllers.Get<GameManager>() is not { } manager || !manager.Alive()) return;
        if (setText) SetInstructionText(manager);
        manager.InstructionPannel?.SetActive(true);
    }

    public static void SetInstructionText(GameManager manager)
    {
        if (manager.InstructionText is not null) manager.InstructionText.Text = manager.Level.levelInstruction;
    }

    /// <summary>Whether <paramref name="obj"/> is <paramref name="root"/> or hangs below it.</summary>
    public static bool IsUnder(SceneObject obj, SceneObject root)
    {
        for (var o = obj; o is not null; o = o.Parent)
            if (o == root) return true;
        return false;
    }
}
