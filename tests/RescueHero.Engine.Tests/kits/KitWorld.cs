using System.Numerics;

namespace RescueHero.Engine.Tests.Kits;

/// <summary>A world stepped in whole frames of 1/50 s, so one frame is exactly one physics step; an error it did not expect fails the test.</summary>
internal sealed class KitWorld
{
    public const float Frame = 1f / 50f;

    public World World { get; } = new(3);

    public KitWorld() => UnexpectedErrors.Watch(World);

    public SceneObject Add(SceneObject obj) => World.Add(obj);

    public void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Tick(Frame);
    }

    public void Run(float seconds) => Tick((int)MathF.Round(seconds / Frame));

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}

/// <summary>A target for waypoint events and buttons: writes each call into a journal.</summary>
internal sealed class CallLog : Behaviour
{
    public readonly List<string> Calls = new();
    public Action? OnCall;

    public void Hit(int index)
    {
        Calls.Add(index.ToString());
        OnCall?.Invoke();
    }

    public void Note(string text)
    {
        Calls.Add(text);
        OnCall?.Invoke();
    }
}
