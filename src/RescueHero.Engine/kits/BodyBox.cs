using System.Numerics;

namespace RescueHero.Engine.Kits;

/// <summary>
/// The box round what a camera follows as it is drawn (every mesh shown under it: the robot's arms, a patient it
/// carries, a car's light bar), in the followed object's own turned frame. Colliders are smaller than the
/// drawing and a carried figure has none, so a camera kept out of the colliders alone could still sit in the
/// picture of its own target.
/// </summary>
public sealed class BodyBox
{
    /// <summary>Seconds between fresh looks for meshes shown or added under the followed object, and between measures of the box in its frame (it changes little from frame to frame: a swinging arm, a figure picked up).</summary>
    private const float RelistSeconds = 1f, RemeasureSeconds = 0.2f;

    private readonly List<MeshRenderer> _renderers = new();
    private SceneObject? _of;
    private float _sinceList, _sinceMeasure = float.MaxValue;
    private Vector3 _min, _max, _position;
    private Quaternion _inverse = Quaternion.Identity;
    private bool _any;

    /// <summary>Measures the box round <paramref name="followed"/> as it stands now.</summary>
    public void Measure(SceneObject? followed, float dt)
    {
        if (followed is null || !followed.Alive())
        {
            _any = false;
            _of = null;
            return;
        }
        var t = followed.Transform;
        _position = t.Position;
        _inverse = Quaternion.Inverse(t.Rotation);
        _sinceList += dt;
        _sinceMeasure += dt;
        if (followed != _of || _sinceList >= RelistSeconds)
        {
            _of = followed;
            _sinceList = 0f;
            _sinceMeasure = float.MaxValue;
            _renderers.Clear();
            _renderers.AddRange(followed.GetComponentsInChildren<MeshRenderer>(includeInactive: true));
        }
        if (_sinceMeasure < RemeasureSeconds) return;
        _sinceMeasure = 0f;
        _any = false;
        _min = new Vector3(float.MaxValue);
        _max = new Vector3(float.MinValue);
        foreach (var r in _renderers)
        {
            if (r.Mesh is not { } mesh || !r.IsActiveAndEnabled) continue;
            var toWorld = r.Transform.LocalToWorld;
            for (int corner = 0; corner < 8; corner++)
            {
                var local = new Vector3(
                    (corner & 1) == 0 ? mesh.BoundsMin.X : mesh.BoundsMax.X,
                    (corner & 2) == 0 ? mesh.BoundsMin.Y : mesh.BoundsMax.Y,
                    (corner & 4) == 0 ? mesh.BoundsMin.Z : mesh.BoundsMax.Z);
                var p = Own(Vector3.Transform(local, toWorld));
                _min = Vector3.Min(_min, p);
                _max = Vector3.Max(_max, p);
            }
            _any = true;
        }
    }

    /// <summary>How far <paramref name="world"/> lies outside the box (0 inside it; infinite with nothing measured).</summary>
    public float Distance(Vector3 world)
    {
        if (!_any) return float.PositiveInfinity;
        var p = Own(world);
        var outside = Vector3.Max(Vector3.Zero, Vector3.Max(_min - p, p - _max));
        return outside.Length();
    }

    private Vector3 Own(Vector3 world) => Vector3.Transform(world - _position, _inverse);
}
