/*
 * Checks small helpers for references and title colours, above all what they do with values out of
 * range or missing.
 */
using EditorUtils;

namespace Qivra.Core.Tests;

public class EditorUtilsTests
{
    /// <summary>
    /// The layer is set to 5 first, so a refused 0, -1 or 32 leaves 5 and its mask 1 &lt;&lt; 5 =
    /// 32. Layer 31 sets the sign bit.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 32), InlineData(-1, 5, 32), InlineData(32, 5, 32), InlineData(31, 31, int.MinValue)]
    public void A_layer_reference_takes_only_the_layers_1_to_31(int set, int index, int mask)
    {
        var layer = new LayerRef();
        layer.Set(5);
        layer.Set(set);
        Assert.Equal((index, mask), ((int)layer, layer.Mask));
    }

    [Theory]
    [InlineData(null, false), InlineData("", false), InlineData("Lobby", true)]
    public void A_scene_reference_is_set_once_it_has_a_name(string? name, bool isSet) =>
        Assert.Equal(isSet, new SceneRef { sceneName = name }.IsSet());

    /// <summary>
    /// Two values give no green, alpha defaults to 1, and a fifth is ignored.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f, 0.5f }, 0, 1), InlineData(new[] { 1f, 0.5f, 0 }, 0.5f, 1)]
    [InlineData(new[] { 1f, 0.5f, 0, 0.25f, 9 }, 0.5f, 0.25f)]
    public void A_title_colour_needs_three_or_four_values(float[] values, float green, float alpha)
    {
        var color = ArrayElementTitleAttribute.GetColor(values);
        Assert.Equal((green, alpha), (color.G, color.A));
    }
}
