using SkiaSharp;

namespace Qivra.Engine.Tests.Widgets;

public class LabelTests : WidgetTest
{
    private const string Sentence = "The quick brown fox jumps over the lazy dog again and again";

    [Theory]
    [InlineData(Sentence, 150, 60, true), InlineData(Sentence, 150, 30, false), InlineData(Sentence, 40, 8, true)]
    [InlineData("Pneumonoultramicroscopicsilicovolcanoconiosis", 90, 200, true)]
    [InlineData("勇者たちは、長い旅の果てに「氷の王」と出会った。", 110, 70, true)]
    [InlineData("★ Жук 😀 \ud83d\n\n\n\n\n\n\nend", 100, 50, true)]
    public void Text_never_leaves_its_box(string text, int width, int height, bool wrap)
    {
        Put(Root, new Label { Text = text, Wrap = wrap, FontSize = 28, Outline = new(Color.White, 1) },
            At(100, 400, width, height));

        using var picture = DrawWidgets();
        var ink = (from x in Enumerable.Range(0, 700)
                   from y in Enumerable.Range(0, 500)
                   where picture.GetPixel(x, y).Red > 100
                   select new SKPointI(x, y)).ToList();

        Assert.NotEmpty(ink);
        Assert.All(ink,
            point => Assert.True(SKRectI.Create(99, 319 - height, width + 2, height + 2).Contains(point), $"{point}"));
    }

    [Fact]
    public void Text_shrinks_before_it_is_cut()
    {
        var label = Put(Root, new Label { Text = "Achievements" }, At(0, 0, 110, 60));
        Assert.Equal(["Achievements"], label.Lines);
        Assert.InRange(label.FittedFontSize, 12, 19.5f);

        (label.Text, label.MaxLines) = (Sentence, 2);
        Assert.Equal((12, 2, true), (label.FittedFontSize, label.Lines.Count(), label.IsTruncated));
        Assert.EndsWith("…", label.Lines.Last());
    }

    // A name on two lines at the size of a heading. Japanese marks its phrases with zero-width spaces, if at all; a
    // title that no size fits on a line breaks as any text does.
    [Theory]
    [InlineData("エンバードラゴンの怒り", 243, "エンバードラゴンの怒り", true)]
    [InlineData("ストームタイタン包囲戦", 243, "ストームタイタン包囲戦", true)]
    [InlineData("ストームタイタン包囲戦", 400, "ストームタイタン包囲戦", false)]
    [InlineData("森の守護者ブラム", 180, "森の守護者ブラム", true)]
    [InlineData("エンバードラゴンの\u200B怒り", 200, "エンバードラゴンの\u200B/怒り", true)]
    [InlineData("Wrath of the Ember Dragon", 243, "Wrath of the/Ember Dragon", false)]
    [InlineData("デューンワームの砂海に眠る太陽の墓所", 300, "デューンワームの/砂海に眠る太陽の墓所", false)]
    public void A_title_shrinks_before_it_breaks_inside_a_phrase(string title, int width, string lines, bool shrinks)
    {
        var label = Put(Root, new Label { Text = title, FontSize = 28, Weight = FontWeight.Black, MaxLines = 2, KeepsPhrases = true },
            At(0, 0, width, 180));

        Assert.Equal((lines, shrinks, false), (string.Join('/', label.Lines), label.FittedFontSize < 28, label.IsTruncated));
        Assert.InRange(label.FittedFontSize, 0.6f * 28, 28);
    }

    [Fact]
    public void Lines_break_between_words_and_never_before_Japanese_punctuation()
    {
        var label = Put(Root, new Label { Text = Sentence }, At(0, 0, 150, null));
        Assert.True(label.Lines.Count() > 2);
        Assert.Equal(Sentence, string.Join(' ', label.Lines));

        label.Text = "あいう、えお「かき」。くけこ";
        for (var width = 70; width < 200; width += 10)
        {
            label.Rect.Width = width;
            Assert.Equal(label.Text, string.Concat(label.Lines));
            Assert.DoesNotContain(label.Lines, line => line[0] is '、' or '。' or '」' || line[^1] == '「');
        }
    }

