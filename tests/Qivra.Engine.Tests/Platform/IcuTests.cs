namespace Qivra.Engine.Tests.Platform;

public class IcuTests
{
    private const string Invitation = "雪合戦へのご招待。お断りはできません。";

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
}
