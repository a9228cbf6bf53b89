using System.Text;
using static Qivra.Benchmarks.Measuring;

namespace Qivra.Benchmarks;

/// <summary>
/// A long Japanese text laid out in a label at a few widths, beside a short one, in time per character: breaking should
/// grow with the text alone.
/// </summary>
internal static class TextBenchmark
{
    public const int Long = 8000, Short = 500;

    private const int Samples = 15, Texts = 3;
    private const float Height = 200;
    private const string Hiragana = "あいうえおかきくけこさしすせそたちつてとなにぬねのはひふへほまみむめもやゆよらりるれろわをん";
    private const string Katakana = "アイウエオカキクケコサシスセソタチツテトナニヌネノハヒフヘホマミムメモヤユヨラリルレロワン";
    private const string Kanji = "経験値攻撃回復魔法防御体力装備強化進化召喚戦闘勝利敗北宝箱冒険仲間";
    private const string Between = "、。「」";

    private static readonly float[] Widths = [280, 300, 320, 340];

    public static Comparison Break()
    {
        using var host = new TestHost();
        var canvas = World.Add(new SceneObject("Canvas", new Canvas()));
        var label = new Label();
        var rect = new SceneObject("Text", label).GetRect().Anchor(Anchors.BottomLeft);
        rect.Height = Height;
        rect.SceneObject.SetParent(canvas);

        var random = new Random(27);
        var (longTexts, shortTexts) = (Make(random, Long, Texts), Make(random, Short, Texts * Long / Short));
        LayOut(rect, label, longTexts);
        LayOut(rect, label, shortTexts);
        return InTurns(Samples, () => NanosecondsACharacter(rect, label, longTexts),
            () => NanosecondsACharacter(rect, label, shortTexts), "ns");
    }

    private static double NanosecondsACharacter(WidgetRect rect, Label label, List<string> texts) =>
        Milliseconds(() => LayOut(rect, label, texts)) * 1e6 / texts.Sum(text => text.Length);

    // Each text is new to the label, so it is shaped once and then broken at each width, shrinking as it goes.
    private static void LayOut(WidgetRect rect, Label label, List<string> texts)
    {
        foreach (var text in texts)
        {
            label.Text = text;
            foreach (var width in Widths)
            {
                rect.Width = width;
                if (label.Lines.Count() < 2)
                    throw new InvalidOperationException("The text fits on one line, so nothing was broken.");
            }
        }
    }

    // Runs of hiragana, katakana and kanji as long as a sixteenth of the text, the kanji and katakana after a number,
    // with a mark between some of them, so that any work that looks back over a whole run shows.
    private static List<string> Make(Random random, int length, int count) => [.. Enumerable.Range(0, count).Select(_ =>
    {
        var text = new StringBuilder(length);
        for (var script = 0; text.Length < length; script = (script + 1) % 3)
        {
            var letters = script switch { 0 => Hiragana, 1 => Katakana, _ => Kanji };
            if (script > 0)
                text.Append(random.Next(10));
            for (var i = 0; i < length / 16 && text.Length < length; i++)
                text.Append(letters[random.Next(letters.Length)]);
            if (random.Next(2) == 0)
                text.Append(Between[random.Next(Between.Length)]);
        }
        return text.ToString(0, length);
    })];
}
