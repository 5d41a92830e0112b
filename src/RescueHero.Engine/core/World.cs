namespace RescueHero.Engine;

/// <summary>
/// The running game: scenes, objects, time, the random source and the engine tick. A host (the
/// window or the headless runner) calls <see cref="Tick"/> once per frame with the real frame time.
/// </summary>
public sealed partial class World
{
    /// <summary>Longest frame the world accepts; a stall is not allowed to explode physics.</summary>
    public const float MaxFrameDelta = 0.1f;
    private const int MaxPhysicsStepsPerFrame = 10;

    private readonly StepList _frame = new(StepList.Kind.Frame);
    private readonly StepList _physics = new(StepList.Kind.Physics);
    private readonly StepList _late = new(StepList.Kind.Late);
    private readonly List<Behaviour> _pendingStarts = new();
    private readonly List<WaitRoutine> _routines = new();
    private double _physicsAccumulator;

    public World(int seed = 0)
    {
        Random = new GameRandom(seed);
        Scenes = new SceneRegistry();
        Resources = new Resources();
        _current = this;
        InitServices();
    }

    public Time Time { get; } = new();
    public GameRandom Random { get; }
    public Log Log { get; } = new();
    public SceneRegistry Scenes { get; }
    public Resources Resources { get; }
    internal Scheduler Scheduler { get; } = new();

    /// <summary>How the game says a played level ended, for the headless runner's result line.</summary>
    public RunOutcome Outcome { get; set; }

    public int PendingScheduledCalls => Scheduler.PendingCount;

    partial void InitServices();
    partial void UpdateInput(float realDelta);
    partial void StepPhysicsWorld(float step);

    public void Tick(float realDelta)
    {
        _current = this;
        realDelta = Math.Clamp(realDelta, 0f, MaxFrameDelta);
        Time.BeginFrame(realDelta);
        UpdateInput(realDelta);
        FlushStarts();
        RunPhysics();
        FlushStarts();
        RunSteps<FrameStepCall>(_frame);
        Scheduler.RunDue(Time.ScaledTime, this);
        ResumeRoutines();
        RunSteps<LateStepCall>(_late);
        EndOfFrame();
    }

    private void RunPhysics()
    {
        _physicsAccumulator += Time.FrameDeltaTime;
        int steps = 0;
        while (_physicsAccumulator >= Time.FixedDeltaTime - 1e-7)
        {
            _physicsAccumulator -= Time.FixedDeltaTime;
            Time.FixedTime += Time.FixedDeltaTime;
            Time.InPhysicsStep = true;
            try
            {
                RunSteps<PhysicsStepCall>(_physics);
                StepPhysicsWorld(Time.FixedDeltaTime);
            }
            finally { Time.InPhysicsStep = false; }
            if (++steps == MaxPhysicsStepsPerFrame) { _physicsAccumulator = 0; break; }
        }
    }

    private interface IStep { void Run(Behaviour b); string Name { get; } }
    private struct FrameStepCall : IStep { public void Run(Behaviour b) => b.FrameStep(); public string Name => "frame step"; }
    private struct PhysicsStepCall : IStep { public void Run(Behaviour b) => b.PhysicsStep(); public string Name => "physics step"; }
    private struct LateStepCall : IStep { public void Run(Behaviour b) => b.LateStep(); public string Name => "late step"; }

    /// <summary>Steps every started behaviour of the list; one that throws is logged and the rest still run.</summary>
    private void RunSteps<TStep>(StepList list) where TStep : struct, IStep
    {
        var step = default(TStep);
        int i = 0;
        while (i < list.Count)
        {
            try
            {
                for (; i < list.Count; i++)
                {
                    var b = list[i];
                    if (b is not null && b.Started) step.Run(b);
                }
            }
            catch (Exception e)
            {
                Log.Error($"{list[i]}: {step.Name} failed: {e}");
                i++;
            }
        }
        list.Compact();
    }

    private void FlushStarts()
    {
        // Starting may activate more behaviours; they start in this same pass.
        for (int i = 0; i < _pendingStarts.Count; i++)
        {
            var b = _pendingStarts[i];
            if (!b.Running || b.Started) { b.StartPending = false; continue; }
            b.Started = true;
            b.StartPending = false;
            try { b.OnStart(); }
            catch (Exception e) { Log.Error($"{b}: start failed: {e}"); }
        }
        _pendingStarts.Clear();
    }

    internal void AddRoutine(WaitRoutine routine)
    {
        if (routine.Resume(this)) _routines.Add(routine);
        else routine.Owner.ForgetRoutine(routine);
    }

    private void ResumeRoutines()
    {
        int n = _routines.Count;
        for (int i = 0; i < n; i++)
        {
            var r = _routines[i];
            if (!r.Resume(this)) r.Owner.ForgetRoutine(r);
        }
        _routines.RemoveAll(static r => r.Finished);
    }

    /// <summary>Runs a callback of scene code; an exception is logged and the frame goes on.</summary>
    internal void Guard(Behaviour b, string what, Action action)
    {
        try { action(); }
        catch (System.Reflection.TargetInvocationException e) when (e.InnerException is not null)
        {
            Log.Error($"{b}: {what} failed: {e.InnerException}");
        }
        catch (Exception e) { Log.Error($"{b}: {what} failed: {e}"); }
    }

    private void EndOfFrame()
    {
        FlushDestroys();
        if (_pendingScene is { } scene)
        {
            _pendingScene = null;
            LoadSceneNow(scene);
        }
    }
}
