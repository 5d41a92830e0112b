using System.Collections;
using RescueHero.Engine;

namespace RescueHero.Game.Frontend;

/// <summary>
/// Types the text of its own label one character at a time each time its object is shown, then shows
/// <see cref="okBt"/>. It types whatever the label holds at that moment.
/// </summary>
public sealed class AutoType : Behaviour
{
    public float letterPause = 0.02f;
    public string message = "";
    public SceneObject? okBt;

    protected override void OnBecameActive()
    {
        okBt?.SetActive(false);
        var label = GetComponent<Label>()!;
        message = label.Text;
        label.Text = "";
        StartRoutine(TypeText(label));
    }

    private IEnumerator TypeText(Label label)
    {
        foreach (char letter in message)
        {
            label.Text += letter;
            yield return Wait.Seconds(letterPause);
        }
        okBt?.SetActive(true);
    }
}
