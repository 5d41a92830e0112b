using System.Numerics;

namespace RescueHero.Engine.Tests.Ui;

/// <summary>A world with one canvas, a way to put UI objects on it and a scripted pointer and keyboard.</summary>
internal sealed class UiFixture
{
    public const float Frame = 1f / 60f;

    public World World { get; } = new(7);
    public SceneObject Canvas { get; }
    public Input Input => World.Input;

    public UiFixture()
    {
        UnexpectedErrors.Watch(World);
        Canvas = World.Add(new SceneObject("Canvas").With(new Canvas()));
    }

    /// <summary>A fixed-size object whose top-left corner is at <paramref name="x"/>, <paramref name="y"/> of its parent.</summary>
    public SceneObject Add(string name, float x, float y, float w, float h, SceneObject? parent = null, params Component[] parts)
    {
        var obj = new SceneObject(name).With(UiRect.At(UiRect.TopLeft, new Vector2(x, y), new Vector2(w, h)));
        foreach (var p in parts) obj.Add(p);
        return (parent ?? Canvas).AddChild(obj);
    }

    public void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Tick(Frame);
    }

    public void PointerDown(float x, float y) => Pointer(true, x, y);
    public void PointerMove(float x, float y) => Pointer(true, x, y);
    public void PointerUp(float x, float y) => Pointer(false, x, y);

    public void Click(float x, float y)
    {
        PointerDown(x, y);
        PointerUp(x, y);
    }

    public void Key(Key key, bool down)
    {
        Input.SetKey(key, down);
        Tick();
    }

    private void Pointer(bool down, float x, float y)
    {
        Input.SetPointer(down, new Vector2(x, y));
        Tick();
    }
}

/// <summary>A behaviour whose operations UI handlers call by name; it notes each call.</summary>
public sealed class UiTarget : Behaviour
{
    public List<string> Calls = new();

    public void Hit() => Calls.Add("Hit");
    public void Down() => Calls.Add("Down");
    public void Up() => Calls.Add("Up");
    public void Level(int n) => Calls.Add("Level" + n);
    public void Boom() => throw new InvalidOperationException("handler broke");
}
