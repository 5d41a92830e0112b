/*
 * Tests RaylibFrame, which converts the game's points, cameras, matrices and triangles to Raylib's
 * frame. Each test takes one fixture through the conversion and Raylib's own functions, then
 * compares the result with what the game's maths says. The parts have to agree with each other: a
 * point converted with one convention and a camera or a winding with another would mirror the
 * picture or hide front faces.
 */
using System.Numerics;
using Raylib_cs;
using RescueHero.Desktop.Render;
using RescueHero.Engine;

namespace RescueHero.Tests.Desktop;

/// <summary>
/// The frame conversion checked against Raylib's own maths: where points land on screen, how model
/// matrices move points, and which way triangles wind once converted.
/// </summary>
public class RaylibFrameTests
{
    private const int W = 800, H = 600;

    /// <summary>
    /// The expected side is 0 where the point should fall on the centre line. In the pitched view
    /// the camera is 10 up and looks 30 degrees down, so its axis meets the ground at 10 / tan 30 =
    /// 17.32 ahead.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3, int, int> Views => new()
    {
        // camera euler angles, camera position, world point, expected side on screen (x: -1 left, +1 right; y: -1 up, +1 down)
        { "looking forward, a point to the right", Vector3.Zero, Vector3.Zero, new Vector3(2f, 0f, 10f), 1, 0 },
        { "looking forward, a point above", Vector3.Zero, Vector3.Zero, new Vector3(0f, 3f, 10f), 0, -1 },
        { "turned right (yaw 90), a point ahead", new Vector3(0f, 90f, 0f), Vector3.Zero, new Vector3(10f, 0f, 0f), 0, 0 },
        { "turned right (yaw 90), a point to its right", new Vector3(0f, 90f, 0f), Vector3.Zero, new Vector3(10f, 0f, -3f), 1, 0 },
        { "pitched down 30, a point below the horizon", new Vector3(30f, 0f, 0f), new Vector3(0f, 10f, 0f), new Vector3(0f, 0f, 17.32f), 0, 0 },
        { "rolled 90 (its right side up), a point to the right", new Vector3(0f, 0f, 90f), Vector3.Zero, new Vector3(3f, 0f, 10f), 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void Points_land_on_the_side_of_the_screen_the_game_expects(string view, Vector3 euler, Vector3 position, Vector3 point, int sideX, int sideY)
    {
        var rotation = Rotations.FromEuler(euler);
        // Forward and up are the game's +Z and +Y turned by the camera's rotation, in the game's
        // frame; Camera does the converting.
        var camera = RaylibFrame.Camera(position, Vector3.Transform(Vector3.UnitZ, rotation), Vector3.Transform(Vector3.UnitY, rotation), 60f);
        // With a 60 degree vertical field of view, the point (2, 0, 10) lands about 104 pixels
        // right of the centre at x = 400, so its side is 1.
        var screen = Raylib.GetWorldToScreenEx(RaylibFrame.Point(point), camera, W, H);
        Assert.True(Side(screen.X - W / 2f) == sideX, $"{view}: x at {screen.X}");
        Assert.True(Side(screen.Y - H / 2f) == sideY, $"{view}: y at {screen.Y}");
    }

    /// <summary>
    /// Within two pixels of the centre counts as on it, which absorbs rounding such as that in
    /// 17.32.
    /// </summary>
    private static int Side(float offset) => MathF.Abs(offset) < 2f ? 0 : Math.Sign(offset);

    /// <summary>
    /// The last pose has a negative scale, so a mirrored model is covered too.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> Poses => new()
    {
        { new Vector3(1f, 2f, 3f), new Vector3(0f, 90f, 0f), Vector3.One },
        { new Vector3(-4f, 0f, 7f), new Vector3(30f, -45f, 10f), new Vector3(2f, 1f, 0.5f) },
        { Vector3.Zero, new Vector3(0f, 0f, 0f), new Vector3(-1f, 1f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void A_model_matrix_moves_a_converted_point_where_the_game_puts_it(Vector3 position, Vector3 euler, Vector3 scale)
    {
        // System.Numerics multiplies row vectors from the left, so this scales first, then
        // rotates, then moves. Another order would put the scale or rotation on the translation.
        var world = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(Rotations.FromEuler(euler)) * Matrix4x4.CreateTranslation(position);
        foreach (var local in new[] { Vector3.Zero, Vector3.UnitX, new Vector3(0.3f, -2f, 5f) })
        {
            // Two routes to the same place: convert the point and move it by the converted matrix,
            // or move it in the game and convert the result.
            var byRaylib = Raymath.Vector3Transform(RaylibFrame.Point(local), RaylibFrame.Model(world));
            var expected = RaylibFrame.Point(Vector3.Transform(local, world));
            Assert.True(Vector3.Distance(byRaylib, expected) < 1e-4f, $"{local} went to {byRaylib}, not {expected}");
        }
    }

    [Fact]
    public void A_triangle_facing_the_camera_in_the_game_faces_it_in_Raylib()
    {
        // Clockwise as seen from a camera at the origin looking along +Z: the game's front face.
        Vector3 a = new(0f, 1f, 5f), b = new(1f, -1f, 5f), c = new(-1f, -1f, 5f);
        // The cross product of the edges is (0, 0, -4), pointing back at the camera, so the dot
        // product is 4.
        Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), -Vector3.UnitZ) > 0f, "the fixture faces the camera in the game's terms");

        var camera = RaylibFrame.Camera(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f);
        var (i, j, k) = RaylibFrame.Triangle(0, 1, 2);
        var corners = new[] { a, b, c };
        // Triangle returns the new order of the three corners, which is applied before projecting.
        var s = new[] { corners[i], corners[j], corners[k] }.Select(p => Raylib.GetWorldToScreenEx(RaylibFrame.Point(p), camera, W, H)).ToArray();
        // OpenGL's front faces run anticlockwise with y up, which is clockwise (negative area) in y-down screen coordinates.
        float signedArea = (s[1].X - s[0].X) * (s[2].Y - s[0].Y) - (s[2].X - s[0].X) * (s[1].Y - s[0].Y);
        // On screen a is at the top, b lower right and c lower left, so the order a, b, c would
        // give a positive area. The reordering by Triangle is what makes it negative.
        Assert.True(signedArea < 0f, $"winding in screen space {signedArea}");
    }
}
