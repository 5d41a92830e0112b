/*
 * Checks that instantiating a dialog redirects the calls held by its buttons to the copy. The
 * helper builds a dialog whose buttons use MethodCall, which stores a target object and a method
 * name, and the tests copy it and click the copy or swap in a handler that cannot be redirected.
 */
namespace RescueHero.Engine.Tests.Ui;

/// <summary>A control instantiated from a template acts on the copy's tree, never on the template's.</summary>
public class CopiedControlTests
{
    /// <summary>A dialog with a close button (switches the dialog off) and a hit button (calls its target), placed at <paramref name="x"/>.</summary>
    private static (SceneObject Dialog, UiTarget Target) Dialog(UiFixture ui, float x)
    {
        var target = new UiTarget();
        var dialog = ui.Add("Dialog", x, 0, 300, 200, parts: target);
        var close = new Button();
        close.OnClick.Add(new MethodCall(dialog, nameof(SceneObject.SetActive), false));
        ui.Add("Close", 0, 0, 100, 100, dialog, close);
        var hit = new Button();
        hit.OnClick.Add(new MethodCall(target, nameof(UiTarget.Hit)));
        ui.Add("Hit", 150, 0, 100, 100, dialog, hit);
        return (dialog, target);
    }

    [Fact]
    public void A_copied_button_closes_its_own_dialog_and_calls_its_own_target()
    {
        var ui = new UiFixture();
        var (template, templateTarget) = Dialog(ui, 0);
        var copy = ui.World.Instantiate(template, ui.Canvas);
        // The template covers x 0 to 300, so moving the copy to 600 keeps clicks on one from
        // landing on the other.
        copy.GetComponent<UiRect>()!.AnchoredPosition = new System.Numerics.Vector2(600, 0);
        var copyTarget = copy.GetComponent<UiTarget>()!;
        ui.Tick();

        // The copy's x of 600 plus the button's 150 gives 750, and 50 more hits its middle. This
        // click comes first because the next one switches the dialog off.
        ui.Click(750 + 50, 50);
        Assert.Equal(["Hit"], copyTarget.Calls);
        Assert.Empty(templateTarget.Calls);

        ui.Click(600 + 50, 50);
        Assert.False(copy.ActiveSelf);
        Assert.True(template.ActiveSelf);
        Assert.Empty(ui.World.Log.Errors);
    }

    [Fact]
    public void A_template_handled_by_a_csharp_action_is_refused_with_the_control_named()
    {
        var ui = new UiFixture();
        var (dialog, _) = Dialog(ui, 0);
        // The lambda has captured the template's dialog, and a copy could not point it elsewhere,
        // so Instantiate has to throw. The message names the control and the MethodCall to use in
        // its place.
        dialog.FindChild("Close")!.GetComponent<Button>()!.OnClick.Add(() => dialog.SetActive(false));

        var e = Assert.Throws<InvalidOperationException>(() => ui.World.Instantiate(dialog));
        Assert.Contains("Button on Close", e.Message);
        Assert.Contains("MethodCall", e.Message);
    }
}
