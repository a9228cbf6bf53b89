/*
 * Compares colours channel by channel, alpha included, letting each differ by at most 4: a red of
 * 251 passes for 255, 250 does not, however well the other channels match.
 */
namespace Qivra.Window.Tests.Harness;

internal static class Pixels
{
    /// <summary>Equal but for the rounding in which drivers differ.</summary>
    public static bool IsNear(this SKColor color, SKColor other) =>
        new[] { color.Red - other.Red, color.Green - other.Green, color.Blue - other.Blue, color.Alpha - other.Alpha }
            .All(difference => Math.Abs(difference) <= 4);

    public static void AssertAt(this SKBitmap picture, int x, int y, SKColor expected) =>
        Assert.True(
            picture.GetPixel(x, y).IsNear(expected), $"The pixel at {x}, {y} is {picture.GetPixel(x, y)}, not {expected}.");
}
