/*
 * Assembles an animal from primitive parts hung on named pivots, with sizes taken from one row.
 * Build makes the body pivot, then adds legs, neck and head, tail and extras; the head pivot is
 * passed on because many extras hang from it. Pivot names and nesting must give the paths in
 * AnimalJoints, since the clips address joints by those paths. Pivots get only positions here, and
 * the parts carry the tilts, so a clip angle of zero leaves the modelled shape.
 */
using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Content.Models;

namespace RescueHero.Game.Content.Characters;

/// <summary>
/// Builds an animal of one <see cref="AnimalBuild"/> row on the four-legged rig: a body hung on the
/// "Body" pivot, legs that swing at the shoulder and hip and bend below, a neck and head with a jaw,
/// a tail in two parts and the row's extras. Faces +z, feet on the ground.
/// </summary>
public static class AnimalModel
{
    /// <summary>
    /// BodyHeight is the height of the body's centre, leg length plus half the depth, and the pivot
    /// sits there so that the feet reach y = 0.
    /// </summary>
    public static SceneObject Build(AnimalBuild b, string name)
    {
        var coat = CharacterPaint.Of(b.Coat);
        var belly = CharacterPaint.Of(b.Belly);
        var dark = CharacterPaint.Of(b.Dark);
        var root = new SceneObject(name);
        var body = HumanoidRig.Pivot(root, "Body", new Vector3(0f, b.BodyHeight, 0f));

        // The capsule is turned 90 degrees about x to lie along z, so its y scale carries the
        // length and its z scale the depth. The crocodile's box named "Trunk" is a plain part
        // directly under the body, not the joint AnimalJoints.Trunk, which lies under the head.
        if (b.Kind == AnimalKind.Crocodile) Parts.Box(body, "Trunk", coat, Vector3.Zero, new Vector3(b.Width, b.Depth, b.Length));
        else Parts.Add(body, "Torso", Mesh.Capsule, coat, Vector3.Zero, new Vector3(b.Width, b.Length * 0.5f, b.Depth), new Vector3(90f, 0f, 0f));
        // Reaches from 0.08 of the depth above the centre to 0.52 below it, so it shows just under
        // the body's lower edge at 0.5.
        Parts.Box(body, "Belly", belly, new Vector3(0f, -b.Depth * 0.22f, 0f), new Vector3(b.Width * 0.8f, b.Depth * 0.6f, b.Length * 0.7f));

        Legs(b, body, coat, dark);
        // Must come before Extras, which hangs ears, horns, mane and trunk on the returned pivot.
        var head = NeckAndHead(b, body, coat, belly, dark);
        Tail(b, body, coat, dark);
        Extras(b, body, head, coat, belly, dark);
        return root;
    }

    private static void Legs(AnimalBuild b, SceneObject body, Material coat, Material dark)
    {
        float top = b.BodyHeight - b.Depth * 0.2f;
        // Splits the shoulder height so that a splayed upper leg and an upright shin together
        // reach the ground. For the crocodile, top is 0.31 - 0.06 = 0.25 and cos 55 is about
        // 0.574, so each part is about 0.159 long: 0.091 of drop above and 0.159 below. Without
        // splay each part is half of top. The splay itself comes from the clip poses.
        float lower = top / (1f + MathF.Cos(b.Splay * MathF.PI / 180f)), upper = lower;
        foreach (var corner in AnimalJoints.Corners)
        {
            float x = corner[1] == 'L' ? -1f : 1f, z = corner[0] == 'F' ? 1f : -1f;
            // The inset of 0.55 thicknesses brings the outer face of the hind legs, which are 1.1
            // times as thick, level with the side of the body.
            var leg = HumanoidRig.Pivot(body, "Leg" + corner, new Vector3(x * (b.Width * 0.5f - b.LegThickness * 0.55f), -b.Depth * 0.2f, z * (b.Length * 0.5f - b.LegThickness * 0.9f)));
            float t = b.LegThickness * (corner[0] == 'B' ? 1.1f : 1f);
            Parts.Box(leg, "Upper", coat, new Vector3(0f, -upper * 0.45f, 0f), new Vector3(t, upper * 1.05f, t * 1.1f));
            var shin = HumanoidRig.Pivot(leg, "Lower" + corner, new Vector3(0f, -upper, 0f));
            Parts.Box(shin, "Shin", coat, new Vector3(0f, -lower * 0.5f, 0f), new Vector3(t * 0.8f, lower, t * 0.85f));
            // Raised by half its own height, so the underside ends exactly where the shin does, on
            // the ground.
            Parts.Box(shin, "Paw", dark, new Vector3(0f, -lower + t * 0.2f, t * 0.12f), new Vector3(t * 0.95f, t * 0.4f, t * 1.2f));
        }
    }

