using Raylib_cs;

namespace RescueHero.Desktop.Render;

internal static class Shaders
{
    /// <summary>Compiles a shader; Raylib falls back to its default shader on failure, which we refuse.</summary>
    public static Shader Load(string vertex, string fragment, string name)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"the {name} shader did not compile (see the log above)");
        return shader;
    }
}
