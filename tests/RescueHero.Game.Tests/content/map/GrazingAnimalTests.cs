/*
 * Runs the village herd for 90 simulated seconds, checking on each frame that the animals stay
 * inside their bounds and on the ground. At the end each must have moved and at least one must
 * have grazed.
 */
using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Content.Map;

namespace RescueHero.Game.Tests.Content.Map;

public class GrazingAnimalTests
{
    [Fact]
    public void The_animals_wander_and_graze_but_never_leave_their_pasture()
    {
        var world = new World(3);
        UnexpectedErrors.Watch(world);
        var herd = world.Add(WorldMap.VillageAnimals());
        var animals = herd.GetComponentsInChildren<GrazingAnimal>();
        var start = animals.Select(a => a.Transform.Position).ToArray();
        bool grazed = false;
        for (int frame = 0; frame < 60 * 90; frame++)
        {
            world.Tick(1f / 60f);
            foreach (var a in animals)
            {
                var p = a.Transform.Position;
                Assert.InRange(p.X, a.BoundsMin.X, a.BoundsMax.X);
                // The bounds are two-dimensional, so their Y holds world Z.
                Assert.InRange(p.Z, a.BoundsMin.Y, a.BoundsMax.Y);
                Assert.Equal(0f, p.Y);
                // Wrapping turns 350 degrees into -10, so a slightly raised head is not mistaken
                // for a lowered one.
                grazed |= Rotations.Wrap180(Rotations.ToEuler(a.SceneObject.FindChild("Head")!.Transform.LocalRotation).X) > 20f;
            }
        }
        Assert.True(grazed, "no animal lowered its head");
        Assert.All(animals.Select((a, i) => Vector3.Distance(a.Transform.Position, start[i])), moved => Assert.True(moved > 1f));
        Assert.Empty(world.Log.Errors);
    }
}
