using System.Runtime.CompilerServices;
using RescueHero.Engine;

namespace RescueHero.Game.Scenes;

/// <summary>
/// A scene's timed steps as data: each step is a public operation of the behaviour, named, with its delay after
/// the step before it in scaled seconds. A step does its own action and then calls <see cref="Continue"/>, which
/// schedules the next step by name. An entry step (one the scene content invokes: an animation cue, a waypoint,
/// a control) is never scheduled, so the timed chain stops before it and goes on from it once it has been invoked.
/// </summary>
public sealed class StepChain
{
    /// <summary>One step: its operation's name and its delay after the previous step; entry steps have no delay.</summary>
    public readonly record struct Step(string Name, float After, bool Entry = false)
    {
        public static implicit operator Step((string Name, float After) row) => new(row.Name, row.After);
    }

    private readonly Step[] _steps;

    public StepChain(params Step[] steps)
    {
        if (steps.Length == 0) throw new ArgumentException("a chain needs at least one step", nameof(steps));
        _steps = steps;
    }

    /// <summary>A step the scene content invokes; the timed chain before it stops there.</summary>
    public static Step Entry(string name) => new(name, 0f, Entry: true);

    public IReadOnlyList<Step> Steps => _steps;

    /// <summary>The step that follows <paramref name="name"/>, if the chain goes on by itself after it.</summary>
    public Step? After(string name)
    {
        int i = IndexOf(name);
        if (i < 0 || i + 1 >= _steps.Length || _steps[i + 1].Entry) return null;
        return _steps[i + 1];
    }

    /// <summary>Schedules the first step at its delay.</summary>
    public void Begin(Behaviour scene) => scene.ScheduleCall(_steps[0].Name, _steps[0].After);

    /// <summary>Schedules the step after <paramref name="step"/> (the calling step by default) on <paramref name="scene"/>.</summary>
    public void Continue(Behaviour scene, [CallerMemberName] string step = "")
    {
        if (IndexOf(step) < 0)
        {
            scene.World?.Log.Error($"{scene}: step {step} is not in its chain");
            return;
        }
        if (After(step) is { } next) scene.ScheduleCall(next.Name, next.After);
    }

    /// <summary>Scaled seconds from <paramref name="from"/> to <paramref name="to"/> when nothing stops the chain in between.</summary>
    public float Delay(string from, string to)
    {
        int a = IndexOf(from), b = IndexOf(to);
        if (a < 0 || b < a) throw new ArgumentException($"{to} does not follow {from}");
        float sum = 0f;
        for (int i = a + 1; i <= b; i++) sum += _steps[i].After;
        return sum;
    }

    private int IndexOf(string name) => Array.FindIndex(_steps, s => s.Name == name);
}
