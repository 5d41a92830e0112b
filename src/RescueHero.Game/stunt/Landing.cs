using RescueHero.Engine;

namespace RescueHero.Game.Stunt;

/// <summary>The volume the diving robot falls into: it lands, the fall ends and the level opens.</summary>
public sealed class Landing : Behaviour
{
    public Animator? heroAnim;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(StuntTags.Destiny)) return;
        other.SceneObject.Tag = SceneObject.Untagged;
        // Its work is done; left on, it would turn into loose scenery when the figure's body goes.
        other.Enabled = false;
        Land();
    }

    public void Land()
    {
        heroAnim!.SetBool("Land", true);
        if (heroAnim.SceneObject.GetComponent<Rigidbody>() is { } body) Destroy(body);
        StuntGameManager.instance.StartGame();
    }
}
