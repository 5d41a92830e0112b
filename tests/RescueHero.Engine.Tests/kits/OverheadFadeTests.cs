using System.Numerics;
using RescueHero.Engine.Kits;

namespace RescueHero.Engine.Tests.Kits;

/// <summary>A roof low over a following camera fades while the camera is under it.</summary>
public class OverheadFadeTests
{
    private readonly KitWorld _kit = new();

    [Fact]
    public void A_canopy_fades_while_the_chase_camera_is_under_it_and_comes_back_solid_when_it_leaves()
    {
        Ground.Floor(_kit.World);
        var obj = _kit.Add(CarBuilder.Build("car", CarSetup.Ambulance));
        var car = obj.GetComponent<CarController>()!;
        car.CanControl = false;
        var cam = _kit.Add(new SceneObject("Chase Camera").With(new Camera()).With(new CarChaseCamera())).GetComponent<CarChaseCamera>()!;
        cam.SetTarget(obj);
        // A slab over the car and the camera behind it, as a hospital's canopy over its bay.
        var paint = new Material("Paint");
        var canopy = new SceneObject("Canopy").With(new MeshRenderer { Mesh = Mesh.Box, Material = paint }).With(new BoxCollider { Size = Vector3.One });
        var fade = canopy.With(new OverheadFade { Size = Vector3.One }).GetComponent<OverheadFade>()!;
        canopy.Transform.Position = new Vector3(0f, 4.8f, -4f);
        canopy.Transform.LocalScale = new Vector3(14f, 0.4f, 12f);
        _kit.Add(canopy);
        var renderer = canopy.GetComponent<MeshRenderer>()!;

        _kit.Run(0.5f);

        Assert.True(fade.Covers(cam.Transform.Position), $"camera at {cam.Transform.Position}");
        Assert.Equal(fade.FadedAlpha, fade.Alpha, 3);
        Assert.True(renderer.Material is { Transparent: true } m && m.BaseColor.A < 0.5f);
        Assert.False(paint.Transparent);

        car.Transform.Position = new Vector3(0f, 0.5f, 40f);
        cam.SetTarget(obj);
        _kit.Run(0.5f);

        Assert.False(fade.Covers(cam.Transform.Position));
        Assert.Same(paint, renderer.Material);
    }

    [Theory]
    [InlineData(0f, 3f, 0f, true)]     // under it, behind a van in the bay
    [InlineData(2f, 7f, 1f, true)]     // just over it, rising from the bay
    [InlineData(0f, 12f, 0f, false)]   // high over it: the slab is a small part of the view
    [InlineData(0f, 3f, 7.5f, true)]   // under its far end: turned a quarter round, it is 14 long along z
    [InlineData(8f, 3f, 0f, false)]    // beside it, 7 wide along x
    [InlineData(0f, -5f, 0f, false)]   // far under it (a hospital's basement)
    public void It_counts_a_camera_under_it_or_just_over_it(float x, float y, float z, bool covered)
    {
        var canopy = new SceneObject("Canopy").With(new OverheadFade { Size = new Vector3(14f, 0.4f, 7f), Yaw = 90f });
        canopy.Transform.Position = new Vector3(0f, 4.6f, 0f);
        var fade = _kit.Add(canopy).GetComponent<OverheadFade>()!;

        Assert.Equal(covered, fade.Covers(new Vector3(x, y, z)));
    }
}
