using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Game.Mission.Guidance;

/// <summary>
/// The patient's outline on the ground while they are the target: a glowing ring round the figure as it
/// lies, sized to it, gently pulsing, so a small animal in the grass or a figure behind the robot is found.
/// Its first child is the ring.
/// </summary>
public sealed class PatientHalo : Behaviour
{
    public const float Margin = 0.8f, Pulse = 1.6f;

    [NonSerialized] private SceneObject? _sizedFor;
    [NonSerialized] private float _clock;

    /// <summary>True while the ring is drawn round the patient.</summary>
    public bool Shown => SceneObject.ChildCount > 0 && SceneObject.GetChild(0).ActiveSelf;

    protected override void LateStep()
    {
        var gm = GameManager.instance;
        var patient = gm is not null && gm.LevelCount < gm._ambulanceLevels.Count ? gm.Level.Patient : null;
        bool show = patient is { ActiveInHierarchy: true } && RouteGuide.instance?.Kind == GuideTarget.Patient;
        if (SceneObject.ChildCount == 0) return;
        var ring = SceneObject.GetChild(0);
        if (ring.ActiveSelf != show) ring.SetActive(show);
        if (!show) return;
        if (_sizedFor != patient) Fit(patient!);
        Transform.Position = patient!.Transform.Position with { Y = 0f };
        _clock += Time.DeltaTime;
        float pulse = 1f + 0.06f * MathF.Sin(_clock * MathF.Tau / Pulse);
        Transform.LocalScale = new Vector3(pulse, 1f, pulse);
    }

    // The ring takes the lying figure's length and width, turned with it.
    private void Fit(SceneObject patient)
    {
        _sizedFor = patient;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var toLocal = Matrix4x4.Invert(patient.Transform.LocalToWorld, out var inv) ? inv : Matrix4x4.Identity;
        foreach (var r in patient.GetComponentsInChildren<MeshRenderer>(true))
        {
            if (r.Mesh is not { } mesh) continue;
            var m = r.Transform.LocalToWorld * toLocal;
            var lo = Vector3.Transform(mesh.BoundsMin, m);
            var hi = Vector3.Transform(mesh.BoundsMax, m);
            min = Vector2.Min(min, Vector2.Min(new Vector2(lo.X, lo.Z), new Vector2(hi.X, hi.Z)));
            max = Vector2.Max(max, Vector2.Max(new Vector2(lo.X, lo.Z), new Vector2(hi.X, hi.Z)));
        }
        var size = max.X >= min.X ? max - min : Vector2.One;
        var ring = SceneObject.GetChild(0).Transform;
        ring.LocalScale = new Vector3(size.X + Margin * 2f, 1f, size.Y + Margin * 2f);
        ring.LocalPosition = new Vector3((min.X + max.X) / 2f, 0.12f, (min.Y + max.Y) / 2f);
        ring.LocalRotation = Quaternion.Identity;
        Transform.Rotation = Rotations.FromEuler(0f, MapYaw(patient.Transform.Rotation), 0f);
    }

    private static float MapYaw(Quaternion q) => Engine.Kits.MapProjection.Yaw(q);

    public static SceneObject Build()
    {
        var paint = new Material("PatientHalo", GuideBeacon.ColorOf(GuideTarget.Patient)) { EmissionColor = GuideBeacon.ColorOf(GuideTarget.Patient) };
        paint.EnableKeyword(Material.EmissionKeyword);
        var halo = new SceneObject("PatientHalo").With(new PatientHalo());
        halo.AddChild(new SceneObject("Ring").With(new MeshRenderer { Mesh = GuideShapes.Ring(0.86f), Material = paint, CastShadows = false })).SetActive(false);
        return halo;
    }
}