    private static SceneObject NeckAndHead(AnimalBuild b, SceneObject body, Material coat, Material belly, Material dark)
    {
        float rise = b.NeckRise * MathF.PI / 180f;
        // Unit vector from the shoulders towards the head. At a rise of 0 it points straight
        // ahead, at 45 equally up and forward.
        var along = new Vector3(0f, MathF.Sin(rise), MathF.Cos(rise));
        var neck = HumanoidRig.Pivot(body, "Neck", new Vector3(0f, b.Depth * 0.2f, b.Length * 0.42f));
        float thick = Math.Min(b.Width, b.Depth) * 0.55f;
        // Longer than the neck by 0.6 of its thickness, so it runs into both body and skull and
        // covers the joints. The angle is negated because a positive turn about x tips the front
        // down.
        Parts.Box(neck, "NeckPart", coat, along * b.Neck * 0.5f, new Vector3(thick, thick, b.Neck + thick * 0.6f), new Vector3(-b.NeckRise, 0f, 0f));

        float h = b.HeadSize;
        // Placed at the end of the neck but not tilted, so the head looks level whatever the
        // neck's rise.
        var head = HumanoidRig.Pivot(neck, "Head", along * b.Neck);
        Parts.Box(head, "Skull", coat, new Vector3(0f, 0f, h * 0.25f), new Vector3(h * 0.9f, h * 0.85f, h));
        // Starts inside the skull so that no gap shows. On the dog the skull ends at z = 0.18 and
        // the snout runs from about 0.158 to 0.338.
        Parts.Box(head, "Snout", coat, new Vector3(0f, -h * 0.1f, h * 0.7f + b.Snout * 0.5f), new Vector3(h * 0.6f, h * 0.4f, b.Snout + 0.02f));
        Parts.Box(head, "Nose", dark, new Vector3(0f, -h * 0.02f, h * 0.72f + b.Snout), new Vector3(h * 0.3f, h * 0.18f, 0.04f));
        // The hinge lies back inside the skull, so a positive angle about x drops the front of the
        // jaw and opens the mouth.
        var jaw = HumanoidRig.Pivot(head, "Jaw", new Vector3(0f, -h * 0.3f, h * 0.45f));
        Parts.Box(jaw, "LowerJaw", belly, new Vector3(0f, -0.01f, h * 0.2f + b.Snout * 0.5f), new Vector3(h * 0.55f, h * 0.14f, b.Snout + h * 0.3f));
        foreach (float x in new[] { -1f, 1f })
            Parts.Box(head, x < 0 ? "LeftEye" : "RightEye", dark, new Vector3(x * h * 0.4f, h * 0.14f, h * 0.62f), new Vector3(h * 0.16f, h * 0.14f, h * 0.1f));
        return head;
    }

    private static void Tail(AnimalBuild b, SceneObject body, Material coat, Material dark)
    {
        float droop = b.TailDroop * MathF.PI / 180f;
        // Points backwards, and downwards for a positive droop. The dog's -35 gives a positive y,
        // so its tail stands up.
        var along = new Vector3(0f, -MathF.Sin(droop), -MathF.Cos(droop));
        var tail = HumanoidRig.Pivot(body, "Tail", new Vector3(0f, b.Kind == AnimalKind.Crocodile ? 0f : b.Depth * 0.25f, -b.Length * 0.48f));
        float t = b.TailThickness;
        Parts.Box(tail, "TailBase", coat, along * b.Tail * 0.3f, new Vector3(t, t, b.Tail * 0.62f), new Vector3(-b.TailDroop, 0f, 0f));
        // The second joint sits at 0.6 of the tail. The base part reaches 0.61 and the end part
        // starts at 0.59, so they overlap there and the tail stays closed when it bends.
        var tip = HumanoidRig.Pivot(tail, "TailTip", along * b.Tail * 0.6f);
        Parts.Box(tip, "TailEnd", coat, along * b.Tail * 0.2f, new Vector3(t * 0.6f, t * 0.6f, b.Tail * 0.42f), new Vector3(-b.TailDroop, 0f, 0f));
        if (b.Has(AnimalExtras.TailTuft)) Parts.Add(tip, "Tuft", Mesh.Sphere, dark, along * b.Tail * 0.42f, new Vector3(t * 2.2f));
    }

