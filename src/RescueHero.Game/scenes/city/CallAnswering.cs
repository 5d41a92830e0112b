using System.Collections;
using RescueHero.Engine;
using RescueHero.Game.Content.Characters;
using RescueHero.Game.Mission;

namespace RescueHero.Game.Scenes.City;

/// <summary>
/// Answering the emergency call, as every scene with a call button does it: the doctor and the police officer
/// take the phone ("Call" 2), the call panel shows its two halves one after the other, they hang up ("Call" 3),
/// the doctor leaves, and the mission begins the way the variant's <see cref="Ending"/> says. The variants differ
/// only in where they find their two actors and in that ending.
/// </summary>
public abstract class CallAnswering : Behaviour
{
    /// <summary>How the mission takes over once the call has ended.</summary>
    public enum Ending
    {
        /// <summary>The instruction text is set as the doctor leaves; 2.4 s later the mission controller closes the scene.</summary>
        Skip,
        /// <summary>The doctor leaves; 4 s later the instruction panel shows the level's instruction over the scene.</summary>
        Instruction,
        /// <summary>As <see cref="Instruction"/>, keeping the text the mission controller set at level start.</summary>
        PanelOnly,
    }

    public const int Answered = 2, HungUp = 3;

    public SceneObject? First;
    public SceneObject? Second;

    /// <summary>Each variant's ending.</summary>
    public static readonly IReadOnlyDictionary<Type, Ending> Endings = new Dictionary<Type, Ending>
    {
        [typeof(AttendCall1)] = Ending.Skip,
        [typeof(AttendCall2)] = Ending.Skip,
        [typeof(AttendCall3)] = Ending.Instruction,
        [typeof(AttendCall4)] = Ending.PanelOnly,
        [typeof(AttendCall5)] = Ending.Instruction,
        [typeof(AttendCall6)] = Ending.Instruction,
        [typeof(AttendCallShootingJoging)] = Ending.Instruction,
    };

    /// <summary>The doctor and the police officer of the running scene, looked up at each use.</summary>
    protected abstract (SceneObject? Doctor, SceneObject? Police) Actors();

    public Ending Kind => Endings[GetType()];

    /// <summary>Bound to the scene's call button.</summary>
    public void AttendCall()
    {
        var (doctor, police) = Actors();
        SetCall(doctor, Answered);
        SetCall(police, Answered);
        StartRoutine(nameof(Waiting));
    }

    public IEnumerator Waiting() => Timetable.Run(Rows());

    /// <summary>The routine's waits and what follows each: 29.4 scaled seconds when the ending is a skip, 31 otherwise.</summary>
    public Timetable.Row[] Rows()
    {
        var kind = Kind;
        return
        [
            (2f, () => First!.SetActive(true)),
            (10f, () => Second!.SetActive(true)),
            (10f, () =>
            {
                First!.SetActive(false);
                Second!.SetActive(false);
                SetCall(Actors().Doctor, HungUp);
            }),
            (2f, () => SetCall(Actors().Police, HungUp)),
            (3f, () =>
            {
                if (kind == Ending.Skip) SceneSteps.SetInstructionText(GameManager.instance);
                Actors().Doctor!.SetActive(false);
            }),
            (kind == Ending.Skip ? 2.4f : 4f, () =>
            {
                if (kind == Ending.Skip) GameManager.instance.skip();
                else SceneSteps.ShowInstruction(this, setText: kind == Ending.Instruction);
            }),
        ];
    }

    private static void SetCall(SceneObject? actor, int value) => actor!.GetComponent<Animator>()!.SetInteger(HumanAnimators.Call, value);
}
