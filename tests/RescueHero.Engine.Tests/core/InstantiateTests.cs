/*
 * Checks that World.Instantiate makes a separate, living copy of a template. Holder keeps
 * references in many shapes, and the first test compares what the copy's fields point at with what
 * the template's do. The second goes through Resources, which builds a template by name on first
 * use and hands it out again afterwards.
 */
using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Engine.Tests.Core;

public class InstantiateTests
{
    [Serializable]
    internal sealed class Record
    {
        public SceneObject? Point;
        public float Limit;
    }

    /// <summary>
    /// References to the template's own tree sit here as an object, a transform, a behaviour, a
    /// list, an array and a field of a nested record, as each shape must be remapped.
    /// </summary>
    internal sealed class Holder : Behaviour
    {
        public SceneObject? Inner;
        public Transform? InnerTransform;
        public Holder? Sibling;
        public SceneObject? Outer;
        public List<SceneObject> Items = new();
        public SceneObject[] Array = System.Array.Empty<SceneObject>();
        public Record Level = new();
        public float Speed;
        public int CreatedCount;
        /// <summary>
        /// Tells on which side OnCreated ran: it stays 0 on the template, which is never added to a
        /// world, and becomes 1 on the copy.
        /// </summary>
        protected internal override void OnCreated() => CreatedCount++;
    }

    [Fact]
    public void A_copy_points_inner_references_at_its_own_parts_and_keeps_outer_ones()
    {
        var world = new World(1);
        var outside = world.Add(new SceneObject("Outside"));
        var template = new SceneObject("Car");
        var wheel = template.AddChild(new SceneObject("Wheel"));
        var holder = template.Add(new Holder { Speed = 3 });
        var other = wheel.Add(new Holder());
        holder.Inner = wheel;
        holder.InnerTransform = wheel.Transform;
        holder.Sibling = other;
        holder.Outer = outside;
        holder.Items.Add(wheel);
        // One list mixes an inner and an outer reference, so remapping has to be decided item by
        // item.
        holder.Items.Add(outside);
        holder.Array = new[] { wheel };
        holder.Level = new Record { Point = wheel, Limit = 90 };

        var copy = world.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity);
        var h = copy.GetComponent<Holder>()!;
        var copyWheel = copy.FindChild("Wheel")!;

        Assert.Same(copyWheel, h.Inner);
        Assert.Same(copyWheel.Transform, h.InnerTransform);
        Assert.Same(copyWheel.GetComponent<Holder>(), h.Sibling);
        Assert.Same(outside, h.Outer);
        Assert.Equal(new[] { copyWheel, outside }, h.Items);
        Assert.NotSame(holder.Items, h.Items);
        Assert.Same(copyWheel, h.Array[0]);
        // The record is copied too; if it were shared, remapping its Point would alter the
        // template.
        Assert.NotSame(holder.Level, h.Level);
        Assert.Same(copyWheel, h.Level.Point);
        Assert.Equal(90, h.Level.Limit);
        Assert.Equal(3, h.Speed);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);

        // The template itself stays untouched and lifeless.
        Assert.Same(wheel, holder.Inner);
        Assert.Equal(0, holder.CreatedCount);
        Assert.Equal(1, h.CreatedCount);
        Assert.True(copy.ActiveInHierarchy);
    }

    [Fact]
    public void Resources_build_a_template_once_and_each_instance_is_separate()
    {
        var world = new World(1);
        int builds = 0;
        world.Resources.Register("CityTheme", () => { builds++; return new SceneObject("City").With(new Holder()); });
        var a = world.Instantiate(world.Resources.Load("CityTheme")!);
        var b = world.Instantiate(world.Resources.Load("CityTheme")!);
        // Two loads ran the factory once, so both instances were copied from the same template.
        Assert.Equal(1, builds);
        Assert.NotSame(a, b);
        Assert.Null(world.Resources.Load("Missing"));
    }
}
