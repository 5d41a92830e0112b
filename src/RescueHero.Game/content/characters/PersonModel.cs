/*
 * Builds a person by creating the bare joint rig first and then hanging simple meshes on its
 * joints, so that each part moves with the joint it belongs to. Build places the body, face and
 * limbs itself and hands clothing, headwear and the held prop to three helpers, which add parts to
 * the joints they are given and return nothing. Lengths along the bones come from the proportions,
 * while thickness and small details use a scale relative to an adult. Positions are local to the
 * joint, with +z as the front and -y running down a hanging limb.
 */
using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Content.Models;

namespace RescueHero.Game.Content.Characters;

/// <summary>Dresses the humanoid rig as a person of a <see cref="PersonLook"/>: body, clothes, headwear and what the right hand holds.</summary>
public static class PersonModel
{
    /// <summary>
    /// These materials are shared by every person built. This one also colours the phone and the
    /// pistol, and the metal below serves both the stethoscope and the rifle, so a new shade
    /// changes the props too.
    /// </summary>
    private static readonly Material Eye = CharacterPaint.Rgb(24, 24, 28);
    private static readonly Material Metal = CharacterPaint.Rgb(60, 62, 68);
    private static readonly Material Wood = CharacterPaint.Rgb(110, 70, 40);

    /// <summary>
    /// The look's Height is not read here: size comes from p alone, so the caller must pass
    /// proportions that already include it.
    /// </summary>
    public static SceneObject Build(PersonLook look, string name, HumanProportions p)
    {
        var rig = HumanoidRig.Build(name, p);
        float w = look.Build, s = p.Thigh / HumanProportions.Adult.Thigh;
        var skin = CharacterPaint.Of(look.Skin);
        var shirt = CharacterPaint.Of(look.Shirt);
        var trousers = CharacterPaint.Of(look.Trousers);
        var over = CharacterPaint.Of(look.OverTint);
        // A path the rig lacks throws ArgumentException, so a mismatch with the joint names stops
        // the build instead of dropping a part.
        SceneObject J(string path) => HumanoidRig.Joint(rig, path);

        // A wrap recolours the pelvis because the skirt's top reaches only 0.03 above the hips at
        // adult size, while the pelvis reaches 0.11 and would show trousers above it.
        Parts.Box(J(HumanJoints.Hips), "Pelvis", look.Over == Outerwear.Wrap ? over : trousers, new Vector3(0f, 0.02f * s, 0f), new Vector3(0.38f * w * s, 0.18f * s, 0.22f * w * s));
        var torso = J(HumanJoints.Torso);
        // Centred at 0.55 of the spine and 0.9 tall, the chest runs from 0.1 of the spine up to
        // the shoulder line.
        Parts.Box(torso, "Chest", shirt, new Vector3(0f, p.Spine * 0.55f, 0f), new Vector3(0.42f * w * s, p.Spine * 0.9f, 0.24f * w * s));
        Parts.Add(torso, "Neck", Mesh.Cylinder, skin, new Vector3(0f, p.Spine + 0.02f, 0f), new Vector3(0.11f * s, 0.12f * s, 0.11f * s));
        Dress(look, torso, J(HumanJoints.Hips), over, p, w, s);

        var head = J(HumanJoints.Head);
        // Neck is measured from the shoulder line, but the head joint already sits NeckBase above
        // it, so that part is taken off to avoid counting it twice.
        float headY = p.Neck - HumanoidRig.NeckBase;
        Parts.Add(head, "Face", Mesh.Sphere, skin, new Vector3(0f, headY, 0f), new Vector3(0.27f, 0.31f, 0.28f) * s);
        foreach (var (side, x) in HumanoidRig.Sides)
            Parts.Box(head, side + "Eye", Eye, new Vector3(0.055f * x * s, headY + 0.02f * s, 0.135f * s), new Vector3(0.04f, 0.045f, 0.02f) * s);
        Parts.Box(head, "Nose", skin, new Vector3(0f, headY - 0.025f * s, 0.145f * s), new Vector3(0.045f, 0.06f, 0.04f) * s);
        Headgear(look, head, headY, s);

        // Only the long coat covers the arms; other outerwear leaves the sleeves in the shirt
        // colour.
        var sleeve = look.Over == Outerwear.LongCoat ? over : shirt;
        foreach (var (side, _) in HumanoidRig.Sides)
        {
            // The text must match the side name in HumanoidRig.Sides; with another spelling both
            // passes would dress the right limbs.
            bool left = side == "Left";
            var upperArm = J(left ? HumanJoints.LeftUpperArm : HumanJoints.RightUpperArm);
            Parts.Add(upperArm, "Sleeve", Mesh.Capsule, sleeve, new Vector3(0f, -p.UpperArm * 0.5f, 0f), new Vector3(0.12f * w * s, p.UpperArm * 0.5f + 0.03f, 0.12f * w * s));
            var lowerArm = J(left ? HumanJoints.LeftLowerArm : HumanJoints.RightLowerArm);
            // Short sleeves bare only the forearm, and a long coat overrides them.
            Parts.Add(lowerArm, "Forearm", Mesh.Capsule, look.ShortSleeves && look.Over != Outerwear.LongCoat ? skin : sleeve,
                new Vector3(0f, -p.ForeArm * 0.5f, 0f), new Vector3(0.1f * w * s, p.ForeArm * 0.5f, 0.1f * w * s));
            var hand = J(left ? HumanJoints.LeftHand : HumanJoints.RightHand);
            Parts.Add(hand, "Palm", Mesh.Sphere, skin, new Vector3(0f, -0.04f * s, 0f), new Vector3(0.09f, 0.11f, 0.07f) * s);
            if (!left) Holding(look.Holding, hand, s);

            var upperLeg = J(left ? HumanJoints.LeftUpperLeg : HumanJoints.RightUpperLeg);
            // The box is 0.04 × s longer than the bone, so it passes each joint by 0.02 × s and
            // overlaps its neighbours.
            Parts.Box(upperLeg, "Thigh", trousers, new Vector3(0f, -p.Thigh * 0.5f, 0f), new Vector3(0.16f * w * s, p.Thigh + 0.04f * s, 0.17f * w * s));
            var lowerLeg = J(left ? HumanJoints.LeftLowerLeg : HumanJoints.RightLowerLeg);
            // Shorts bare the shin only; the thigh keeps the trouser colour.
            Parts.Box(lowerLeg, "Shin", look.Shorts ? skin : trousers, new Vector3(0f, -p.Shin * 0.5f, 0f), new Vector3(0.13f * w * s, p.Shin + 0.02f * s, 0.14f * w * s));
            // The shoe fills the ankle height below the foot joint and is shifted forward,
            // reaching 0.18 × s ahead and 0.08 × s behind.
            Parts.Box(J(left ? HumanJoints.LeftFoot : HumanJoints.RightFoot), "Shoe", CharacterPaint.Of(look.Shoes),
                new Vector3(0f, -p.Ankle * 0.5f, 0.05f * s), new Vector3(0.12f * s, p.Ankle, 0.26f * s));
        }
        return rig;
    }

