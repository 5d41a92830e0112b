using RescueHero.Engine;
using RescueHero.Game.Mission;

namespace RescueHero.Game.Scenes.Jungle;

/// <summary>How a jungle scene hands the game to the mission: the instruction panel, with or without writing the level's instruction first.</summary>
public static class HandOver
{
    public static bool HasManager(World? world) => world?.Controllers.Get<GameManager>() is not null;

    /// <summary>Shows the panel with the text the mission controller set at level start.</summary>
    public static void Panel() => GameManager.instance.InstructionPannel?.SetActive(true);

    /// <summary>Writes the current level's instruction into the panel's label and shows the panel.</summary>
    public static void Instruction()
    {
        var manager = GameManager.instance;
        if (manager.InstructionText is not null) manager.InstructionText.Text = manager.Level.levelInstruction;
        manager.InstructionPannel?.SetActive(true);
    }
}
