using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Kits;
using RescueHero.Game.Mission;
using RescueHero.Game.Outcome;

namespace RescueHero.Game.Stunt;

/// <summary>
/// The end point of a stunt track: the player's car is parked at <see cref="endCarPos"/>, the finale
/// plays (effects, its own camera, the robot figure posing on the car) and the level completes 5 s later.
/// </summary>
public sealed class EndPointCheck : Behaviour
{
    public const float CompletionDelay = 5f;
    /// <summary>Drag that brings the parked car to rest where it stands.</summary>
    public const float ParkedDrag = 40f;

    public SceneObject? particles;
    public SceneObject? finalCam;
    public Transform? endCarPos;

    protected override void OnTriggerEnter(Collider other)
    {
        var car = other.SceneObject;
        if (!car.CompareTag(StuntTags.Player)) return;
        var body = car.GetComponent<Rigidbody>();
        if (body is not null) body.IsKinematic = true;
        car.Transform.Position = endCarPos!.Position;
        car.Transform.Rotation = endCarPos.Rotation;
        particles!.SetActive(true);
        finalCam!.SetActive(true);
        if (car.GetComponent<HeroStunt>() is { } show) Pose(show);
        if (body is not null)
        {
            body.IsKinematic = false;
            body.Drag = ParkedDrag;
        }
        if (car.GetComponent<CarController>() is { } controller)
        {
            controller.Enabled = false;
            AllAudioSources.SilenceAll(World!);
        }
        var stunt = StuntGameManager.instance;
        stunt.HideControlles();
        // The track is done: the clock stops here, so it cannot run out during the finale and fail a finished level.
        stunt.StopClock();
        stunt.FinishRun();
        ScheduleCall(nameof(CallLevelComplete), CompletionDelay);
    }

    /// <summary>The figure stands on the car for the finale in one of four poses; a show under way ends where it is.</summary>
    private void Pose(HeroStunt show)
    {
        show.StopAllRoutines();
        show.Enabled = false;
        var hero = show.hero!;
        hero.SetActive(true);
        hero.Transform.Position = show.targetPos!.Position;
        var anim = hero.GetComponent<Animator>()!;
        anim.SetInteger("Random", Random.Range(1, 5));
        anim.ApplyRootMotion = true;
    }

    public void CallLevelComplete() => Gameplay_Vurovu.instance.GameCompleted();
}
