/*
 * Turns a character and a weight into a glyph with its font and its advance in ems, and remembers
 * each answer. A character not met before is looked up in the weight's main typeface, then in an
 * installed one that has it. The caches are plain dictionaries without a lock, and the fonts in
 * them are shared, so whoever draws with one sets its size first.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Qivra.Engine.Widgets;

public enum FontWeight { Regular = 400, Medium = 500, Bold = 700, Black = 900 }

/// <summary>One character as a typeface draws it. The advance is in ems; no font means nothing to draw.</summary>
internal readonly record struct Glyph(SKFont? Font, ushort Id, float Advance);

/// <summary>Finds a glyph for each character: in the game's typeface, else in whichever installed one has it.</summary>
internal static class Typefaces
{
    private const string Family = "M PLUS 2";
    private const float MeasuringSize = 100;

    private static readonly Dictionary<FontWeight, SKTypeface> Primaries = [];
    private static readonly Dictionary<(string Family, int Weight), SKFont> Fonts = [];
    private static readonly Dictionary<(Rune, FontWeight), Glyph> Glyphs = [];

    public static Glyph GlyphOf(Rune rune, FontWeight weight)
    {
        if (!Glyphs.TryGetValue((rune, weight), out var glyph))
            Glyphs[(rune, weight)] = glyph = Find(rune, weight);
        return glyph;
    }

    private static Glyph Find(Rune rune, FontWeight weight)
    {
        // A tab is a control character, so it must be caught before the test below, which would
        // leave it no width.
        if (rune.Value == '\t')
            return GlyphOf(new Rune(' '), weight);
        // Variation selectors count as marks, not as format characters, so the category alone
        // would let them through.
        var isVariationSelector = rune.Value is >= 0xFE00 and <= 0xFE0F;
        if (isVariationSelector || Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format)
            return default;

        var font = FontOf(Primary(weight));
        // Glyph 0 means that the typeface lacks the character. If no other has it either, glyph 0
        // of the main font stays.
        if (font.GetGlyph(rune.Value) == 0
            && SKFontManager.Default.MatchCharacter(null, Style(weight), ["ja"], rune.Value) is { } other)
            font = FontOf(other);
        var id = font.GetGlyph(rune.Value);
        // Drawing may have left another size on this font; at 100, a measure of 56 gives 0.56 em.
        font.Size = MeasuringSize;
        return new(font, id, font.MeasureText([id]) / MeasuringSize);
    }

    private static SKFontStyle Style(FontWeight weight) =>
        new((int)weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);

    private static SKTypeface Primary(FontWeight weight)
    {
        if (Primaries.TryGetValue(weight, out var typeface))
            return typeface;
        var manager = SKFontManager.Default;
        return Primaries[weight] = manager.MatchFamily(Family, Style(weight))
            ?? manager.MatchFamily("sans-serif", Style(weight))
            ?? SKTypeface.Default;
    }

    private static SKFont FontOf(SKTypeface typeface)
    {
        // Keyed by what was found, not what was asked for, so weights that end at the same face
        // share one font.
        var key = (typeface.FamilyName, typeface.FontWeight);
        if (!Fonts.TryGetValue(key, out var font))
        {
            // Unhinted, a text is as wide at every size and scale as its measure says.
            Fonts[key] = font = new SKFont(typeface)
            {
                Subpixel = true,
                LinearMetrics = true,
                Hinting = SKFontHinting.None,
                Edging = SKFontEdging.Antialias,
            };
        }
        return font;
    }
}
