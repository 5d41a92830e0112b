/*
 * Fills one world with people and a second with animals, ticks each once, then prints the median
 * cost of a further tick. The allocation figure covers the people only and is read after their
 * timing, on the same already running world.
 */
using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Content.Characters;

namespace RescueHero.Bench;

/// <summary>
/// Cost of posing characters headless: a crowd of people walking on animators (with cross-fading
/// transitions) and of animals running on legacy players, one frame each, and what a frame allocates.
/// </summary>
internal sealed class RigsBench : IBench
{
    public string Name => "rigs";

    private const int Crowd = 100;

    public void Run()
    {
        var people = new World(1);
        for (int i = 0; i < Crowd; i++)
        {
            // The remainder wraps the index, so the crowd cycles through the looks in order,
            // however many there are.
            var person = people.Add(Cast.Person(PersonLooks.All[i % PersonLooks.All.Length].Look, "P" + i));
            person.Transform.Position = new Vector3(i * 1.2f, 0f, 0f);
            person.GetComponent<Animator>()!.SetFloat(HumanAnimators.Speed, 0.4f);
        }
        // Keeps one-off first-frame work out of the samples.
        people.Tick(1f / 60f);
        Measure.Print("pose_100_people_animator", Measure.MedianMicroseconds(() => people.Tick(1f / 60f), 600), "us");
        Measure.Print("pose_alloc_per_tick", AllocPerTick(people), "bytes");

        var herd = new World(2);
        var kinds = Enum.GetValues<AnimalKind>();
        for (int i = 0; i < Crowd; i++)
            herd.Add(Cast.Animal(kinds[i % kinds.Length], "A" + i, clip: AnimalClips.Run)).Transform.Position = new Vector3(i * 3f, 0f, 0f);
        herd.Tick(1f / 60f);
        Measure.Print("pose_100_animals_legacy", Measure.MedianMicroseconds(() => herd.Tick(1f / 60f), 600), "us");
    }

    private static long AllocPerTick(World world)
    {
        const int ticks = 300;
        // This counter sees only the calling thread; allocations made on other threads during a
        // tick are not counted.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < ticks; i++) world.Tick(1f / 60f);
        // Integer division drops the fraction: 450 bytes over 300 ticks gives 1, and a total under
        // 300 gives 0.
        return (GC.GetAllocatedBytesForCurrentThread() - before) / ticks;
    }
}
