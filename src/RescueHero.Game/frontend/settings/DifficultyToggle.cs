using RescueHero.Engine;

namespace RescueHero.Game.Frontend.Settings;

/// <summary>A button that shows the difficulty and switches it between classic and relaxed, stored at once in the settings.</summary>
public sealed class DifficultyToggle : Behaviour
{
    public Label? caption;

    protected override void OnBecameActive() => Show();

    public void Cycle()
    {
        var settings = GameSettings.Of(World!);
        settings.SetDifficulty(settings.Difficulty == Difficulty.Classic ? Difficulty.Relaxed : Difficulty.Classic);
        Show();
    }

    private void Show()
    {
        if (caption is not null) caption.Text = SettingsPanel.Caption(GameSettings.Of(World!).Difficulty);
    }
}
