using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Qivra.Game.Tests.Shipped;

/// <summary>
/// Every shipped text of one line laid out at every width that breaks it, as a typesetter would check it.
/// QIVRA_LINE_REPORT=1 prints what was found.
/// </summary>
public partial class ShippedLineTests(ITestOutputHelper output) : ShippedContent
{
    private static readonly bool Reporting = Environment.GetEnvironmentVariable("QIVRA_LINE_REPORT") == "1";

    // What a reader would send back in at most one layout in a hundred: a last line left behind, a line that runs on
    // past a comma or a sentence's end where ending there costs no line, a sentence's last word carried to the next line.
    private const float Rarely = 0.01f;

    // Without the dictionary, as where the system has no Unicode library, the rules alone keep the marks, the polite
    // endings and the last lines; only the dictionary knows where a word ends, so only with it is no word split that
    // the line holds twice, and it costs the text few lines more than the rules alone.
    [Theory]
    [InlineData(true), InlineData(false)]
    public void Japanese_lines_keep_words_whole_and_leave_no_character_alone(bool dictionary)
    {
        var sweep = WithDictionary(dictionary, () => LineSweep.Of([.. TextsIn("JPN"), .. Chat], japanese: true));
        var report = sweep.Report(dictionary ? "JPN" : "JPN without the dictionary");
        Show(report);

        AssertNone("Begins with ん", sweep.StartsWithN);
        AssertNone("A forbidden first or last mark", sweep.BadEdges);
        AssertNone("A polite ending split", sweep.EndingSplits);
        if (dictionary && Icu.IsAvailable)
        {
            AssertNone("A kanji or katakana word split", sweep.Splits);
            AssertNone("A word split", sweep.WordSplits);
            AssertNone("Two lines longer than the rules alone", sweep.Longer);
            AssertNone("A kanji parted from its kana inside a phrase", sweep.KanjiFromKana);
            Assert.True(sweep.InPhraseShare <= Rarely, report);
            Assert.True(sweep.Lines <= 1.03f * sweep.LinesByRules, report);
        }
        Assert.True(sweep.LoneShare <= Rarely, report);
        Assert.True(sweep.ShortLastShare <= Rarely, report);
        Assert.True(sweep.PastCommaShare <= Rarely, report);
        Assert.True(sweep.PastSentencesForNothingShare <= Rarely, report);
    }

    [Fact]
    public void English_lines_leave_no_word_alone_that_the_line_before_could_join()
    {
        var sweep = LineSweep.Of(TextsIn("ENG"), japanese: false);
        var report = sweep.Report("ENG");
        Show(report);

        Assert.True(sweep.LoneShare <= 0.02f, report);
        Assert.True(sweep.WidowedShare <= 0.02f, report);
        Assert.True(sweep.CarriedShare <= Rarely, report);
        Assert.True(sweep.HalfEmptyShare <= Rarely, report);
        Assert.True(sweep.PastSentencesForNothingShare <= Rarely, report);
    }

    // Chat lines as players type them: long, and without a mark to break after.
    private static readonly string[] Chat =
    [
        "今日のレイドボスめちゃくちゃ強かったけどみんなのおかげでなんとか倒せたよほんとにありがとうまた明日も同じ時間に集まれる人がいたら声かけてもらえるとうれしいです",
        "初心者なんですけどどのヒーローから育てればいいのかまったくわからなくて困ってますおすすめの装備とかスキルの順番とか教えてもらえたら助かりますよろしくお願いしますあとクランにも入ってみたいと思ってます",
        "さっきのアリーナで三回連続で負けてしまったので少し休憩してきますそのあいだにゴールドを集めておきたいのでだれか一緒にダンジョンを回ってくれる人はいませんか回復役がいるとかなり楽になると思うので魔法使いのヒーローを持っている人だと特にありがたいですよろしくお願いします",
    ];

    private static LineSweep WithDictionary(bool dictionary, Func<LineSweep> sweep)
    {
        Icu.IsOn = dictionary;
        try
        {
            return sweep();
        }
        finally
        {
            Icu.IsOn = true;
        }
    }

    // A text with a placeholder or on several lines is laid out as it is filled in, so only the others are swept.
    private static List<string> TextsIn(string language)
    {
        var tables = Content.Languages.Single(table => table.languageKey == language).dataList.Select(text => text.value);
        var records = Every<BaseGameData>().SelectMany(data => data.titles.Concat(data.descriptions))
            .Where(text => text.key == language).Select(text => text.value);
        return [.. tables.Concat(records).Where(text => text.Length > 0 && !text.Contains('\n') && !Placeholder().IsMatch(text))
            .Distinct().Order(StringComparer.Ordinal)];
    }

    private void Show(string report)
    {
        if (Reporting)
            output.WriteLine(report);
    }

    [GeneratedRegex(@"\{\d")]
    private static partial Regex Placeholder();
}