    // {a run} never breaks when it fits on a line; [a word] keeps together when the line holds it twice over (a mark
    // that may not begin a line belongs to the word before it). A text marks with a zero-width space (\u200B) a break
    // that no rule can know, and no line holds such a mark alone.
    [Theory]
    [InlineData("味方全体のHPを魔攻50%分回復。続く{2ターン}も回復する。")]
    [InlineData("敵1体に物攻{150%}のダメージ。{50%}の確率で{1ターン}[気絶]させる。")]
    [InlineData("味方1体のHPを魔攻{300%}分回復し、[弱体効果]をすべて解除する。")]
    [InlineData("ヒーローの経験値が{4,000}増える。ジェムは{１２０}個。")]
    [InlineData("使用まであと{3ターン}")]
    [InlineData("ランダムな敵最大{2体}に、それぞれ[魔攻]{85%}のダメージ。")]
    [InlineData("3ターンの間、味方全体の[物防]と[魔防]を{50}上げる。「氷の王」と出会った。")]
    [InlineData("ジャッジメントで[強化効果]をすべて解除する（{1回}だけ）。")]
    [InlineData("フレンドのヒーローは、[助っ人]として[ステージ]に[同行]できます。")]
    [InlineData("鍛冶仕事に必要なものが\u200B[ひととおり]。")]
    [InlineData("パッシブ：[会心率]が{15%}、[会心ダメージ]が{30%}上がる。")]
    [InlineData("その剣は、ついに[闘志]と同じ[熱さ]で[燃え上がった]。")]
    [InlineData("[助っ人]を{5回}連れて行く。敗北したら[装備]を[強化]しよう。")]
    [InlineData("新しい[ヒーロー]を[仲間]にして、[ダンジョン]の奥へ進もう。[HP]が{30%}以下なら[回復]を。")]
    [InlineData("[あらかじめ]\u200B[ためておいた]\u200B[ちから]を[ときはなつ。]")]
    [InlineData("\u200B[アドベンチャー]の[ステージ]が[続く]。")]
    [InlineData("[セーブデータ][読み込みする]。[セーブデータ]を[読み込みできる]。")]
    [InlineData("集めたメダルは、[ショップ]で[装備]と[引き換えできる]。")]
    [InlineData("[アイテムデータベース][引き換えします]。[ゴールド][引き換えした]。")]
    [InlineData("このプレイヤーに[フレンド][申請します]か？")]
    public void Japanese_lines_break_between_phrases_and_never_inside_a_word_or_a_number(string marked)
    {
        var text = marked.Replace("{", "").Replace("}", "").Replace("[", "").Replace("]", "");
        var (runs, words) = (Runs(marked, '{', '}'), Runs(marked, '[', ']'));
        var label = Put(Root, new Label { Text = text, FontSize = 20, MinFontSize = 20 }, At(0, 0, 100, null));
        foreach (var dictionary in new[] { true, false })
            WithDictionary(dictionary, () => Sweep(Relaid(label), text, runs, words));
    }

