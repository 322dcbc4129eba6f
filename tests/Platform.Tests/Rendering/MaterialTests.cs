/*
 * Checks how renderers share materials and how materials hold their properties. A renderer's
 * SharedMaterial returns what was assigned, while reading Material swaps in a private copy the
 * first time and returns that same copy afterwards. The remaining tests cover copies made by hand,
 * the values of properties that were never set, and shaders that give the common properties names
 * of their own.
 */
using Xunit;

namespace Sidestrike.Platform.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void Material_gives_a_renderer_its_own_copy_once_and_leaves_the_shared_one_alone()
    {
        using var host = HeadlessHost.Create();
        var shared = new Material("Skin") { Color = Color.Red, Outline = true };
        var a = host.Spawn<ShapeRenderer>("A");
        var b = host.Spawn<ShapeRenderer>("B");
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;

        // This read is what makes the copy. It also replaces the renderer's shared material, so
        // both properties return the same object from here on, while renderer B keeps the shared
        // one.
        var own = a.Material;
        own.Color = Color.Blue;
        own.SetFloat("_Flash", 1f);

        Assert.NotSame(shared, own);
        Assert.Same(own, a.Material);
        Assert.Same(own, a.SharedMaterial);
        // Outline was set only on the shared material, so finding it here shows that the copy took
        // over the flags.
        Assert.True(own.Outline);
        Assert.Equal(Color.Red, shared.Color);
        Assert.False(shared.HasProperty("_Flash"));
        Assert.Same(shared, b.SharedMaterial);
    }

    [Fact]
    public void Setting_the_material_hands_it_over_without_another_copy()
    {
        using var host = HeadlessHost.Create();
        var r = host.Spawn<ShapeRenderer>();
        var mine = new Material("Mine");
        r.Material = mine;
        Assert.Same(mine, r.Material);
        // Assigning through SharedMaterial gives up ownership, even of the very same object, so
        // the next read of Material makes a copy again.
        r.SharedMaterial = mine;
        Assert.NotSame(mine, r.Material);
    }

    [Fact]
    public void A_copy_carries_every_property_and_flag_and_then_goes_its_own_way()
    {
        var texture = new Texture("Stripes", 2, 2);
        var source = new Material("Zone") { Transparent = true, Unlit = true, Specular = true, RimStrength = 0.55f, MainTexture = texture };
        source.SetFloat("center", 2.5f);
        source.SetColor("_EmissionColor", Color.Green);

        var copy = new Material(source);
        // The change comes after the copy was made, so the source must still read 2.5 while the
        // copy reads 9.
        copy.SetFloat("center", 9f);

        Assert.Equal(2.5f, source.GetFloat("center"));
        Assert.Equal(9f, copy.GetFloat("center"));
        Assert.Equal(Color.Green, copy.GetColor("_EmissionColor"));
        // The texture is carried over by reference: both materials point to one object.
        Assert.Same(texture, copy.MainTexture);
        Assert.True(copy.Transparent && copy.Unlit && copy.Specular);
        Assert.Equal(0.55f, copy.RimStrength);
    }

    [Fact]
    public void Properties_that_were_never_set_read_as_defaults()
    {
        var m = new Material();
        // HasProperty tells an unset property from one set to 0, which GetFloat alone cannot do.
        Assert.False(m.HasProperty("colorFill"));
        Assert.Equal(0f, m.GetFloat("colorFill"));
        Assert.Equal(Color.Clear, m.GetColor("_Tint"));
        Assert.Null(m.GetTexture("_Mask"));
        // The main colour starts as white, unlike other unset colours, which read as clear.
        Assert.Equal(Color.White, m.Color);
    }

    [Fact]
    public void A_shader_with_its_own_names_maps_them_onto_colour_flash_and_fade()
    {
        // The arguments after the shader's name are property names, and their order matters: as
        // the checks below show, the first backs Color, the third FlashValue and the fourth
        // FadeValue.
        var shader = new Shader("Enemy", "Color_39FEBA7D", "_EmissionColor", "Vector1_82DD3D6B", "Vector1_9AA8C054");
        var m = new Material("Enemy", shader);
        m.SetColor("Color_39FEBA7D", Color.Yellow);
        m.SetFloat("Vector1_82DD3D6B", 0.75f);
        m.SetFloat("Vector1_9AA8C054", 0.2f);

        Assert.Equal(Color.Yellow, m.Color);
        Assert.Equal(0.75f, m.FlashValue);
        Assert.Equal(0.2f, m.FadeValue);
        // The mapping works both ways: writing Color stores the value under the shader's own name.
        m.Color = Color.Black;
        Assert.Equal(Color.Black, m.GetColor("Color_39FEBA7D"));
    }
}
