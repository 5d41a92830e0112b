using RescueHero.Engine;

namespace RescueHero.Game.Scenes.Jungle;

/// <summary>
/// Marks the root of an opening scene. Things a scene lets go of (a camera that stops following its
/// animal) are re-parented here rather than to the world root, so they close with the scene.
/// </summary>
public sealed class SceneStage : Component
{
    /// <summary>The scene root above <paramref name="obj"/>, or null when it stands in no scene.</summary>
    public static SceneObject? Of(SceneObject obj)
    {
        for (var o = obj.Parent; o is not null; o = o.Parent)
            if (o.GetComponent<SceneStage>() is not null) return o;
        return null;
    }

    /// <summary>Detaches <paramref name="obj"/> from its parent, keeping its pose, to its scene root.</summary>
    public static void Release(SceneObject obj) => obj.SetParent(Of(obj), keepWorldPose: true);
}
