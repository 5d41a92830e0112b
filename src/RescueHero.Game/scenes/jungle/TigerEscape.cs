/*
 * Keeps a tiger idle until a trigger contact enables its agent, after which FrameStep steers it to
 * the first destination point. Contact with a "Destiny" volume then deactivates the whole object.
 */
using RescueHero.Engine;
using RescueHero.Engine.Kits;

namespace RescueHero.Game.Scenes.Jungle;

/// <summary>A tiger resting beside the route: when the hero or the vehicle comes near it flees to its hiding place and is gone.</summary>
public sealed class TigerEscape : Behaviour
{
    public const string PlayerTag = "Player", VehicleName = "Vehicle";

    public List<Transform> destinationPoints = new();
    public int count;
    public NavAgent? nm;
    public LegacyAnimation? anim;

    protected override void OnStart()
    {
        count = 0;
        nm = GetComponent<NavAgent>();
        anim = GetComponent<LegacyAnimation>();
        // Set once here, ahead of the flight, because OnTriggerEnter only plays the clip.
        if (anim?["Run"] is { } run) run.Speed = 0.7f;
    }

    protected override void FrameStep()
    {
        // The Enabled check holds the tiger in place: while its agent is off, no destination is
        // set.
        if (nm is { Enabled: true } && destinationPoints.Count > 0) nm.SetDestination(destinationPoints[0].Position);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var o = other.SceneObject;
        if (o.CompareTag(PlayerTag) || o.Name == VehicleName)
        {
            if (GetComponent<BoxCollider>() is { } box) box.Enabled = false;
            if (nm is not null) nm.Enabled = true;
            anim?.Play("Run");
        }
        else if (o.CompareTag(GoToDestination.DestinyTag)) SceneObject.SetActive(false);
    }
}
