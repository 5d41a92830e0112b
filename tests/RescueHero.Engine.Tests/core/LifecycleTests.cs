/*
 * Tests the order of lifecycle events for objects, behaviours and scenes in a World. Recorder.Make
 * supplies an object with a Recorder that writes entries such as A.created or A.frame to a shared
 * journal, and its hooks let a test act inside a callback. Tests add objects or load a scene, tick
 * the world, and compare the journal with the exact sequence expected. Clearing the journal midway
 * drops the setup events, so the later comparison covers only the step under test.
 */
using RescueHero.Engine;

namespace RescueHero.Engine.Tests.Core;

public class LifecycleTests
{
    private static World NewWorld()
    {
        var w = new World(1);
        UnexpectedErrors.Watch(w);
        return w;
    }

    [Fact]
    public void Scene_load_creates_and_activates_every_object_then_starts_before_the_first_frame()
    {
        var journal = new List<string>();
        var world = NewWorld();
        world.Scenes.Register(0, "S", w =>
        {
            var (a, _) = Recorder.Make("A", journal);
            var (b, _) = Recorder.Make("B", journal, enabled: false);
            var (c, _) = Recorder.Make("C", journal);
            a.AddChild(c);
            w.Add(a);
            w.Add(b);
        });

        world.LoadSceneImmediate(0);
        // A parent gets both created and active before its child C gets either, and only then does
        // B follow. B is disabled, so it is created without becoming active. Nothing has started
        // yet, as starts belong to the first tick.
        Assert.Equal(new[] { "A.created", "A.active", "C.created", "C.active", "B.created" }, journal);

        journal.Clear();
        world.Tick(1 / 60f);
        // Both starts come before the first frame step, so a behaviour's frame code can rely on
        // the others having started.
        Assert.Equal(new[] { "A.start", "C.start", "A.frame", "C.frame" }, journal);
    }

    [Fact]
    public void Objects_built_during_a_scene_load_see_each_other_when_created()
    {
        var journal = new List<string>();
        SceneObject? seen = null;
        var world = NewWorld();
        world.Scenes.Register(0, "S", w =>
        {
            var (a, rec) = Recorder.Make("A", journal);
            // Later is added after this object, so the lookup succeeds only if created callbacks
            // wait until the scene's build function has finished.
            rec.OnCreatedHook = r => seen = r.World!.Find("Later");
            w.Add(a);
            w.Add(new SceneObject("Later"));
        });
        world.LoadSceneImmediate(0);
        Assert.NotNull(seen);
    }

    [Fact]
    public void Deactivating_a_parent_puts_its_children_to_sleep_and_waking_does_not_create_again()
    {
        var journal = new List<string>();
        var world = NewWorld();
        var (p, _) = Recorder.Make("P", journal);
        var (c, _) = Recorder.Make("C", journal);
        p.AddChild(c);
        world.Add(p);
        world.Tick(1 / 60f);
        journal.Clear();

        p.SetActive(false);
        // The parent's state changes only what the child reports for the hierarchy. Its own flag
        // stays true, which is why it wakes along with the parent.
        Assert.False(c.ActiveInHierarchy);
        Assert.True(c.ActiveSelf);
        world.Tick(1 / 60f);
        p.SetActive(true);
        world.Tick(1 / 60f);

        // The tick while asleep adds no frame entries, and waking brings neither created nor start
        // a second time.
        Assert.Equal(new[] { "P.inactive", "C.inactive", "P.active", "C.active", "P.frame", "C.frame" }, journal);
    }

    [Fact]
    public void A_disabled_behaviour_is_created_but_neither_started_nor_stepped_until_enabled()
    {
        var journal = new List<string>();
        var world = NewWorld();
        var (o, rec) = Recorder.Make("R", journal, enabled: false);
        world.Add(o);
        world.Tick(1 / 60f);
        Assert.Equal(new[] { "R.created" }, journal);

        rec.Enabled = true;
        world.Tick(1 / 60f);
        // Switched off and on with no tick between, so both entries come straight from the setter;
        // the missing second R.start shows that a behaviour starts only once.
        rec.Enabled = false;
        rec.Enabled = true;
        Assert.Equal(new[] { "R.created", "R.active", "R.start", "R.frame", "R.inactive", "R.active" }, journal);
    }

