/*
 * Checks what a material shows for its textures and keywords, what is shared or separate after
 * copying, and how fog grows with distance. A texture set on a material is only stored; a keyword
 * decides whether it is active. Copying a Material separates its settings, while instantiating a
 * renderer keeps the same Material object.
 */
namespace RescueHero.Engine.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void Keywords_switch_the_detail_and_emission_textures_on_and_off()
    {
        var skin = new Texture(2, 2);
        var mat = new Material("body");
        mat.SetTexture(Material.DetailAlbedoMap, skin);
        mat.SetTexture(Material.EmissionMap, skin);
        Assert.Null(mat.ActiveDetailTexture);
        Assert.Null(mat.ActiveEmissionTexture);
        Assert.False(mat.EmissionEnabled);

        mat.EnableKeyword(Material.DetailAlbedoMap);
        mat.EnableKeyword(Material.EmissionMap);
        Assert.Same(skin, mat.ActiveDetailTexture);
        Assert.Same(skin, mat.ActiveEmissionTexture);
        Assert.True(mat.IsKeywordEnabled("_EmissionMap"));

        mat.DisableKeyword(Material.EmissionMap);
        Assert.Null(mat.ActiveEmissionTexture);
        // The emission texture becomes active under either keyword, so turning off the map's own
        // keyword is not enough while this one is on.
        mat.EnableKeyword(Material.EmissionKeyword);     // plain emission lights it with its colour
        Assert.True(mat.EmissionEnabled);
        Assert.Same(skin, mat.ActiveEmissionTexture);
    }

    [Fact]
    public void The_main_texture_answers_to_its_shader_name_and_null_removes_a_named_texture()
    {
        var t = new Texture(1, 1);
        var mat = new Material();
        mat.SetTexture("_MainTex", t);
        Assert.Same(t, mat.MainTexture);
        Assert.Same(t, mat.GetTexture("_MainTex"));
        mat.SetTexture("_DetailAlbedoMap", t);
        mat.SetTexture("_DetailAlbedoMap", null);
        Assert.False(mat.HasTexture("_DetailAlbedoMap"));
        // The main texture is still set here, so an empty Textures shows that it is kept apart
        // from the named ones and that setting null removes the entry.
        Assert.Empty(mat.Textures);
    }

    /// <summary>
    /// Keywords and colour belong to each copy, but the texture is the same object in both, so
    /// painting on it would show on both.
    /// </summary>
    [Fact]
    public void A_copied_material_changes_on_its_own()
    {
        var t = new Texture(1, 1);
        var original = new Material("car", Color.Red);
        original.SetTexture(Material.EmissionMap, t);
        original.EnableKeyword(Material.EmissionMap);
        var copy = new Material(original);
        copy.DisableKeyword(Material.EmissionMap);
        copy.BaseColor = Color.Blue;
        Assert.True(original.IsKeywordEnabled(Material.EmissionMap));
        Assert.Equal(Color.Red, original.BaseColor);
        Assert.Same(t, copy.GetTexture(Material.EmissionMap));
    }

    [Fact]
    public void Instantiated_renderers_share_mesh_and_material()
    {
        var world = Frames.NewWorld();
        var mat = new Material("paint");
        var template = new SceneObject("Car").With(new MeshRenderer { Mesh = Mesh.Box, Material = mat });
        var copy = world.Instantiate(template);
        var r = copy.GetComponent<MeshRenderer>()!;
        Assert.Same(Mesh.Box, r.Mesh);
        Assert.Same(mat, r.Material);
        // Changing the colour through the template's material must show on the copy, as both
        // renderers hold the same object.
        mat.BaseColor = Color.Green;
        Assert.Equal(Color.Green, r.Material!.BaseColor);
    }

    /// <summary>
    /// Linear fog is (distance - 80) / (400 - 80) held between 0 and 1: 240 gives 160 / 320 = 0.5,
    /// 50 gives 0 and 1000 gives 1. Exponential fog is 1 - e^(-density x distance) and ignores
    /// Start: 100 gives 1 - e^-1 = 0.63212.
    /// </summary>
    [Theory]
    [InlineData(FogMode.Linear, 50f, 0f)]
    [InlineData(FogMode.Linear, 240f, 0.5f)]
    [InlineData(FogMode.Linear, 1000f, 1f)]
    [InlineData(FogMode.Exponential, 0f, 0f)]
    [InlineData(FogMode.Exponential, 100f, 0.63212f)]
    public void Fog_thickens_with_distance(FogMode mode, float distance, float amount)
    {
        var fog = new FogSettings { Mode = mode, Start = 80f, End = 400f, Density = 0.01f };
        Assert.Equal(amount, fog.Amount(distance), 4);
        // Switching fog off overrides the mode and distance, so the amount is 0 even where it was
        // 1 before.
        fog.Enabled = false;
        Assert.Equal(0f, fog.Amount(distance));
    }
}
