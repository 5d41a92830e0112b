using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Content.Models;

namespace RescueHero.Game.Content.Screens;

/// <summary>
/// The main menu's 3D view behind the buttons: the robot standing beside the free ambulance on a street in
/// front of the hospital, in the sun. Both sit between the menu's button column and its feature cards; behind
/// them the street shows one of <see cref="MenuScenes"/>.
/// </summary>
public static class MenuBackdrop
{
    /// <returns>The scene browser of the street, for the menu's scene arrows.</returns>
    public static Scenes.City.ForCutScenes Build(World world)
    {
        var root = new SceneObject("Backdrop");
        root.AddChild(StageContent.Sun(world));
        root.AddChild(StageContent.Camera(new Vector3(0f, 2.6f, 10.5f), new Vector3(0.3f, 1.4f, 0f)));

        root.AddChild(StageContent.Ground("Grass", 240f, ProceduralTextures.Noise(64, 3, Color.FromBytes(104, 176, 72), Color.FromBytes(80, 150, 60)), 40f));
        var road = root.AddChild(StageContent.Ground("Road", 1f, ProceduralTextures.RoadMarkings(64, Color.FromBytes(70, 74, 82), Color.FromBytes(245, 245, 245)), 1f, new Vector3(0f, 0.01f, 0f)));
        // The road runs across the view; its markings run along the texture's v, so it lies turned.
        road.Transform.LocalRotation = Rotations.FromEuler(0f, 90f, 0f);
        road.Transform.LocalScale = new Vector3(7f, 1f, 200f);
        road.GetComponent<MeshRenderer>()!.Material!.TextureScale = new Vector2(1f, 28f);
        Hospital(root);
        var leaves = Parts.Paint("Leaves", Color.FromBytes(56, 142, 60));
        float[] treeX = [-14f, -9f, 9.5f, 15f, 21f];
        for (int i = 0; i < treeX.Length; i++)
            root.AddChild(StageContent.Tree("Tree" + i, new Vector3(treeX[i], 0f, -7.5f - (i % 2) * 2f), 4.5f + (i % 3) * 0.6f, leaves));

        var skin = VehicleCatalog.Rescue[0];
        var robot = root.AddChild(RobotModel.Build(
            new Material("MenuRobotBody") { MainTexture = RobotSkins.Body(skin) },
            new Material("MenuRobotHead") { MainTexture = RobotSkins.Head(skin) }));
        robot.Transform.LocalPosition = new Vector3(-1.9f, 0f, 0.6f);
        robot.Transform.LocalRotation = Rotations.FromEuler(0f, 20f, 0f);

        var ambulance = root.AddChild(RescueVehicleModel.Build(skin));
        ambulance.Transform.LocalPosition = new Vector3(1.8f, 0f, -0.6f);
        ambulance.Transform.LocalRotation = Rotations.FromEuler(0f, -50f, 0f);
        var scenes = MenuScenes.Build(root);
        world.Add(root);
        return scenes;
    }

    private static void Hospital(SceneObject root)
    {
        var walls = new Material("HospitalWalls")
        {
            MainTexture = ProceduralTextures.BuildingWindows(5, 10, Color.FromBytes(236, 239, 244), Color.FromBytes(90, 130, 170), Color.FromBytes(255, 236, 179), seed: 4),
        };
        var hospital = new SceneObject("Hospital");
        hospital.Transform.LocalPosition = new Vector3(2f, 0f, -16f);
        Parts.Box(hospital, "Block", walls, new Vector3(0f, 5f, 0f), new Vector3(18f, 10f, 6f)).GetComponent<MeshRenderer>()!.Static = true;
        Parts.Box(hospital, "Sign", ModelMaterials.Plate, new Vector3(0f, 8.4f, 3.05f), new Vector3(2.6f, 2.6f, 0.1f));
        Parts.Box(hospital, "SignUp", ModelMaterials.CrossRed, new Vector3(0f, 8.4f, 3.12f), new Vector3(0.7f, 2f, 0.05f));
        Parts.Box(hospital, "SignAcross", ModelMaterials.CrossRed, new Vector3(0f, 8.4f, 3.12f), new Vector3(2f, 0.7f, 0.05f));
        root.AddChild(hospital);
    }
}
