using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Game.Content.Models;

/// <summary>
/// The roof beacons of a rescue vehicle flash in turn, red then blue, while their object is on; at
/// night each flash also throws its colour on the road round the vehicle.
/// </summary>
public sealed class BeaconFlash : Behaviour
{
    /// <summary>Seconds for one red flash and one blue.</summary>
    public float period = 0.5f;
    public SceneObject? red, blue;
    public Light? redPool, bluePool;

    private int _shown = -1;

    protected override void OnBecameActive() => Show(0);

    protected override void FrameStep() => Show((int)(Time.RealTime / (period * 0.5f)) % 2);

    private void Show(int which)
    {
        if (which == _shown) return;
        _shown = which;
        red?.SetActive(which == 0);
        blue?.SetActive(which == 1);
        if (redPool is not null) redPool.Enabled = which == 0;
        if (bluePool is not null) bluePool.Enabled = which == 1;
    }

    /// <summary>Makes the beacons named "Red" and "Blue" under <paramref name="lights"/> flash, with a pool of light for each.</summary>
    public static BeaconFlash Fit(SceneObject lights)
    {
        var flash = new BeaconFlash { red = lights.FindChild("Red"), blue = lights.FindChild("Blue") };
        flash.redPool = Pool(lights, "RedPool", Color.FromBytes(255, 50, 40), -1.2f);
        flash.bluePool = Pool(lights, "BluePool", Color.FromBytes(50, 110, 255), 1.2f);
        lights.Add(flash);
        return flash;
    }

    private static Light Pool(SceneObject lights, string name, Color color, float x)
    {
        var light = new Light { Kind = LightKind.Point, Color = color, Intensity = 0.8f, Range = 6f, CastShadows = false, OnlyAtNight = true };
        var pool = lights.AddChild(new SceneObject(name).With(light));
        pool.Transform.LocalPosition = new Vector3(x, Headlights.PoolHeight, 0f);
        return light;
    }
}