    private static void Extras(AnimalBuild b, SceneObject body, SceneObject head, Material coat, Material belly, Material dark)
    {
        // Flags are tested one by one, so a row can combine them freely. Parts on the head scale
        // with h, parts on the body with the body box.
        float h = b.HeadSize;
        // Six bands from -0.36 to 0.34 of the length, slightly wider than the body so that they
        // stand out from its sides.
        if (b.Has(AnimalExtras.Stripes))
            for (int i = 0; i < 6; i++)
                Parts.Box(body, "Stripe" + i, dark, new Vector3(0f, b.Depth * 0.08f, -b.Length * 0.36f + i * b.Length * 0.14f),
                    new Vector3(b.Width * 1.03f, b.Depth * 0.84f, b.Length * 0.035f));
        if (b.Has(AnimalExtras.SideBand))
            Parts.Box(body, "SideBand", dark, new Vector3(0f, -b.Depth * 0.1f, 0f), new Vector3(b.Width * 1.04f, b.Depth * 0.14f, b.Length * 0.7f));
        // Even numbers go on the left and odd on the right, three a side, each partly sunk into
        // the flank.
        if (b.Has(AnimalExtras.Spots))
            for (int i = 0; i < 6; i++)
                Parts.Add(body, "Spot" + i, Mesh.Sphere, belly, new Vector3((i % 2 == 0 ? -1f : 1f) * b.Width * 0.46f, b.Depth * 0.2f, -b.Length * 0.3f + i * b.Length * 0.1f), new Vector3(0.08f));
        // Four pairs along the back: i / 2 is integer division, so 0 and 1 share a row, as do 2
        // and 3. Rows alternate between a high and a low setting, and the large spheres overlap
        // into one fleece.
        if (b.Has(AnimalExtras.Wool))
            for (int i = 0; i < 8; i++)
                Parts.Add(body, "Wool" + i, Mesh.Sphere, coat,
                    new Vector3((i % 2 == 0 ? -0.22f : 0.22f) * b.Width, b.Depth * (i % 4 < 2 ? 0.2f : 0.05f), -b.Length * 0.35f + (i / 2) * b.Length * 0.23f),
                    new Vector3(b.Width * 0.75f, b.Depth * 0.75f, b.Length * 0.35f));
        if (b.Has(AnimalExtras.Ridges))
            for (int i = 0; i < 9; i++)
                Parts.Box(body, "Ridge" + i, belly == coat ? coat : CharacterPaint.Of(b.Dark), new Vector3(0f, b.Depth * 0.55f, -b.Length * 0.45f + i * b.Length * 0.11f), new Vector3(b.Width * 0.5f, 0.06f, 0.1f));
        if (b.Has(AnimalExtras.Mane))
        {
            Parts.Add(head, "Mane", Mesh.Sphere, dark, new Vector3(0f, h * 0.05f, -h * 0.05f), new Vector3(h * 2f, h * 1.9f, h * 1.2f));
            Parts.Add(head, "ManeBack", Mesh.Sphere, dark, new Vector3(0f, -h * 0.2f, -h * 0.6f), new Vector3(h * 1.5f, h * 1.6f, h * 1.2f));
        }
        if (b.Has(AnimalExtras.Trunk))
        {
            // The name and parent must match AnimalJoints.Trunk, because AnimalJoints.Posed lists
            // that joint for rows with this extra.
            var trunk = HumanoidRig.Pivot(head, "Trunk", new Vector3(0f, -h * 0.15f, h * 0.72f));
            Parts.Add(trunk, "TrunkUpper", Mesh.Cylinder, coat, new Vector3(0f, -h * 0.35f, 0.02f), new Vector3(h * 0.3f, h * 0.75f, h * 0.3f));
            Parts.Add(trunk, "TrunkLower", Mesh.Cylinder, coat, new Vector3(0f, -h * 0.95f, 0.08f), new Vector3(h * 0.2f, h * 0.5f, h * 0.2f), new Vector3(-12f, 0f, 0f));
        }
        var ivory = CharacterPaint.Rgb(245, 240, 220);
        // Builds the left side, then the right; multiplying by x mirrors both the offsets and the
        // sideways tilts.
        foreach (float x in new[] { -1f, 1f })
        {
            string side = x < 0 ? "Left" : "Right";
            if (b.Has(AnimalExtras.Tusks))
                Parts.Add(head, side + "Tusk", Mesh.Cone, ivory, new Vector3(x * h * 0.22f, -h * 0.42f, h * 0.75f), new Vector3(h * 0.1f, h * 0.55f, h * 0.1f), new Vector3(-110f, 0f, 0f));
            // The four ear styles use the same part name, and each row in AnimalBuilds has at most
            // one of them; two together would give a side two parts with one name.
            if (b.Has(AnimalExtras.BigEars))
                Parts.Box(head, side + "Ear", coat, new Vector3(x * h * 0.62f, 0f, h * 0.05f), new Vector3(0.06f, h * 0.95f, h * 0.8f), new Vector3(0f, -x * 25f, 0f));
            if (b.Has(AnimalExtras.RoundEars))
                Parts.Add(head, side + "Ear", Mesh.Sphere, coat, new Vector3(x * h * 0.34f, h * 0.45f, h * 0.05f), new Vector3(h * 0.28f, h * 0.28f, h * 0.12f));
            if (b.Has(AnimalExtras.PointyEars))
                Parts.Add(head, side + "Ear", Mesh.Cone, coat, new Vector3(x * h * 0.38f, h * 0.5f, 0f), new Vector3(h * 0.2f, h * 0.45f, h * 0.1f), new Vector3(0f, 0f, -x * 35f));
            if (b.Has(AnimalExtras.FloppyEars))
                Parts.Box(head, side + "Ear", b.Kind == AnimalKind.Sheep ? dark : CharacterPaint.Of(b.Dark), new Vector3(x * h * 0.5f, h * 0.12f, h * 0.05f), new Vector3(h * 0.12f, h * 0.45f, h * 0.3f), new Vector3(0f, 0f, x * 30f));
            if (b.Has(AnimalExtras.Horns))
                Parts.Add(head, side + "Horn", Mesh.Cone, dark, new Vector3(x * h * 0.18f, h * 0.8f, -h * 0.1f), new Vector3(h * 0.12f, h * 1.4f, h * 0.12f), new Vector3(-25f, 0f, x * 8f));
            if (b.Has(AnimalExtras.Antlers))
            {
                var antler = CharacterPaint.Rgb(196, 170, 130);
                Parts.Add(head, side + "Antler", Mesh.Cylinder, antler, new Vector3(x * h * 0.3f, h * 0.9f, -h * 0.05f), new Vector3(0.04f, h * 1.3f, 0.04f), new Vector3(-15f, 0f, x * 25f));
                Parts.Add(head, side + "AntlerTine", Mesh.Cylinder, antler, new Vector3(x * h * 0.5f, h * 1.25f, h * 0.12f), new Vector3(0.03f, h * 0.7f, 0.03f), new Vector3(30f, 0f, x * 40f));
                Parts.Add(head, side + "AntlerTop", Mesh.Cylinder, antler, new Vector3(x * h * 0.7f, h * 1.5f, -h * 0.2f), new Vector3(0.03f, h * 0.6f, 0.03f), new Vector3(-30f, 0f, x * 55f));
            }
        }
        // Chosen by kind rather than by an extra. The box is narrower than the skull but reaches
        // 0.875 of h forward, past the skull's front at 0.75, so the dark face shows.
        if (b.Kind == AnimalKind.Sheep) Parts.Box(head, "Face", dark, new Vector3(0f, -h * 0.05f, h * 0.6f), new Vector3(h * 0.65f, h * 0.55f, h * 0.55f));
    }
}
