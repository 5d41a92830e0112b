/*
 * Checks the lists of renderers, particle systems and minimaps that a world keeps for drawing.
 * Objects enter and leave them as they are activated, enabled, disabled or destroyed, and the
 * tests read the lists right after each change. StaticVersion tells a reader when the static set
 * has to be looked at again, so it must hold still while only dynamic renderers change.
 */
namespace RescueHero.Engine.Tests.Rendering;

public class RenderRegistryTests
{
    [Fact]
    public void The_static_set_version_moves_only_when_static_renderers_come_go_or_change()
    {
        var world = Frames.NewWorld();
        var reg = world.RenderRegistry;
        var city = new SceneObject("City");
        var house = city.AddChild(new SceneObject("House").With(new MeshRenderer { Mesh = Mesh.Box, Static = true }));
        city.AddChild(new SceneObject("Tower").With(new MeshRenderer { Mesh = Mesh.Box, Static = true }));
        world.Add(city);
        // The version is compared only with earlier readings, so the tests do not depend on its
        // starting value or on how far one change moves it.
        int v0 = reg.StaticVersion;
        Assert.Equal(2, reg.StaticRenderers.Count);

        var car = world.Add(new SceneObject("Car").With(new MeshRenderer { Mesh = Mesh.Box }));
        // Moving a dynamic renderer or giving it a new material must not touch the static version,
        // or static work would be redone for each moving car.
        car.Transform.Position += System.Numerics.Vector3.UnitX;
        car.GetComponent<MeshRenderer>()!.Material = new Material();
        Assert.Equal(v0, reg.StaticVersion);
        Assert.Single(reg.DynamicRenderers);

        house.GetComponent<MeshRenderer>()!.Material = new Material();
        int v1 = reg.StaticVersion;
        Assert.NotEqual(v0, v1);

        // Deactivating the parent takes both child renderers off the static list, although neither
        // was switched off itself.
        city.SetActive(false);
        Assert.Empty(reg.StaticRenderers);
        int v2 = reg.StaticVersion;
        Assert.NotEqual(v1, v2);

        city.SetActive(true);
        // The house changes lists while active: one static renderer is left, and the dynamic list
        // holds the car and the house.
        house.GetComponent<MeshRenderer>()!.Static = false;   // becomes a moving object
        Assert.Single(reg.StaticRenderers);
        Assert.Equal(2, reg.DynamicRenderers.Count);
        Assert.NotEqual(v2, reg.StaticVersion);
    }

    [Fact]
    public void Disabled_and_destroyed_renderers_leave_the_lists()
    {
        var world = Frames.NewWorld();
        var reg = world.RenderRegistry;
        var renderers = Enumerable.Range(0, 4)
            .Select(i => world.Add(new SceneObject("r" + i).With(new MeshRenderer { Mesh = Mesh.Sphere })).GetComponent<MeshRenderer>()!)
            .ToArray();
        renderers[1].Enabled = false;
        world.DestroyImmediate(renderers[0].SceneObject);
        // Sorted by name on both sides, because removing entries may reorder the list and its
        // order is not promised.
        Assert.Equal(new[] { renderers[3], renderers[2] }.OrderBy(r => r.Name), reg.DynamicRenderers.OrderBy(r => r.Name));
        renderers[1].Enabled = true;
        Assert.Equal(3, reg.DynamicRenderers.Count);
        // RegistrySlot must stay equal to the renderer's index in the list after removals and
        // additions; a stale slot would point at another renderer.
        Assert.All(reg.DynamicRenderers, r => Assert.Same(r, reg.DynamicRenderers[r.RegistrySlot]));
    }

    [Fact]
    public void Particle_systems_and_minimaps_are_listed_while_awake_in_the_order_they_woke()
    {
        var world = Frames.NewWorld();
        var reg = world.RenderRegistry;
        var camp = world.Add(new SceneObject("Camp"));
        // The camp is already in the world, so the component wakes as it is added. That puts smoke
        // ahead of fire in the list.
        var smoke = camp.AddChild(new SceneObject("Smoke")).AddComponent<ParticleSystem>();
        var fire = world.Add(new SceneObject("Fire")).AddComponent<ParticleSystem>();
        var map = world.Add(new SceneObject("Map")).AddComponent<RescueHero.Engine.Kits.MinimapController>();
        Assert.Equal(new[] { smoke, fire }, reg.ParticleSystems);
        Assert.Equal(new[] { map }, reg.Minimaps);

        camp.SetActive(false);                  // a parent put away takes its systems along
        map.Enabled = false;
        Assert.Equal(new[] { fire }, reg.ParticleSystems);
        Assert.Empty(reg.Minimaps);

        camp.SetActive(true);
        map.Enabled = true;
        // With fire gone only smoke is left, so the order after waking a second time is not
        // checked here.
        world.DestroyImmediate(fire.SceneObject);
        Assert.Equal(new[] { smoke }, reg.ParticleSystems);
        Assert.Equal(new[] { map }, reg.Minimaps);
    }
}
