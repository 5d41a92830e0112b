namespace RescueHero.Engine;

/// <summary>"If it still exists": a reference that is null or points at something destroyed reads as missing.</summary>
public static class Existence
{
    public static bool Alive(this SceneObject? obj) => obj is { IsDestroyed: false };
    public static bool Alive(this Component? component) => component is not null && component.Exists;
    public static bool Alive(this Transform? transform) => transform is { SceneObject.IsDestroyed: false };
}
