using System.Diagnostics;
using Raylib_cs;
using RescueHero.Desktop;
using RescueHero.Desktop.Render;
using RescueHero.Desktop.Ui;
using RescueHero.Engine;

namespace RescueHero.Bench;

/// <summary>
/// One world drawn two ways on the same frames: each frame ticks it once (timed apart), then draws it as
/// the game does (shadows, lit shader, fog, sky, transparency, particles and the HUD, as the window
/// draws it at the default quality) and as the fair plain baseline does (<see cref="SceneRenderer.DrawPlain"/>:
/// the same visible meshes, culled by the same frustum, merged and instanced the same way, with Raylib's
/// default shading and nothing else), in an order drawn by lot each frame (the same every run), so a busy
/// machine slows both alike and neither always pays for what the other left behind.
/// </summary>
internal sealed class SideBySide : IDisposable
{
    public const string OursDraws = "ours: the game's frame (shadow map, lit shader with fog and lights, sky, transparency, particles, HUD)";
    public const string PlainDraws = "plain: the same visible meshes with the same culling, merging and instancing, Raylib's default shader, no HUD";

    private readonly SceneRenderer _ours = new(new RenderSettings());
    private readonly SceneRenderer _plain = new(new RenderSettings { Shadows = false });
    private readonly Raylib_cs.Material _plainMaterial = Raylib.LoadMaterialDefault();
    private readonly UiPainter _hud;
    private readonly int _width, _height;
    private readonly Random _lot = new(1);

    /// <summary>Per recorded frame, milliseconds: the tick, our drawing and the plain drawing (each presented).</summary>
    public readonly List<double> Tick = new(), Ours = new(), Plain = new();
    /// <summary>Bytes allocated (all, and by the ticks alone) and gen-0 collections over the recorded frames (tick and both drawings).</summary>
    public long Allocated, AllocatedByTick;
    public int Collections;
    /// <summary>Recorded frames in which our drawing drew the still scenery's shadow map again.</summary>
    public int StillShadowRedraws;

    public SideBySide(UiPainter hud, int width, int height) => (_hud, _width, _height) = (hud, width, height);

    public RenderStats Stats => _ours.Stats;

    /// <summary>Ticks the world one frame and draws it both ways; <paramref name="record"/> keeps the times.</summary>
    public void Frame(World world, bool record)
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        int collections = GC.CollectionCount(0);
        long t0 = Stopwatch.GetTimestamp();
        world.Tick(1f / 60f);
        double tick = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        long ticked = GC.GetAllocatedBytesForCurrentThread();
        double ours, plain;
        if (_lot.Next(2) == 0)
        {
            ours = Timed(world, ours: true);
            plain = Timed(world, ours: false);
        }
        else
        {
            plain = Timed(world, ours: false);
            ours = Timed(world, ours: true);
        }
        if (!record) return;
        Allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
        AllocatedByTick += ticked - bytes;
        Collections += GC.CollectionCount(0) - collections;
        if (_ours.Stats.ShadowStillRedrawn) StillShadowRedraws++;
        Tick.Add(tick);
        Ours.Add(ours);
        Plain.Add(plain);
    }

    /// <summary>The player's frame: the tick and our drawing.</summary>
    public List<double> OursFrames() => Tick.Zip(Ours, (t, d) => t + d).ToList();

    /// <summary>The baseline's frame: the same tick and the plain drawing.</summary>
    public List<double> PlainFrames() => Tick.Zip(Plain, (t, d) => t + d).ToList();

    /// <summary>Saves our picture of the world as it stands.</summary>
    public void Save(World world, string file, string what)
    {
        string shot = BenchFiles.File(file);
        Raylib.BeginDrawing();
        _ours.Draw(world, _width, _height);
        _hud.Draw(world, _width, _height);
        Screenshots.Save(shot);
        Raylib.EndDrawing();
        Console.Error.WriteLine($"render: {what} saved as {shot}");
    }

    private double Timed(World world, bool ours)
    {
        long t0 = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        if (ours)
        {
            _ours.Draw(world, _width, _height);
            _hud.Draw(world, _width, _height);
        }
        else _plain.DrawPlain(world, _width, _height, _plainMaterial);
        Raylib.EndDrawing();
        return Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    }

    public void Dispose()
    {
        _ours.Dispose();
        _plain.Dispose();
        Raylib.UnloadMaterial(_plainMaterial);
    }
}
