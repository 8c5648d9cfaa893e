/*
 * Checks that a material's colours are one set of values however they are reached, by name or by
 * property, and that a clone holds its own set. Each test writes through one route and reads back
 * through the other, so values kept in two places that drifted apart would show up. The clone test
 * then changes the copy and looks at the original.
 */
using System.Numerics;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Platform.Tests.Rendering;

public class MaterialTests
{
    private static readonly Vector4 _red = new(1f, 0f, 0f, 1f);

    [Fact]
    public void NewMaterial_HasTheThreeToonColours()
    {
        var material = new Material(_red);

        Assert.Equal(_red, material.GetColor(Material.COLOR));
        Assert.Equal(Vector4.One, material.GetColor(Material.LIGHT_COLOR));
        Assert.Equal(Material.DefaultShadowColor, material.GetColor(Material.SHADOW_COLOR));
    }

    [Fact]
    public void SetColor_ByName_IsSeenThroughColorAndGetColor()
    {
        var material = new Material(Vector4.One);

        material.SetColor(Material.COLOR, _red);
        material.SetColor("_EmissionColor", _red);

        Assert.Equal(_red, material.Color);
        Assert.True(material.HasColor("_EmissionColor"));
        // The base colour is red by now, so the white read for a name that was never set is a
        // separate fallback and not the material's own colour.
        Assert.Equal(Vector4.One, material.GetColor("_Unknown"));
    }

    [Fact]
    public void ToonColours_SetByNameOrByProperty_AreTheOnesTheDrawReads()
    {
        var material = new Material(Vector4.One);
        var shadow = new Vector4(0.1f, 0.2f, 0.3f, 1f);

        material.SetColor(Material.LIGHT_COLOR, _red);
        material.SetColor(Material.SHADOW_COLOR, shadow);
        material.Color = shadow;

        Assert.Equal(_red, material.LightColor);
        Assert.Equal(shadow, material.ShadowColor);
        Assert.Equal(shadow, material.GetColor(Material.COLOR));
        Assert.Equal(shadow, material.Clone().ShadowColor);
    }

    [Fact]
    public void Clone_IsIndependentOfTheOriginal()
    {
        var original = new Material(_red) { OutlineWidth = 0.1f, Transparent = true };
        original.SetColor("_Extra", _red);

        var copy = original.Clone();
        // One write goes by name and one by property, and both touch only the copy; colour storage
        // shared between the two would change the original's values checked below.
        copy.SetColor(Material.SHADOW_COLOR, Vector4.Zero);
        copy.Color = Vector4.One;

        Assert.Equal(_red, original.Color);
        Assert.Equal(Material.DefaultShadowColor, original.GetColor(Material.SHADOW_COLOR));
        Assert.Equal(_red, copy.GetColor("_Extra"));
        Assert.Equal(0.1f, copy.OutlineWidth);
        Assert.True(copy.Transparent);
    }
}
