namespace RescueHero.Engine;

public sealed partial class World
{
    private readonly UiRouter _uiRouter = new();

    /// <summary>Keys, pointer, gamepad and named axes; the host writes raw state into it before each tick.</summary>
    public Input Input { get; } = new();

    partial void UpdateInput(float realDelta)
    {
        Input.Update(realDelta);
        _uiRouter.Route(this, realDelta);
    }
}
