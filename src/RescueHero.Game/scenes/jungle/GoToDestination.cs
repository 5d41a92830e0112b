using RescueHero.Engine;
using RescueHero.Game.Scenes;
using RescueHero.Engine.Kits;

namespace RescueHero.Game.Scenes.Jungle;

/// <summary>
/// The hunt: one behaviour on the gazelle and one on the tiger, both walking the same chain of steps and
/// each acting only where its object's name says so. The gazelle runs from point to point (a "Destiny"
/// volume sends it on), the tiger chases, strikes and eats; both bring up the panel at the end.
/// </summary>
public sealed class GoToDestination : Behaviour
{
    /// <summary>The hunt, walked by both animals: the panel comes 12.85 s in, twice.</summary>
    public static readonly StepChain Hunt = new(
        (nameof(GazelleSpeed), 2.5f),
        (nameof(TigerSpeed), 2.2f),
        (nameof(TigerSpeed2), 2.2f),
        (nameof(TigerAttack), 3.5f),
        (nameof(GazelleDeath), 0.75f),
        (nameof(OnPanel), 1.7f));

    public const string Gazelle = "Gazelle", Tiger = "Tiger", DestinyTag = "Destiny";

    public List<Transform> destinationPoints = new();
    public int count;
    public NavAgent? nm;
    public LegacyAnimation? anim;

    private bool Is(string name) => SceneObject.Name == name;

    protected override void OnStart()
    {
        count = 0;
        nm = GetComponent<NavAgent>();
        anim = GetComponent<LegacyAnimation>();
        if (Is(Tiger) && anim?["Run"] is { } run) run.Speed = 0.7f;
        Hunt.Begin(this);
    }

    protected override void FrameStep()
    {
        if (nm is { Enabled: true } && count < destinationPoints.Count) nm.SetDestination(destinationPoints[count].Position);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(DestinyTag) || !Is(Gazelle)) return;
        other.SceneObject.Tag = SceneObject.Untagged;
        count++;
    }

    public void GazelleSpeed()
    {
        if (Is(Gazelle) && nm is not null) nm.Speed += 1.5f;
        Hunt.Continue(this);
    }

    public void TigerSpeed()
    {
        if (Is(Tiger) && nm is not null) nm.Speed += 1.2f;
        Hunt.Continue(this);
    }

    public void TigerSpeed2()
    {
        if (Is(Tiger) && nm is not null) nm.Speed += 1.6f;
        Hunt.Continue(this);
    }

    public void TigerAttack()
    {
        if (Is(Tiger)) anim?.Play("Attack Paw");
        Hunt.Continue(this);
    }

    public void GazelleDeath()
    {
        if (Is(Gazelle))
        {
            anim?.Play("Death");
            if (nm is not null) nm.Enabled = false;
        }
        if (Is(Tiger)) anim?.Play("Eating");
        Hunt.Continue(this);
    }

    public void OnPanel() => SceneSteps.ShowInstruction(this);

    protected override void OnBecameInactive()
    {
        SceneSteps.Stop(this);
    }
}
