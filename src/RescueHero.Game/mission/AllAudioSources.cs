using RescueHero.Engine;

namespace RescueHero.Game.Mission;

/// <summary>
/// Marks a vehicle's (or a track object's) sounds for silencing: the car kit keeps them under the child
/// "All Audio Sources".
/// </summary>
public sealed class AllAudioSources : Behaviour
{
    public const string ChildName = "All Audio Sources";

    public SceneObject? source;

    protected override void OnStart()
    {
        foreach (var child in SceneObject.Children)
            if (child.Name == ChildName) { source = child; return; }
    }

    /// <summary>Switches off the marked sounds of every marker in the world; a marker without sounds is passed over.</summary>
    public static void SilenceAll(World world)
    {
        foreach (var marker in world.FindObjectsOfType<AllAudioSources>())
            marker.source?.SetActive(false);
    }
}
