namespace RescueHero.Engine.Kits;

/// <summary>
/// A full-screen black image that darkens while the player's car is being put back, so the jump
/// to the road happens out of sight. It never catches the pointer.
/// </summary>
public sealed class CarRecoveryVeil : Image
{
    public CarRecoveryVeil() => Color = Color.Black.WithAlpha(0f);

    protected internal override void LateStep() =>
        Color = Color.WithAlpha(World?.Cars.PlayerVehicle?.RecoveryFade ?? 0f);
}