    private static void Dress(PersonLook look, SceneObject torso, SceneObject hips, Material over, HumanProportions p, float w, float s)
    {
        switch (look.Over)
        {
            case Outerwear.LongCoat:
                Parts.Box(torso, "Coat", over, new Vector3(0f, p.Spine * 0.52f, -0.005f), new Vector3(0.45f * w * s, p.Spine * 0.92f, 0.26f * w * s));
                // The tail hangs from the hips, so it stays with them when the torso leans or
                // turns.
                Parts.Box(hips, "CoatTail", over, new Vector3(0f, -0.14f * s, -0.01f), new Vector3(0.44f * w * s, 0.36f * s, 0.25f * w * s));
                // At adult size and build 1 the coat's front is at 0.125 and this starts at 0.13,
                // so it stays visible.
                Parts.Box(torso, "Stethoscope", Metal, new Vector3(0f, p.Spine * 0.72f, 0.135f * w * s), new Vector3(0.16f, 0.2f, 0.01f) * s);
                break;
            case Outerwear.Vest:
                Parts.Box(torso, "Vest", over, new Vector3(0f, p.Spine * 0.5f, 0f), new Vector3(0.45f * w * s, p.Spine * 0.7f, 0.27f * w * s));
                // Slightly wider and deeper than the vest, so the band stands out from its surface
                // all round.
                Parts.Box(torso, "VestBand", CharacterPaint.Rgb(230, 230, 230), new Vector3(0f, p.Spine * 0.36f, 0f), new Vector3(0.46f * w * s, 0.04f * s, 0.28f * w * s));
                break;
            case Outerwear.Overalls:
                // Covers the spine from about 0.05 to 0.6, leaving the shirt visible above.
                Parts.Box(torso, "Bib", over, new Vector3(0f, p.Spine * 0.32f, 0.01f), new Vector3(0.43f * w * s, p.Spine * 0.55f, 0.25f * w * s));
                break;
            case Outerwear.Wrap:
                Parts.Box(hips, "Skirt", over, new Vector3(0f, -0.2f * s, 0f), new Vector3(0.42f * w * s, 0.46f * s, 0.26f * w * s));
                // The tilt about z runs the sash diagonally across the chest.
                Parts.Box(torso, "Sash", over, new Vector3(0f, p.Spine * 0.6f, 0f), new Vector3(0.43f * w * s, 0.08f * s, 0.25f * w * s), new Vector3(0f, 0f, 35f));
                break;
        }
    }

