using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Content.Openings;
using RescueHero.Game.Mission;
using RescueHero.Game.Scenes;
using RescueHero.Game.Util;

namespace RescueHero.Game.Content.Levels;

/// <summary>
/// Builds the twenty level records from their rows (<see cref="MissionLevels"/>) and their places on the map. Every record's objects hang under one root
/// per level ("Level0" .. "Level19") placed at its site anchor and turned to the anchor's heading; the
/// opening-scene root (<see cref="AmbulanceLevels.CutScene"/>) is a child of it, so an opening builds its
/// actors in the site's own frame. Only the current level gets its real opening; the others keep the
/// placeholder, which shows the instruction after 3 s.
/// </summary>
public static class LevelRecords
{
    public const int Count = MissionLevels.Count;
    public const float PlaceholderDelay = 3f;

    public static (SceneObject Root, List<AmbulanceLevels> Records) Build(World world, int currentLevel)
    {
        var root = new SceneObject("Levels");
        var records = new List<AmbulanceLevels>(Count);
        for (int i = 0; i < Count; i++) records.Add(Record(world, root, i, i == currentLevel));
        return (root, records);
    }

    private static AmbulanceLevels Record(World world, SceneObject levels, int index, bool current)
    {
        var row = MissionLevels.All[index];
        var site = row.Anchor;
        var site3 = levels.AddChild(new SceneObject("Level" + index));
        site3.Transform.LocalPosition = site.Position;
        site3.Transform.LocalRotation = Rotations.FromEuler(0f, site.Yaw, 0f);

        var cutScene = Opening(world, site3, row, current);
        var record = new AmbulanceLevels
        {
            Name = row.Name,
            WorkingText = [.. row.Steps],
            levelInstruction = row.Instruction,
            CutScene = cutScene,
            // The opening's call button, where its scene has one.
            CallButton = OpeningKit.CallButtonOf(cutScene),
            Timer = row.Timer,
        };
        SiteBuilder.Fill(record, site3, levels, row);
        if (cutScene.GetComponent<PatientStandIn>() is { } standIn)
        {
            standIn.Patient = record.Patient;
            // The opening smashes its own car at the junction: the site's wreck takes its place once it ends.
            if (row.HasWreck) standIn.Wreck = site3.FindChild(SiteBuilder.WreckedCarName);
        }
        // What outlives the opening on its site (the tiger beside the way to the clearing and the grassland).
        if (current && record.GamePlayObject is { } mission) row.LeavesOnMap?.Invoke(mission);
        // Only the level being played shows its site: the others' patients and props would cost every frame.
        site3.SetActive(current);
        return record;
    }

    private static SceneObject Opening(World world, SceneObject site, MissionLevel row, bool current)
    {
        var build = current ? row.Opening : null;
        var root = build is not null ? build(world) : new SceneObject("CutScene" + row.Index).With(new ShowInstructionLater { delay = PlaceholderDelay });
        root.SetActive(false);
        site.AddChild(root);
        if (build is null)
        {
            // The site seen from above and behind, while the instruction is on its way.
            var camera = root.AddChild(new SceneObject("Camera").With(new Camera { FieldOfView = 55f, ShadowDistance = 60f }));
            camera.Transform.LocalPosition = new Vector3(-16f, 11f, -20f);
            camera.Transform.LookAt(site.Transform.TransformPoint(new Vector3(0f, 1f, 0f)));
        }
        return root;
    }
}
