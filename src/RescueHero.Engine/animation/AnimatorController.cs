namespace RescueHero.Engine;

/// <summary>
/// The data behind an animator, built in code by the content: the parameters with their start
/// values and the layers with their states and transitions. Shared by every copy of an object.
/// </summary>
public sealed class AnimatorController
{
    public List<AnimatorParameter> Parameters { get; } = new();
    public List<AnimatorLayer> Layers { get; } = new();
}
