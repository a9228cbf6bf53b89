/*
 * Finds the two neighbours around t and blends them; the overloads supply the blend and a neutral
 * result for an empty row.
 */
namespace Qivra.Engine.Graphics;

/// <summary>Reads a row of values that are spread evenly from 0 to 1.</summary>
internal static class Ramp
{
    public static float At(this float[] values, float t) => At(values, t, 1f, float.Lerp);

    public static Color At(this Color[] values, float t) => At(values, t, Color.White, Color.Lerp);

    private static T At<T>(T[] values, float t, T whenEmpty, Func<T, T, float, T> blend)
    {
        if (values.Length < 2)
            return values.Length == 0 ? whenEmpty : values[0];
        var place = Math.Clamp(t, 0, 1) * (values.Length - 1);
        // Capped so that t = 1 still has a right neighbour: four values give place 3, before 2,
        // weight 1.
        var before = Math.Min((int)place, values.Length - 2);
        return blend(values[before], values[before + 1], place - before);
    }
}
