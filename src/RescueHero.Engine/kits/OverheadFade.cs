using System.Numerics;

namespace RescueHero.Engine.Kits;

/// <summary>
/// A roof low over where a following camera stands (the canopy over a hospital's bay, where a level starts with
/// the van under it): while the world's current camera is under its box, close beside it or just over it (a
/// take-off from under it), it fades to <see cref="FadedAlpha"/>, so the slab does not fill the top or the bottom
/// of the view, and comes back once the camera is clear. The box is <see cref="Size"/> round <see cref="Center"/>
/// turned by <see cref="Yaw"/> in its object's frame; its renderer's own material is drawn whenever it is not faded.
/// </summary>
public sealed class OverheadFade : Behaviour
{
    public Vector3 Size, Center;
    public float Yaw;
    /// <summary>How much of it still shows while the camera is under it.</summary>
    public float FadedAlpha = 0.1f;
    /// <summary>Share of the fade done per second, either way.</summary>
    public float FadeRate = 4f;
    /// <summary>Metres below the underside, over the top and beyond the edges within which the camera fades it.</summary>
    public float Depth = 8f, Above = 6f, Margin = 3f;

    [NonSerialized] private MeshRenderer? _renderer;
    [NonSerialized] private Material? _solid, _faded;
    [NonSerialized] private float _alpha = 1f;

    /// <summary>How much of it shows now (1 solid).</summary>
    public float Alpha => _alpha;

    protected internal override void OnBecameActive()
    {
        _renderer = GetComponent<MeshRenderer>();
        _solid ??= _renderer?.Material;
    }

    protected internal override void FrameStep()
    {
        if (_renderer is null || _solid is null) return;
        var camera = World!.CurrentCamera;
        float wanted = camera is not null && Covers(camera.Transform.Position) ? FadedAlpha : 1f;
        _alpha = Interpolation.MoveTowards(_alpha, wanted, FadeRate * Time.FrameDeltaTime);
        // Solid it keeps the shared material (drawn with the scenery, casting its shadow); fading, a see-through copy.
        var material = _solid;
        if (_alpha < 1f)
        {
            material = _faded ??= new Material(_solid) { Name = _solid.Name + " (faded)", Transparent = true };
            _faded.BaseColor = _solid.BaseColor with { A = _solid.BaseColor.A * _alpha };
        }
        if (_renderer.Material != material) _renderer.Material = material;
    }

    /// <summary>Whether <paramref name="point"/> lies under the box or just over it, within its footprint.</summary>
    public bool Covers(Vector3 point)
    {
        var t = Transform;
        var local = Vector3.Transform(point - t.TransformPoint(Center), Quaternion.Inverse(t.Rotation * Rotations.FromEuler(0f, Yaw, 0f)));
        var half = Vector3.Abs(Size * t.LossyScale) * 0.5f;
        return MathF.Abs(local.X) <= half.X + Margin && MathF.Abs(local.Z) <= half.Z + Margin
            && local.Y > -half.Y - Depth && local.Y < half.Y + Above;
    }
}