    // The dictionary knows where a word of kanji ends and where a phrase of hiragana begins; a line ends at the end of
    // a sentence or after a comma rather than a phrase later, leaves no sentence's last word to begin the next line,
    // is not left short where the next word would fit, keeps a number with what it counts, and a last line of one
    // character or one word takes one from the line before, with the rules alone too.
    [Theory]
    [InlineData("雪合戦へのご招待。お断りはできません。", 140, true, "雪合戦へのご|招待。お断りは|できません。")]
    [InlineData("フレンド申請の削除", 100, true, "フレンド|申請の削除")]
    [InlineData("この機能にはオンラインサービスが必要です。現在はオフラインでプレイ中です。", 480, false,
        "この機能にはオンラインサービスが必要です。|現在はオフラインでプレイ中です。")]
    [InlineData("This needs the online service. You are playing offline.", 460, false,
        "This needs the online service.|You are playing offline.")]
    [InlineData("A battle needs at least one hero. Put your team together now?", 290, false,
        "A battle needs at|least one hero. Put your team|together now?")]
    [InlineData("A weapon, a vest and potions for a new recruit.", 360, false, "A weapon, a vest and potions for a|new recruit.")]
    [InlineData("Throws darts at all foes for 30% P.Atk and poisons them 4 times for 20% P.Atk.", 340, false,
        "Throws darts at all foes for|30% P.Atk and poisons them|4 times for 20% P.Atk.")]
    [InlineData("ヒーローを選んでから、置く場所をクリック。置いたヒーローはクリックすると外せます。", 220, true,
        "ヒーローを選んでから、|置く場所をクリック。|置いたヒーローは|クリックすると|外せます。")]
    [InlineData("フレンドのヒーローは、助っ人としてステージに同行できます。", 300, false,
        "フレンドのヒーローは、|助っ人としてステージに|同行できます。")]
    [InlineData("Cannot reach the server. Check your connection and try again.", 500, false,
        "Cannot reach the server.|Check your connection and try again.")]
    [InlineData("Pick a piece from the list to put it on. Click a filled slot to take its piece off.", 340, false,
        "Pick a piece from the list to|put it on. Click a filled slot to take|its piece off.")]
    [InlineData("道を尋ねるより先に斬り込む、熱血の剣士。", 340, false, "道を尋ねるより先に斬り込む、|熱血の剣士。")]
    [InlineData("パッシブ：HPが20%、ブロック率が15%上がる。", 360, false, "パッシブ：HPが20%、|ブロック率が15%上がる。")]
    public void Lines_end_where_a_typesetter_would_end_them(string text, int width, bool needsDictionary, string expected)
    {
        var label = Put(Root, new Label { Text = text, FontSize = 20, MinFontSize = 20 }, At(0, 0, width, null));
        foreach (var dictionary in new[] { true, false })
        {
            if (dictionary ? Icu.IsAvailable : !needsDictionary)
                WithDictionary(dictionary, () => Assert.Equal(expected.Split('|'), Relaid(label).Lines));
        }
    }

    // A text may be shaped off the game's thread, and the dictionary is asked on each thread at once.
    [Fact]
    public void Texts_shaped_on_many_threads_at_once_break_alike()
    {
        string[] texts = ["雪合戦へのご招待。お断りはできません。", "この機能にはオンラインサービスが必要です。現在はオフラインでプレイ中です。",
            "フレンドはまだいません。検索するか、バトルの後で助っ人に申請しましょう。"];
        var expected = texts.Select(text => Shown(new ShapedText(text, FontWeight.Medium))).ToList();

        var found = new string[8 * 200];
        Parallel.For(0, found.Length, new ParallelOptions { MaxDegreeOfParallelism = 8 },
            i => found[i] = Shown(new ShapedText(texts[i % texts.Length], FontWeight.Medium)));

        Assert.All(found.Select((lines, i) => (lines, i)), entry => Assert.Equal(expected[entry.i % texts.Length], entry.lines));

        static string Shown(ShapedText shaped) =>
            string.Join('|', shaped.Break(7).Select(line => shaped.Text[line.Start..line.End]));
    }

    // A text from elsewhere, such as another player's chat line, may end its lines with \r\n or \r: each ends a line as
    // \n does, and none is a character on a line or in its width.
    [Theory]
    [InlineData("Gold\r\nGems"), InlineData("Gold\rGems"), InlineData("Gold\nGems")]
    [InlineData("雪合戦へのご招待。\r\nお断りはできません。"), InlineData("雪合戦へのご招待。\rお断りはできません。")]
    public void A_line_ends_at_each_kind_of_line_end(string text)
    {
        var label = Put(Root, new Label { Text = text, Wrap = false }, At(0, 0, 400, 100));
        var lines = text.Split("\r\n").SelectMany(part => part.Split('\r', '\n')).ToArray();

        Assert.Equal(lines, label.Lines);
        Assert.Equal(lines.Max(line => new ShapedText(line, label.Weight).Width), label.Shaped.Width);
    }

