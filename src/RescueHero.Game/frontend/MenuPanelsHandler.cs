using System.Collections;
using RescueHero.Engine;

namespace RescueHero.Game.Frontend;

/// <summary>
/// Shows the menu's panels one after another, one every 3 s, each staying up; once the last one has
/// been up for 3 s all are hidden and the first one comes back at once.
/// </summary>
public sealed class MenuPanelsHandler : Behaviour
{
    public const float PanelSeconds = 3f;

    public SceneObject[] panels = [];
    public int count;

    protected override void OnStart()
    {
        count = 0;
        StartRoutine(Cycle());
    }

    private IEnumerator Cycle()
    {
        panels[count].SetActive(true);
        count++;
        if (count >= panels.Length) count = 0;
        yield return Wait.Seconds(PanelSeconds);
        if (count == 0)
            foreach (var panel in panels) panel.SetActive(false);
        StartRoutine(Cycle());
    }
}
