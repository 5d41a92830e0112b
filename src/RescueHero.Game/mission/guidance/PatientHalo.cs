using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Game.Mission.Guidance;

/// <summary>
/// The patient marked while they are the target, readable from the chase camera: a glowing ring round the
/// figure as it lies, sized to it and gently pulsing, and over the figure a bobbing chevron pointing down at
/// it, turned to the camera, so a small animal in the grass or a figure behind the robot is found. The first
/// child is the ring, the second the chevron; both hide under a card.
/// </summary>
public sealed class PatientHalo : Behaviour
{
    public const float Margin = 0.8f, Pulse = 1.6f;
    /// <summary>Metres from the top of the figure to the chevron's point, how far it bobs, and its size.</summary>
    public const float MarkerOver = 1.1f, MarkerBob = 0.25f, MarkerSize = 1.3f;

    [NonSerialized] private SceneObject? _sizedFor;
    [NonSerialized] private float _clock;
    [NonSerialized] private float _top;

    /// <summary>True while the ring is drawn round the patient.</summary>
    public bool Shown => SceneObject.ChildCount > 0 && SceneObject.GetChild(0).ActiveSelf;

    /// <summary>The chevron over the patient, null while it is hidden.</summary>
    public Vector3? Marker => SceneObject.ChildCount > 1 && SceneObject.GetChild(1).ActiveSelf ? SceneObject.GetChild(1).Transform.Position : null;

    protected override void LateStep()
    {
        var gm = GameManager.instance;
        var patient = gm is not null && gm.LevelCount < gm._ambulanceLevels.Count ? gm.Level.Patient : null;
        bool show = patient is { ActiveInHierarchy: true } && RouteGuide.instance?.Kind == GuideTarget.Patient && !CardCover.Up(gm);
        for (int i = 0; i < SceneObject.ChildCount; i++)
            if (SceneObject.GetChild(i).ActiveSelf != show) SceneObject.GetChild(i).SetActive(show);
        if (!show || SceneObject.ChildCount == 0) return;
        if (_sizedFor != patient) Fit(patient!);
        Transform.Position = patient!.Transform.Position with { Y = 0f };
        _clock += Time.DeltaTime;
        float wave = MathF.Sin(_clock * MathF.Tau / Pulse);
        float pulse = 1f + 0.06f * wave;
        SceneObject.GetChild(0).Transform.LocalScale = _ringSize * new Vector3(pulse, 1f, pulse);
        if (SceneObject.ChildCount > 1) PlaceMarker(SceneObject.GetChild(1).Transform, wave);
    }

    [NonSerialized] private Vector3 _ringSize = Vector3.One;

    // Over the figure's middle, its point down, its face to the camera.
    private void PlaceMarker(Transform marker, float wave)
    {
        var ring = SceneObject.GetChild(0).Transform;
        var over = new Vector3(ring.Position.X, _top + MarkerOver + MarkerSize * 0.35f + MarkerBob * wave, ring.Position.Z);
        marker.Position = over;
        var toCamera = World!.CurrentCamera is { } camera ? camera.Transform.Position - over : Vector3.UnitZ;
        toCamera.Y = 0f;
        if (toCamera.LengthSquared() < 1e-4f) toCamera = Vector3.UnitZ;
        marker.Rotation = Rotations.LookRotation(-Vector3.UnitY, Vector3.Normalize(toCamera));
    }

    // The ring takes the lying figure's length and width, turned with it; the chevron its height.
    private void Fit(SceneObject patient)
    {
        _sizedFor = patient;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var toLocal = Matrix4x4.Invert(patient.Transform.LocalToWorld, out var inv) ? inv : Matrix4x4.Identity;
        foreach (var r in patient.GetComponentsInChildren<MeshRenderer>(true))
        {
            if (r.Mesh is not { } mesh) continue;
            var m = r.Transform.LocalToWorld * toLocal;
            var lo = Vector3.Transform(mesh.BoundsMin, m);
            var hi = Vector3.Transform(mesh.BoundsMax, m);
            min = Vector3.Min(min, Vector3.Min(lo, hi));
            max = Vector3.Max(max, Vector3.Max(lo, hi));
        }
        if (max.X < min.X) (min, max) = (-Vector3.One * 0.5f, Vector3.One * 0.5f);
        var size = max - min;
        var ring = SceneObject.GetChild(0).Transform;
        _ringSize = new Vector3(size.X + Margin * 2f, 1f, size.Z + Margin * 2f);
        ring.LocalScale = _ringSize;
        ring.LocalPosition = new Vector3((min.X + max.X) / 2f, 0.12f, (min.Z + max.Z) / 2f);
        ring.LocalRotation = Quaternion.Identity;
        _top = patient.Transform.Position.Y + max.Y * patient.Transform.LossyScale.Y;
        Transform.Rotation = Rotations.FromEuler(0f, MapYaw(patient.Transform.Rotation), 0f);
    }

    private static float MapYaw(Quaternion q) => Engine.Kits.MapProjection.Yaw(q);

    public static SceneObject Build()
    {
        var paint = GuidePaint.Glow("PatientHalo", GuideBeacon.ColorOf(GuideTarget.Patient));
        var halo = new SceneObject("PatientHalo").With(new PatientHalo());
        halo.AddChild(new SceneObject("Ring").With(new MeshRenderer { Mesh = GuideShapes.Ring(0.86f), Material = paint, CastShadows = false })).SetActive(false);
        var marker = halo.AddChild(new SceneObject("Marker").With(new MeshRenderer { Mesh = GuideShapes.SolidChevron(1f, 0.18f), Material = paint, CastShadows = false }));
        marker.Transform.LocalScale = Vector3.One * MarkerSize;
        marker.SetActive(false);
        return halo;
    }
}
