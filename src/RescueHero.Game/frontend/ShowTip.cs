/*
 * Picks one entry of this instance's tip list by random index when the behaviour starts, keeps the
 * index in a field and writes the text to the label.
 */
using RescueHero.Engine;

namespace RescueHero.Game.Frontend;

/// <summary>Shows one tip, drawn at random, when the screen starts.</summary>
public sealed class ShowTip : Behaviour
{
    public static readonly string[] DefaultTips =
    [
        "Tip: Be on time to serve the humanity",
        "Tip: Drive fast and carefully to avoid any tragedy",
        "Tip: You are the hero show your abilities",
    ];

    public Label? text;
    /// <summary>
    /// A copy, so editing one instance's tips leaves the shared defaults alone.
    /// </summary>
    public string[] tips = (string[])DefaultTips.Clone();
    public int n;

    protected override void OnStart()
    {
        n = Random.Range(0, tips.Length);
        text!.Text = tips[n];
    }
}
