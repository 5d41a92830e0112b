using RescueHero.Engine;
using RescueHero.Game.Scenes;

namespace RescueHero.Game.Scenes.Jungle;

/// <summary>The tiger-and-lion fight: two cameras on the circling animals, a third on the wounded lion, then the panel.</summary>
public sealed class TigerLionFight : Behaviour
{
    /// <summary>The fight: the wounded lion's camera at 13 s, the panel 5.8 s later.</summary>
    public static readonly StepChain Chain = new(
        (nameof(OnCamera), 13f),
        (nameof(OnPanel), 5.8f));

    public SceneObject? cam1;
    public SceneObject? cam2;
    public SceneObject? cam3;

    /// <summary>The fight's second phase, one flag for every fighter; a fight starting clears it.</summary>
    public static bool secondTurn
    {
        get => Controller<SecondTurn>.Instance?.Value ?? false;
        set => (Controller<SecondTurn>.Instance ??= new SecondTurn()).Value = value;
    }

    protected override void OnStart()
    {
        Time.Scale = 1f;
        secondTurn = false;
        Chain.Begin(this);
    }

    public void OnCamera()
    {
        cam1?.SetActive(false);
        cam2?.SetActive(false);
        cam3?.SetActive(true);
        Chain.Continue(this);
    }

    public void OnPanel() => SceneSteps.ShowInstruction(this, setText: false);

    protected override void OnBecameInactive()
    {
        SceneSteps.Stop(this);
    }

    /// <summary>The flag's slot in the world, so two worlds never share a fight.</summary>
    public sealed class SecondTurn
    {
        public bool Value;
    }
}
