using System.Collections.Concurrent;

namespace Qivra.Engine.Tests.Platform;

public unsafe class IcuTests
{
    private const string Invitation = "雪合戦へのご招待。お断りはできません。";

    // What the library finds at a place depends on the text before it too: read from the phrase before, a piece of
    // these would lose わからなくてす|ごく at 63 and クランのん|だけど at 62.
    private const string Unsure = "ガチャで新しいヒーローが出たので進化させたいのに素材がなくて調べてみたけど持っている人だとだれか困ってますですね" +
        "わからなくてすごく困っているので夜九時から一緒に入ってくれる人はいませんか";
    private const string Clan = "レイドボスにどうしても勝てなくてみんなで集めた素材は昨日ガチャで新しいヒーローが出たので今夜のレイドボスレイドボス" +
        "クランのんだけど今夜はいっしょに行ける人いるかなまた声をかけてね";
    private const string Notice = "それと雪の峰のボスに勝つためのおすすめの編成もあればぜひ聞きたいですクランのみんなへ連絡です週末のレイドボスは" +
        "土曜日の夜九時から始めますので参加できる人はそれまでに装備を整えておいてください";

    // The library as it parts a whole text at once, for what the game's pieces must find.
    private static readonly IcuLibrary? Library = IcuLibrary.Load(out _);

    // Threads come and go (loading, a pool's workers), and each one that lays out Japanese borrows the dictionary's
    // iterators; none may stay open once its thread is gone, however many ran one after another or at once.
    [Fact]
    public void Threads_that_lay_out_Japanese_leave_no_iterator_open_behind_them()
    {
        if (!Icu.IsAvailable)
            return;
        Lay(Invitation);
        var before = Settled();

        for (var i = 0; i < 200; i++)
            Run([new Thread(() => Lay(Invitation))]);
        Assert.Equal(before, Settled());

        var cores = Environment.ProcessorCount;
        Run([.. Enumerable.Range(0, 4 * cores).Select(_ => new Thread(() => Lay(Invitation)))]);
        Assert.InRange(Settled(), before, Math.Max(before, 2 * cores));

        static void Run(Thread[] threads)
        {
            Array.ForEach(threads, thread => thread.Start());
            Array.ForEach(threads, thread => thread.Join());
        }
    }

    // Chat lines run on without a mark for longer than the piece that the phrase mode is given at once; the first has a
    // phrase break before its 64th character (断りは|できません), where a piece of 64 would cut できません. The last are
    // a chat line of 200 characters, the most a player may send, and a text of 256.
    [Theory]
    [InlineData("フレンド申請ありがとうございます今週はクランのイベントがとても忙しくて一緒に冒険に行けるのはたぶん来週の夜になりますが" +
        "お断りはできませんのでまた週末に声をかけてくれるとうれしいな")]
    [InlineData("昨日ガチャで手に入れた新しいヒーローがすごく強くてびっくりしたんだけど進化させるための素材がどこで手に入るのか" +
        "まだわからなくて困っていますもし知っている人がいたら教えてもらえると助かりますそれと雪の峰のボスに勝つための" +
        "おすすめの編成もあればぜひ聞きたいですよろしくお願いします")]
    [InlineData("クランのみんなへ連絡です週末のレイドボスは土曜日の夜九時から始めますので参加できる人はそれまでに装備を整えておいて" +
        "ください遅れる場合はチャットで一言お願いします初めての人も歓迎なので気軽に来てくださいねアリーナで勝てなくて困って" +
        "いる人も相談に乗るので声をかけてくださいそれから来月のクラン戦に向けて毎日の寄付もできるだけ忘れずにお願いします" +
        "目標まではあと少しです")]
    [InlineData("雪の峰の最後のステージがどうしてもクリアできなくてもう三日も同じところで止まっていますゴーレムの攻撃が強すぎて前衛が" +
        "すぐに倒れてしまうので回復役を二人にしてみたんですがそれでも追いつかなくて困っています")]
    // Marks and spaces do not end a phrase everywhere either (「はい」と), nor does a text that runs on past them.
    [InlineData("勇者たちは、長い旅の果てに「氷の王」と出会った。フレンドはまだいません。検索するか、バトルの後で助っ人に申請" +
        "しましょう。この機能にはオンラインサービスが必要です。現在はオフラインでプレイ中です。「はい」と答えると、" +
        "ボスクリアで解放されます！ 今は戦えません")]
    [InlineData(Unsure), InlineData(Clan), InlineData(Clan + Notice + "遅れる人はチャットで一言ください")]
    [InlineData(Unsure + Notice + "遅れる場合はチャットで一言お願いします初めての人も歓迎なので気軽に来てくださいね" +
        "目標まではあと少しなのでみんなでがんばりましょうまたね！")]
    public void Long_texts_part_into_the_phrases_that_the_whole_text_has(string text)
    {
        if (Library is null)
            return;
        var found = new List<int>();
        Icu.Boundaries(text, Icu.Parts.Phrases, found);
        Assert.Equal(Whole(text), found);
    }

    // A player's log shows which breaking their Japanese texts had, said once, by the first of them.
    [Fact]
    public void The_log_says_once_which_breaking_the_Japanese_texts_have()
    {
        var said = new ConcurrentQueue<LogEntry>();
        Log.Written += said.Enqueue;
        try
        {
            Icu.AnnounceAgain();
            Parallel.For(0, 32, _ => Lay(Invitation));
            Lay(Invitation);
            var entry = Assert.Single(said);
            Assert.Equal(LogLevel.Info, entry.Level);
            Assert.Matches(Icu.IsAvailable ? @"^Japanese lines break by the dictionary of ICU [7-9]\d\.\d+$"
                : "^Japanese lines break by rules alone: .*(installed|older than 72|lacks)", entry.Message);

            said.Clear();
            Icu.IsOn = false;
            Icu.AnnounceAgain();
            Lay(Invitation);
            Assert.Equal("Japanese lines break by rules alone: the dictionary is turned off", Assert.Single(said).Message);
        }
        finally
        {
            Log.Written -= said.Enqueue;
            Icu.IsOn = true;
        }
    }

    private static void Lay(string text)
    {
        var marks = new byte[text.Length];
        Icu.Mark(text, Icu.Parts.Words, marks, 1);
        Icu.Mark(text, Icu.Parts.Phrases, marks, 2);
    }

    private static int Settled()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return IcuLibrary.OpenIterators;
    }

    private static List<int> Whole(string text)
    {
        var iterator = Library!.Open(Icu.Parts.Phrases);
        var found = new List<int>();
        fixed (char* chars = text)
        {
            Assert.True(Library.SetText(iterator, chars, text.Length));
            for (var at = Library.Next(iterator); at != IcuLibrary.Done && at < text.Length; at = Library.Next(iterator))
                found.Add(at);
        }
        Library.Close(iterator);
        return found;
    }
}
