using System.Numerics;
using RescueHero.Desktop.Render;
using RescueHero.Engine;

namespace RescueHero.Tests.Desktop;

public class ViewFrustumTests
{
    // A camera at the origin turned to face +X (yaw 90), 60 degrees tall, 16:9, seeing 1..100.
    private static readonly ViewFrustum View = new(Vector3.Zero, Rotations.FromEuler(0f, 90f, 0f), 60f, 16f / 9f, 1f, 100f);

    [Theory]
    [InlineData(50f, 0f, 0f, 0.5f, true)]      // straight ahead
    [InlineData(-50f, 0f, 0f, 0.5f, false)]    // behind
    [InlineData(50f, 0f, 40f, 0.5f, true)]     // to the left, within the wide view
    [InlineData(50f, 0f, 80f, 0.5f, false)]    // too far to the side
    [InlineData(50f, 40f, 0f, 0.5f, false)]    // above the top edge
    [InlineData(50f, 40f, 0f, 15f, true)]      // ... unless big enough to reach into view
    [InlineData(150f, 0f, 0f, 1f, false)]      // past the far clip
    [InlineData(0.5f, 0f, 0f, 0.2f, false)]    // closer than the near clip
    public void Spheres_are_seen_only_when_some_of_them_is_in_view(float x, float y, float z, float radius, bool seen)
    {
        Assert.Equal(seen, View.Sees(new Vector3(x, y, z), radius));
    }

    [Fact]
    public void A_long_box_is_seen_when_it_crosses_the_view_though_its_corners_are_all_outside()
    {
        Assert.True(View.Sees(new Vector3(20f, -1f, -500f), new Vector3(30f, 1f, 500f)));
        Assert.False(View.Sees(new Vector3(-30f, -1f, -500f), new Vector3(-20f, 1f, 500f)));
    }
}
