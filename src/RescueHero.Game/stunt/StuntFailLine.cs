using RescueHero.Engine;

namespace RescueHero.Game.Stunt;

/// <summary>On the failure panel's line in stunt mode: says what failed (the car fell, the time ran out) as the panel shows.</summary>
public sealed class StuntFailLine : Behaviour
{
    protected override void OnBecameActive()
    {
        if (StuntGameManager.instance is { } stunt && GetComponent<Label>() is { } label) label.Text = stunt.FailureLine;
    }
}