    // The label lays its text out again, as a new text, with the dictionary as it is now.
    private static Label Relaid(Label label)
    {
        var text = label.Text;
        label.Text = "";
        _ = label.FittedFontSize;
        label.Text = text;
        return label;
    }

    private static void Sweep(Label label, string text, List<(int Start, int End, int Length)> runs,
        List<(int Start, int End, int Length)> words)
    {
        for (var width = 100; width < 20 * text.Length; width++)
        {
            label.Rect.Width = width;
            var lines = label.Lines.ToList();
            var shown = $"at {width}: {string.Join(" / ", lines)}";
            Assert.Equal(text, string.Concat(lines));
            Assert.False(lines.Exists(line => line.Trim('\u200B').Length == 0), shown);
            Assert.False(lines.Skip(1).Any(line => "、。）」ーッャュョ%".Contains(line[0])), shown);
            Assert.False(lines.SkipLast(1).Any(line => "（「".Contains(line[^1])), shown);

            var breaks = lines.SkipLast(1).Select((_, i) => lines.Take(i + 1).Sum(line => line.Length)).ToList();
            int ems = width / 20;
            Assert.False(breaks.Any(at => runs.Exists(run => run.Length < ems && at > run.Start && at < run.End)), shown);
            Assert.False(breaks.Any(at => words.Exists(word => 2 * word.Length <= ems && at > word.Start && at < word.End)), shown);
        }
    }

    private static void WithDictionary(bool dictionary, Action sweep)
    {
        Icu.IsOn = dictionary;
        try
        {
            sweep();
        }
        finally
        {
            Icu.IsOn = true;
        }
    }

    // However narrow the line, what may not begin a line goes with the character before it, what may not end one with
    // the character after it, and a number is cut only where nothing else on its line may be.
    [Theory]
    [InlineData("経験値+1,200、ゴールド×300を獲得", 80, "経験値+|1,200、|ゴールド|×300を|獲得")]
    [InlineData("ジェムは１２０個。", 60, "ジェム|は|１２０|個。")]
    [InlineData("使用まであと3ターン", 50, "使用|まで|あと|3|ター|ン")]
    [InlineData("Boss defeated!", 90, "Boss|defeate|d!")]
    [InlineData("「氷の王」と出会った。", 40, "「氷|の|王」|と出|会っ|た。")]
    [InlineData("メッセージを入力⋯", 60, "メッ|セージ|を|入力⋯")]
    public void A_line_cut_by_force_keeps_its_marks(string text, int width, string expected)
    {
        var label = Put(Root, new Label { Text = text, FontSize = 20, MinFontSize = 20 }, At(0, 0, width, null));
        Assert.Equal(expected.Split('|'), label.Lines);

        for (width = 40; width < 20 * text.Length; width++)
        {
            label.Rect.Width = width;
            var lines = label.Lines.ToList();
            var shown = $"at {width}: {string.Join(" / ", lines)}";
            Assert.Equal(text.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
            Assert.False(lines.Skip(1).Any(line => "、。）」ーッャュョ%!…⋯".Contains(line[0])), shown);
            Assert.False(lines.SkipLast(1).Any(line => "（「".Contains(line[^1])), shown);
        }
    }

    private static List<(int Start, int End, int Length)> Runs(string marked, char open, char close)
    {
        var plain = new System.Text.StringBuilder();
        List<(int, int, int)> runs = [];
        int start = -1;
        foreach (char c in marked)
        {
            if (c == open)
                start = plain.Length;
            else if (c == close)
                runs.Add((start, plain.Length, plain.Length - start));
            else if (c is not ('{' or '}' or '[' or ']'))
                plain.Append(c);
        }
        return runs;
    }

    [Fact]
    public void Giving_a_label_the_text_it_has_does_no_work()
    {
        var label = Put(Put(Root, new RowLayout()), new Label { Text = "Gold" });
        var same = new string("Gold".AsSpan());
        _ = label.FittedFontSize;

        var before = GC.GetAllocatedBytesForCurrentThread();
        label.Text = same;
        _ = label.FittedFontSize;

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
