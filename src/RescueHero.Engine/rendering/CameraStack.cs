namespace RescueHero.Engine;

/// <summary>
/// The world's active cameras in the order they became active; the last one is current. A camera
/// that becomes active again moves to the top; one that goes inactive leaves, handing the view back.
/// </summary>
internal sealed class CameraStack
{
    private readonly List<Camera> _active = new();

    public Camera? Current => _active.Count == 0 ? null : _active[^1];
    public IReadOnlyList<Camera> Active => _active;

    public void Activated(Camera camera)
    {
        _active.Remove(camera);
        _active.Add(camera);
    }

    public void Deactivated(Camera camera) => _active.Remove(camera);
}
