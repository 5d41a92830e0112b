using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Scenes;
using RescueHero.Engine.Kits;
using RescueHero.Game.Content.Characters;
using RescueHero.Game.Content.Models;
using RescueHero.Game.Scenes.City;
using static RescueHero.Game.Content.Openings.OpeningKit;

namespace RescueHero.Game.Content.Openings;

/// <summary>
/// Level 6, below a block of flats: a window cleaner works on his cradle high on the wall, loses his footing and
/// falls to the pavement; his fall brings up the instruction.
/// </summary>
public static class ManThingsOpening
{
    public const float CradleHeight = 11f;
    /// <summary>When he slips; he lands a second and a half later.</summary>
    public const float SlipAt = 9f;

    public static SceneObject Build(World world)
    {
        var root = Root("ManThings", new CutScene11()).With(new PatientStandIn());
        SiteView(root, new Vector3(-7f, 2.5f, -8f), new Vector3(0f, 1f, 1.5f));
        var wall = root.AddChild(OpeningProps.Facade("Flats", 18f, 16f));
        wall.Transform.LocalPosition = new Vector3(0f, 0f, 3.6f);

        var cradle = root.AddChild(new SceneObject("Cradle"));
        Place(cradle, new Vector3(0f, CradleHeight - 0.1f, 2.4f), 0f);
        Parts.Box(cradle, "Platform", Parts.Paint("CradleSteel", Color.FromBytes(160, 170, 180)), Vector3.Zero, new Vector3(3f, 0.15f, 0.8f));
        Parts.Box(cradle, "Rail", ModelMaterials.Trim, new Vector3(0f, 0.6f, -0.38f), new Vector3(3f, 0.06f, 0.06f));
        foreach (float x in new[] { -1.4f, 1.4f })
            Parts.Box(cradle, "Rope" + x, ModelMaterials.Trim, new Vector3(x, 3f, 0f), new Vector3(0.04f, 6f, 0.04f));

        var man = Person(root, PersonLooks.WindowCleaner, "WindowCleaner", new Vector3(0.3f, CradleHeight, 2.2f), 180f, clip: HumanClips.Wave);
        var things = man.Add(new ManThings());
        var blood = man.AddChild(OpeningProps.Blood());
        blood.Transform.LocalPosition = new Vector3(0f, 0f, -0.2f);
        blood.SetActive(false);
        var fall = Path(root, man, 8f, new Vector3(0.3f, CradleHeight, 2.2f), new Vector3(0.3f, CradleHeight + 0.4f, 1.2f), new Vector3(0.3f, 0f, 0.4f));
        // He lands on the last waypoint: the fall, the blood and, a moment later, the instruction.
        OnWaypoint(fall, 2, new MethodCall(things, nameof(ManThings.Fall)));

        var onlooker = Person(root, PersonLooks.CivilianWoman, "Onlooker", new Vector3(-3.5f, 0f, -2.5f), 20f);
        var cameras = new[]
        {
            Camera(root, "Street", new Vector3(-10f, 3f, -14f), new Vector3(0f, 8f, 2f), 52f, active: true),
            Camera(root, "UpTheWall", new Vector3(-3f, 1.5f, -3f), new Vector3(0.3f, CradleHeight + 0.5f, 2.2f), 42f),
            Camera(root, "Pavement", new Vector3(3.5f, 1.8f, -3.5f), new Vector3(0.3f, 0.3f, 0.4f), 45f),
        };
        Cues(root,
            (4f, new MethodCall(cameras[1], nameof(SceneObject.SetActive), true)),
            (SlipAt, new MethodCall(fall, nameof(PathMover.StartMove))),
            (SlipAt + 1f, new MethodCall(cameras[2], nameof(SceneObject.SetActive), true)));
        _ = onlooker;
        return root;
    }
}
