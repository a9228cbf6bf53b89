using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Qivra.Window.Tests.Harness;

/// <summary>Waits for another process. The limit only keeps a broken run from hanging.</summary>
internal static class Patience
{
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    public static void Until(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(25))
            Assert.True(waited.Elapsed < Limit, $"Waited in vain for {what}");
    }
}
