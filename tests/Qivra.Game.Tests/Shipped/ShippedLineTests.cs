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

    // A line runs on past a sentence's end only where ending there would cost the text a line.
    private const float PastSentences = 0.03f;

    // Without the dictionary, as where the system has no Unicode library, the rules alone keep the marks and the last
    // lines; only the dictionary knows where a word of kanji ends.
    [Theory]
    [InlineData(true), InlineData(false)]
    public void Japanese_lines_keep_words_whole_and_leave_no_character_alone(bool dictionary)
    {
        var sweep = WithDictionary(dictionary, () => LineSweep.Of([.. TextsIn("JPN"), .. Chat], japanese: true));
        var report = sweep.Report(dictionary ? "JPN" : "JPN without the dictionary");
        Show(report);

        AssertNone("Begins with ん", sweep.StartsWithN);
        if (dictionary && Icu.IsAvailable)
            AssertNone("A word split", sweep.Splits);
        Assert.True(sweep.LoneShare <= 0.01f, report);
        Assert.True(sweep.PastSentencesShare <= PastSentences, report);
    }

    [Fact]
    public void English_lines_leave_no_word_alone_that_the_line_before_could_join()
    {
        var sweep = LineSweep.Of(TextsIn("ENG"), japanese: false);
        var report = sweep.Report("ENG");
        Show(report);

        Assert.True(sweep.WidowedShare <= 0.02f, report);
        Assert.True(sweep.PastSentencesShare <= PastSentences, report);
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