    private static void Headgear(PersonLook look, SceneObject head, float y, float s)
    {
        // This enlarges offsets and sizes but not y, which is already the centre of the face.
        // Without it the hair, 0.26 wide, would be narrower than the 0.27 face; with it the hair
        // is about 0.29.
        s *= 1.12f; // the head is drawn a little large so it reads at play distance
        var tint = CharacterPaint.Of(look.HeadTint);
        // Headwear.None has no case, so the head stays bare.
        switch (look.Head)
        {
            case Headwear.Hair:
                Parts.Add(head, "Hair", Mesh.Sphere, tint, new Vector3(0f, y + 0.06f * s, -0.02f * s), new Vector3(0.26f, 0.18f, 0.26f) * s);
                break;
            case Headwear.LongHair:
                Parts.Add(head, "Hair", Mesh.Sphere, tint, new Vector3(0f, y + 0.06f * s, -0.02f * s), new Vector3(0.27f, 0.19f, 0.27f) * s);
                Parts.Box(head, "Ponytail", tint, new Vector3(0f, y - 0.08f * s, -0.11f * s), new Vector3(0.22f, 0.3f, 0.06f) * s);
                break;
            case Headwear.Cap:
                Parts.Add(head, "Cap", Mesh.Cylinder, tint, new Vector3(0f, y + 0.09f * s, 0f), new Vector3(0.27f, 0.1f, 0.27f) * s);
                Parts.Box(head, "Brim", tint, new Vector3(0f, y + 0.05f * s, 0.14f * s), new Vector3(0.22f, 0.02f, 0.12f) * s);
                break;
            case Headwear.Helmet:
            case Headwear.HardHat:
                Parts.Add(head, "Helmet", Mesh.Sphere, tint, new Vector3(0f, y + 0.06f * s, 0f), new Vector3(0.3f, 0.22f, 0.31f) * s);
                // Both share the dome; only the hard hat gets a brim, set slightly forward.
                if (look.Head == Headwear.HardHat)
                    Parts.Add(head, "HatBrim", Mesh.Cylinder, tint, new Vector3(0f, y + 0.04f * s, 0.02f * s), new Vector3(0.36f, 0.02f, 0.38f) * s);
                break;
            case Headwear.StrawHat:
            case Headwear.Bush:
                // Straw and bush hats differ only in brim width: about 0.62 against 0.45 at adult
                // size, after the enlargement.
                float brim = look.Head == Headwear.StrawHat ? 0.55f : 0.4f;
                Parts.Add(head, "HatBrim", Mesh.Cylinder, tint, new Vector3(0f, y + 0.08f * s, 0f), new Vector3(brim, 0.02f, brim) * s);
                Parts.Add(head, "HatCrown", Mesh.Cylinder, tint, new Vector3(0f, y + 0.14f * s, 0f), new Vector3(0.24f, 0.12f, 0.24f) * s);
                break;
            case Headwear.Beanie:
                Parts.Add(head, "Beanie", Mesh.Sphere, tint, new Vector3(0f, y + 0.05f * s, 0f), new Vector3(0.27f, 0.24f, 0.27f) * s);
                break;
            case Headwear.Headscarf:
                Parts.Add(head, "Scarf", Mesh.Sphere, tint, new Vector3(0f, y + 0.05f * s, -0.02f * s), new Vector3(0.28f, 0.24f, 0.28f) * s);
                Parts.Box(head, "ScarfTail", tint, new Vector3(0f, y - 0.08f * s, -0.12f * s), new Vector3(0.14f, 0.2f, 0.04f) * s);
                break;
        }
    }

    private static void Holding(HandProp prop, SceneObject hand, float s)
    {
        // HandProp.None matches no case and adds nothing. Props are children of the hand, so they
        // follow its motion.
        switch (prop)
        {
            case HandProp.Phone:
                Parts.Box(hand, "Phone", Eye, new Vector3(0f, -0.08f * s, 0.03f * s), new Vector3(0.05f, 0.11f, 0.02f) * s);
                break;
            case HandProp.Pistol:
                Parts.Box(hand, "Pistol", Eye, new Vector3(0f, -0.12f * s, 0.02f * s), new Vector3(0.04f, 0.2f, 0.06f) * s);
                break;
            case HandProp.Rifle:
                Parts.Box(hand, "Rifle", Metal, new Vector3(0f, -0.3f * s, 0.03f * s), new Vector3(0.04f, 0.8f, 0.05f) * s);
                // The rifle body spans 0.1 to -0.7 along the hand and the stock 0.22 to -0.02, so
                // they overlap and look joined.
                Parts.Box(hand, "Stock", Wood, new Vector3(0f, 0.1f * s, 0.04f * s), new Vector3(0.05f, 0.24f, 0.09f) * s);
                break;
            case HandProp.Bucket:
                Parts.Add(hand, "Bucket", Mesh.Cylinder, CharacterPaint.Rgb(60, 140, 220), new Vector3(0f, -0.2f * s, 0f), new Vector3(0.2f, 0.2f, 0.2f) * s);
                break;
        }
    }
}
