using System.Globalization;

namespace Qivra.Engine.Tests.Widgets;

public class ShapedTextTests
{
    private const string Chat = "今日のレイドボスめちゃくちゃ強かったけどみんなのおかげでなんとか倒せたよほんとにありがとう";
    private const string Message = "Hello there, would anyone like to run the dungeon with me tonight after dinner?";

    // A field narrower than its caret asks for a width below nothing, and a label may ask for none at all.
    private static readonly float[] Widths =
        [-1, -0.05f, 0, float.NaN, 0.3f, 1, 1.5f, 2.5f, 4, 7, 12, 20, 33, float.PositiveInfinity];

    public static TheoryData<string> Texts =>
    [
        "hello world",
        "雪合戦へのご招待。お断りはできません。",
        "ーーーーーーーーーー",
        "  来週の",
        new string('\u3000', 12) + Chat,
        new string(' ', 100) + Message,
        "\u200Bアドベンチャーのステージが続く。",
        "two\r\nlines\rand\n\rmore\r\n",
        "Pneumonoultramicroscopicsilicovolcanoconiosis",
        "★ Жук 😀 \ud83d\n\n  end  ",
        "経験値+1,200、ゴールド×300を獲得",
    ];

    // Every width ends, each line in order after the one before with nothing between them but spaces and line ends, and
    // no line wider than the width unless it holds a single character: with the dictionary and by the rules alone.
    [Theory]
    [MemberData(nameof(Texts))]
    public void Every_width_breaks_into_lines_that_keep_every_character_and_fit(string text)
    {
        foreach (var dictionary in new[] { true, false })
        {
            Icu.IsOn = dictionary;
            try
            {
                var shaped = new ShapedText(text, FontWeight.Medium);
                foreach (var width in Widths)
                    AssertFits(shaped, width, shaped.Break(width));
            }
            finally
            {
                Icu.IsOn = true;
            }
        }
    }

    // Where the spaces that begin a paragraph leave no room for the first character after them, they take a line of
    // their own, and the rest breaks as it would without them; where the first character fits, they stay on its line.
    [Theory]
    [InlineData(2, ' ', "来週の", 1.5f, true)]
    [InlineData(12, '\u3000', Chat, 12, true)]
    [InlineData(100, ' ', Message, 20, true)]
    [InlineData(2, ' ', "来週の", 3, false)]
    [InlineData(3, ' ', Message, 20, false)]
    public void Spaces_that_begin_a_paragraph_never_make_it_one_long_line(int count, char space, string text, float width,
        bool ownLine)
    {
        var shaped = new ShapedText(new string(space, count) + text, FontWeight.Medium);
        var lines = shaped.Break(width);

        AssertFits(shaped, width, lines);
        Assert.Equal(ownLine, lines[0].End == lines[0].Start);
        if (ownLine)
            Assert.Equal(Shown(new ShapedText(text, FontWeight.Medium), width), Shown(shaped, width)[1..]);
    }

    private static string[] Shown(ShapedText shaped, float width) =>
        [.. shaped.Break(width).Select(line => shaped.Text[line.Start..line.End])];

    // A paragraph ends at \n, \r\n or \r, and has a line at least, even an empty one: two lines have one line end
    // between them at most.
    private static void AssertFits(ShapedText shaped, float width, List<TextLine> lines)
    {
        var text = shaped.Text;
        var shown = $"at {width}: {string.Join(" / ", lines.Select(line => text[line.Start..line.End]))}";
        var room = width >= 0 ? width : 0;
        Assert.Equal(0, lines[0].Start);
        var after = 0;
        foreach (var line in lines)
        {
            Assert.True(line.Start >= after && line.End >= line.Start, shown);
            var (between, held) = (text[after..line.Start], text[line.Start..line.End]);
            Assert.True(between.All(char.IsWhiteSpace) && LineEnds(between) <= 1, shown);
            Assert.DoesNotContain(held, c => c is '\r' or '\n');
            Assert.Equal(shaped.Measure(line.Start, line.End), line.Width);
            var seen = held.Trim().Trim('\u200B');
            Assert.True(line.Width <= room + 0.01f || new StringInfo(seen).LengthInTextElements == 1, shown);
            after = line.End;
        }
        Assert.True(text[after..].All(char.IsWhiteSpace) && LineEnds(text[after..]) == 0, shown);
    }

    private static int LineEnds(string text) => text.Replace("\r\n", "\n").Count(c => c is '\r' or '\n');
}
