/*
 * Turns a camera round the vehicle's position by an angle that eases each frame towards a goal,
 * set by the drag while the pointer is down and by a slow drift otherwise. The angle carries over
 * between frames, so letting go slows the spin gradually.
 */
using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Game.Scenes.City;

/// <summary>
/// A camera that orbits a vehicle: dragging turns it (and pulls the view in towards 48°); untouched it drifts round
/// at <see cref="cameraRotateSpeed"/> × 0.02 degrees a frame.
/// </summary>
public sealed class CameraRotator : Behaviour
{
    public const float NarrowView = 48f, WideView = 60f, DriftShare = 0.02f;

    public Transform? vehicleRoot;
    public float cameraRotateSpeed = 5f;
    public float x;

    protected override void FrameStep()
    {
        float dt = Time.DeltaTime;
        var input = World!.Input;
        var camera = World.CurrentCamera;
        if (input.Pointer.IsDown)
        {
            // The clamp bounds the goal: at the default speed of 5, x heads for at most 10 degrees
            // either way, against 0.1 when drifting.
            float drag = Math.Clamp(input.GetAxis(InputBindings.MouseX), -2f, 2f);
            x = Interpolation.Lerp(x, drag * cameraRotateSpeed, 5f * dt);
            if (camera is not null)
            {
                // Clamping first makes a view wider than 60 jump to 60 before it eases.
                camera.FieldOfView = Math.Clamp(camera.FieldOfView, NarrowView, WideView);
                camera.FieldOfView = Interpolation.Lerp(camera.FieldOfView, NarrowView, dt);
            }
            Turn();
        }
        else
        {
            x = Interpolation.Lerp(x, cameraRotateSpeed * DriftShare, 10f * dt);
            if (camera is not null) camera.FieldOfView = Interpolation.Lerp(camera.FieldOfView, NarrowView, dt);
        }
        Turn();
    }

    private void Turn() => Transform.RotateAround(vehicleRoot!.Position, Vector3.UnitY, x);
}
