using System.Numerics;

namespace RescueHero.Engine;

/// <summary>
/// How a surface looks: base colour, main texture, named extra textures and shader keywords. Shared
/// by reference: every renderer using a material changes with it (a skin set on a shared material
/// shows on every object wearing it). The detail texture ("_DetailAlbedoMap") modulates the main
/// one while its keyword is enabled; emission adds <see cref="EmissionColor"/>, times the
/// "_EmissionMap" texture if there is one, while "_EMISSION" or "_EmissionMap" is enabled.
/// </summary>
public sealed class Material
{
    public const string MainTextureName = "_MainTex";
    public const string DetailAlbedoMap = "_DetailAlbedoMap";
    public const string EmissionMap = "_EmissionMap";
    public const string EmissionKeyword = "_EMISSION";
    /// <summary>What of the surface glows under a night sky (lit windows), times the texture's colour; ignored by day.</summary>
    public const string NightGlowMap = "_NightGlowMap";

    private readonly Dictionary<string, Texture> _textures = new();
    private readonly HashSet<string> _keywords = new();

    public Material(string name = "Material", Color? baseColor = null)
    {
        Name = name;
        BaseColor = baseColor ?? Color.White;
    }

    /// <summary>A separate material with the same settings, textures and keywords.</summary>
    public Material(Material source)
    {
        Name = source.Name;
        BaseColor = source.BaseColor;
        MainTexture = source.MainTexture;
        TextureScale = source.TextureScale;
        TextureOffset = source.TextureOffset;
        EmissionColor = source.EmissionColor;
        FlatShaded = source.FlatShaded;
        Transparent = source.Transparent;
        FogShare = source.FogShare;
        foreach (var (k, v) in source._textures) _textures[k] = v;
        _keywords.UnionWith(source._keywords);
    }

    public string Name { get; set; }
    /// <summary>Multiplies the textures and the mesh's vertex colours; alpha counts when <see cref="Transparent"/>.</summary>
    public Color BaseColor { get; set; }
    public Texture? MainTexture { get; set; }
    /// <summary>Tiling of every texture of the material.</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;
    public Vector2 TextureOffset { get; set; }
    public Color EmissionColor { get; set; } = Color.Black;
    /// <summary>Lit per face rather than with the mesh's smooth normals: the low-poly look.</summary>
    public bool FlatShaded { get; set; } = true;
    /// <summary>Blended with what is behind by the base colour's alpha, drawn after opaque geometry.</summary>
    public bool Transparent { get; set; }
    /// <summary>
    /// How much of the scene's fog the surface takes, 0..1: a guidance mark takes little, so a target far off
    /// keeps its colour instead of paling into the haze.
    /// </summary>
    public float FogShare { get; set; } = 1f;

    /// <summary>Sets a texture by its shader name; "_MainTex" is the main texture, null removes it.</summary>
    public void SetTexture(string name, Texture? texture)
    {
        if (name == MainTextureName) { MainTexture = texture; return; }
        if (texture is null) _textures.Remove(name);
        else _textures[name] = texture;
    }

    public Texture? GetTexture(string name) =>
        name == MainTextureName ? MainTexture : _textures.GetValueOrDefault(name);

    public bool HasTexture(string name) => GetTexture(name) is not null;

    public IReadOnlyDictionary<string, Texture> Textures => _textures;

    public void EnableKeyword(string keyword) => _keywords.Add(keyword);
    public void DisableKeyword(string keyword) => _keywords.Remove(keyword);
    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);
    public IReadOnlyCollection<string> Keywords => _keywords;

    /// <summary>The detail texture as drawn: only while its keyword is on.</summary>
    public Texture? ActiveDetailTexture => IsKeywordEnabled(DetailAlbedoMap) ? GetTexture(DetailAlbedoMap) : null;

    public bool EmissionEnabled => IsKeywordEnabled(EmissionKeyword) || IsKeywordEnabled(EmissionMap);

    /// <summary>The emission texture as drawn: only while emission is on.</summary>
    public Texture? ActiveEmissionTexture => EmissionEnabled ? GetTexture(EmissionMap) : null;

    public override string ToString() => Name;
}