    [Fact]
    public void Activating_an_object_inside_a_callback_takes_effect_at_once()
    {
        // A new working point destroys the previous one the moment it becomes active.
        var journal = new List<string>();
        var world = NewWorld();
        var (old, _) = Recorder.Make("Old", journal);
        var (next, nextRec) = Recorder.Make("Next", journal);
        // Made inactive before it is added, so even its created callback waits for the SetActive
        // below. That is why Next.created still appears after the journal has been cleared.
        next.SetActive(false);
        nextRec.OnActive = r => r.World!.DestroyImmediate(old);
        world.Add(old);
        world.Add(next);
        journal.Clear();

        next.SetActive(true);
        // No tick runs, so the whole chain happens inside SetActive, with Old torn down from
        // within Next's active callback.
        Assert.Equal(new[] { "Next.created", "Next.active", "Old.inactive", "Old.destroyed" }, journal);
        Assert.False(old.Alive());
        Assert.Null(world.Find("Old"));
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_a_destroyed_object_reads_as_missing()
    {
        var journal = new List<string>();
        var world = NewWorld();
        var (a, aRec) = Recorder.Make("A", journal);
        var (b, _) = Recorder.Make("B", journal);
        // The condition picks the second tick, because the first also produces start entries,
        // which the clear then removes.
        aRec.OnFrame = r => { if (r.World!.Time.FrameCount == 2) r.World!.Destroy(b); };
        world.Add(a);
        world.Add(b);
        world.Tick(1 / 60f);
        journal.Clear();

        world.Tick(1 / 60f);
        // A steps first and destroys B, yet B still gets its frame step; its inactive and
        // destroyed events follow once the stepping is done.
        Assert.Equal(new[] { "A.frame", "B.frame", "B.inactive", "B.destroyed" }, journal);
        // The reference b is not null here, so code that keeps such references has to ask Alive
        // instead of comparing with null.
        Assert.False(b.Alive());
        Assert.False(b.GetComponent<Recorder>().Alive());
        Assert.DoesNotContain(b, world.Roots);
    }

    [Fact]
    public void A_behaviour_that_throws_is_logged_and_the_others_still_step()
    {
        var journal = new List<string>();
        var world = NewWorld();
        UnexpectedErrors.Expect(world);
        var (a, aRec) = Recorder.Make("A", journal);
        var (b, _) = Recorder.Make("B", journal);
        // A is added before B, so its exception comes ahead of B's step and would block it if the
        // world did not catch it.
        aRec.OnFrame = _ => throw new InvalidOperationException("boom");
        world.Add(a);
        world.Add(b);
        world.Tick(1 / 60f);
        Assert.Contains("B.frame", journal);
        Assert.Contains(world.Log.Errors, e => e.Contains("boom"));
    }

    [Fact]
    public void Scene_load_happens_at_the_end_of_the_frame_and_keeps_objects_kept_across_loads()
    {
        var journal = new List<string>();
        var world = NewWorld();
        world.Scenes.Register(0, "First", w => w.Add(Recorder.Make("S0", journal).Obj));
        world.Scenes.Register(1, "Second", w => w.Add(new SceneObject("S1") { Tag = "Marker" }));
        world.LoadSceneImmediate(0);
        var kept = world.Add(new SceneObject("Kept"));
        // Marks an object that no scene built, so it should outlive the change of scene while S0,
        // built by the first scene, is destroyed.
        world.KeepAcrossLoads(kept);
        world.Tick(1 / 60f);

        world.LoadScene("Second");
        // LoadScene only queues the change: the old scene stays active until the next tick ends.
        Assert.Equal(0, world.ActiveSceneIndex);
        world.Tick(1 / 60f);

        Assert.Equal((1, "Second"), (world.ActiveSceneIndex, world.ActiveSceneName));
        Assert.Contains("S0.destroyed", journal);
        Assert.NotNull(world.FindWithTag("Marker"));
        Assert.True(kept.Alive());
        Assert.Null(world.Find("S0"));
    }

    [Fact]
    public void Find_by_tag_name_and_type_sees_only_active_objects()
    {
        var world = NewWorld();
        var journal = new List<string>();
        var (on, _) = Recorder.Make("On", journal);
        on.Tag = "Player";
        var (off, _) = Recorder.Make("Off", journal);
        // The inactive object shares the tag and also carries a Recorder, so a count of one in the
        // lookups below shows that activity decides the result.
        off.Tag = "Player";
        off.SetActive(false);
        world.Add(on);
        world.Add(off);

        Assert.Single(world.FindAllWithTag("Player"));
        Assert.Null(world.Find("Off"));
        Assert.Single(world.FindObjectsOfType<Recorder>());
        Assert.Same(on, world.FindObjectOfType<Recorder>()!.SceneObject);
    }
}
