/*
 * Checks Material.ShowsNothing, which tells whether drawing an overlay would leave no mark. The
 * answer depends on the shader and its property: alpha counts as nothing at 0, the circle cutoff
 * at 1.
 */
using Aerowyn.Engine.Rendering;

namespace Aerowyn.Engine.Tests.Rendering;

public class OverlayVisibilityTests
{
    /// <summary>
    /// The near misses 0.01 and 0.98 must still draw, or the ends of a fade would be cut short.
    /// </summary>
    public static TheoryData<string, string, float, bool> Cases => new()
    {
        { "alpha-overlay", BuiltInShaders.Alpha, 0f, true },
        { "alpha-overlay", BuiltInShaders.Alpha, 0.01f, false },
        { "circle-cutoff", BuiltInShaders.Cutoff, 1f, true },
        { "circle-cutoff", BuiltInShaders.Cutoff, 0.98f, false },
        { "circle-cutoff", BuiltInShaders.Cutoff, 0f, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_an_overlay_that_would_draw_nothing_is_left_out(string shader, string property, float value, bool nothing)
    {
        var program = shader == "alpha-overlay" ? BuiltInShaders.AlphaOverlay : BuiltInShaders.CircleCutoff;
        var material = new Material("overlay", program);
        material.SetFloat(property, value);

        Assert.Equal(nothing, material.ShowsNothing);
    }

    [Fact]
    public void A_material_without_a_rule_always_draws()
    {
        Assert.False(new Material("plain").ShowsNothing);
        Assert.False(new Material("gradient", BuiltInShaders.VerticalGradient).ShowsNothing);

        // Unset, the shaders' own defaults hold: fully opaque, wide open.
        Assert.False(new Material("storm", BuiltInShaders.AlphaOverlay).ShowsNothing);
        // An unset cutoff counts as 1, so a new cover shows nothing, whereas an unset alpha leaves
        // the overlay visible.
        Assert.True(new Material("cover", BuiltInShaders.CircleCutoff).ShowsNothing);
    }
}
