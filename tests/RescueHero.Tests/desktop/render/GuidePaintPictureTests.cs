using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Content;
using RescueHero.Game.Content.Models;
using RescueHero.Game.Mission.Guidance;

namespace RescueHero.Tests.Desktop.Render;

/// <summary>
/// A guidance mark reads as its own colour wherever it is seen from: in full sun the light on its glow must
/// not bleach it (a green ring went white, a red one salmon), and far off the haze must not pale it.
/// </summary>
[Collection(PictureCollection.Name)]
public sealed class GuidePaintPictureTests(PictureWindow window)
{
    private const int W = PictureWindow.Width, H = PictureWindow.Height;

    [WindowTheory]
    [InlineData(GuideTarget.Accident, 20f, false)]
    [InlineData(GuideTarget.Accident, 150f, false)]
    [InlineData(GuideTarget.Accident, 300f, false)]
    [InlineData(GuideTarget.WorkingPoint, 20f, false)]
    [InlineData(GuideTarget.WorkingPoint, 150f, false)]
    [InlineData(GuideTarget.WorkingPoint, 300f, false)]
    [InlineData(GuideTarget.Hospital, 150f, false)]
    [InlineData(GuideTarget.Patient, 150f, false)]
    [InlineData(GuideTarget.Vehicle, 150f, false)]
    [InlineData(GuideTarget.WorkingPoint, 150f, true)]
    [InlineData(GuideTarget.Accident, 300f, true)]
    public void A_mark_keeps_its_hue_in_sunlight_and_through_the_haze(GuideTarget kind, float distance, bool night)
    {
        var paint = GuideBeacon.ColorOf(kind);
        var errors = new List<string>();
        var world = new World(1);
        world.Log.ErrorWriter = new LineCollector(errors);
        // The sun full on the face the camera sees, and the rescue levels' haze.
        world.Add(StageContent.Sun(world, pitch: 35f, yaw: 180f));
        world.Fog = new FogSettings { Start = 140f, End = 480f, Color = Color.FromBytes(182, 214, 240) };
        if (night) world.Sky = SkyMaterial.Night();
        float side = distance * 0.2f;
        var mark = world.Add(new SceneObject("Mark"));
        Parts.Box(mark, "Body", GuidePaint.Glow("Mark", paint), new Vector3(0f, side / 2f, 0f), new Vector3(side, side, side));
        var camera = world.Add(new SceneObject("Camera").With(new Camera { FieldOfView = 60f, ShadowDistance = 40f }));
        camera.Transform.Position = new Vector3(0f, side / 2f, -distance);
        camera.Transform.LookAt(new Vector3(0f, side / 2f, 0f));

        var picture = window.Picture(world);
        var seen = Vector3.Zero;
        for (int y = H / 2 - 3; y < H / 2 + 3; y++)
            for (int x = W / 2 - 3; x < W / 2 + 3; x++) seen += picture[y * W + x] / 36f;

        var (hue, saturation, _) = Hsv(new Vector3(paint.R, paint.G, paint.B));
        var (seenHue, seenSaturation, seenValue) = Hsv(seen);
        float hueOff = MathF.Abs(((seenHue - hue) % 360f + 540f) % 360f - 180f);
        string what = $"{kind} at {distance} m{(night ? " by night" : "")}: seen {seen}, hue {seenHue:F0}° against {hue:F0}°, saturation {seenSaturation:F2} against {saturation:F2}";
        Assert.True(hueOff < 12f, what);
        Assert.True(seenSaturation > saturation * 0.75f, what);
        // By night the haze darkens it a little, never so much it stops reading as a light.
        Assert.True(seenValue > 0.6f, what);
        Assert.Empty(errors);
    }

    private static (float Hue, float Saturation, float Value) Hsv(Vector3 c)
    {
        float max = MathF.Max(c.X, MathF.Max(c.Y, c.Z)), min = MathF.Min(c.X, MathF.Min(c.Y, c.Z)), span = max - min;
        if (span < 1e-4f) return (0f, 0f, max);
        float hue = max == c.X ? (c.Y - c.Z) / span : max == c.Y ? 2f + (c.Z - c.X) / span : 4f + (c.X - c.Y) / span;
        return ((hue * 60f + 360f) % 360f, span / max, max);
    }
}
