namespace RescueHero.Engine;

public abstract partial class Behaviour
{
    /// <summary>
    /// The animator on this object is placing its inverse-kinematics goals: called once per frame for
    /// every layer whose IK pass is on, after the animator has stepped. Set the goals here.
    /// </summary>
    protected internal virtual void OnAnimatorIK(int layerIndex) { }
}
