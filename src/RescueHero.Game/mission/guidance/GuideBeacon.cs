using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Game.Mission.Guidance;

/// <summary>
/// A tall column of light over the guide's target, seen over the rooftops, in the target's own colour.
/// Its first child is the column and its second the cap; both hide while there is no target, and the
/// column fades out as the player comes within a few metres so it does not fill the view.
/// </summary>
public sealed class GuideBeacon : Behaviour
{
    public const float Height = 80f, Width = 2.6f;
    /// <summary>Within <see cref="NearHidden"/> metres the column is gone (the ring on the ground says enough); it fades in over <see cref="NearFade"/> more.</summary>
    public const float NearHidden = 7f, NearFade = 14f;
    /// <summary>The column's opacity from afar: thinner, a pale sky behind it would wash its colour out.</summary>
    public const float Opacity = 0.85f;

    public static Color ColorOf(GuideTarget kind) => kind switch
    {
        GuideTarget.Accident => Color.FromBytes(255, 70, 50),
        GuideTarget.Hospital => Color.FromBytes(60, 200, 255),
        GuideTarget.Vehicle => Color.FromBytes(255, 214, 0),
        GuideTarget.Patient => Color.FromBytes(255, 120, 200),
        _ => Color.FromBytes(120, 255, 120),
    };

    [NonSerialized] private readonly Dictionary<GuideTarget, Material> _paints = new();
    [NonSerialized] private List<MeshRenderer> _parts = new();

    /// <summary>Where the beacon stands, null while it is hidden.</summary>
    public Vector3? Position { get; private set; }
    public GuideTarget Kind { get; private set; }

    protected override void OnStart() => _parts = SceneObject.GetComponentsInChildren<MeshRenderer>(true);

    protected override void LateStep()
    {
        var guide = RouteGuide.instance;
        var target = guide?.Target;
        bool shown = target is not null && guide!.Kind != GuideTarget.None && guide.Distance > NearHidden;
        Position = shown ? target!.Position with { Y = 0f } : null;
        Kind = target is not null ? guide!.Kind : GuideTarget.None;
        foreach (var r in _parts) r.Enabled = shown;
        if (!shown) return;
        Transform.Position = Position!.Value;
        var paint = Paint(Kind, Math.Clamp((guide!.Distance - NearHidden) / NearFade, 0.1f, 1f));
        foreach (var r in _parts) r.Material = paint;
    }

    // One material per kind, its alpha set as the player nears.
    private Material Paint(GuideTarget kind, float alpha)
    {
        if (!_paints.TryGetValue(kind, out var m))
        {
            var c = ColorOf(kind);
            m = GuidePaint.Glow("Beacon" + kind, c);
            m.Transparent = true;
            _paints[kind] = m;
        }
        m.BaseColor = m.BaseColor.WithAlpha(Opacity * alpha);
        return m;
    }

    /// <summary>The beacon object: the column and a brighter cap, hidden until a target shows.</summary>
    public static SceneObject Build()
    {
        var beacon = new SceneObject("GuideBeacon").With(new GuideBeacon());
        foreach (var (name, y, size) in new[] { ("Column", Height / 2f, new Vector3(Width, Height, Width)), ("Cap", Height, new Vector3(Width * 2.2f, 1.2f, Width * 2.2f)) })
        {
            var part = beacon.AddChild(new SceneObject(name).With(new MeshRenderer { Mesh = Mesh.Cylinder, CastShadows = false }));
            part.Transform.LocalPosition = new Vector3(0f, y, 0f);
            part.Transform.LocalScale = size;
        }
        return beacon;
    }
}
