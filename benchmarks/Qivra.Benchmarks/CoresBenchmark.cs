using static Qivra.Benchmarks.Measuring;

namespace Qivra.Benchmarks;

/// <summary>The processor time that a second in the lobby takes, at 60 frames a second, beside an empty window's.</summary>
internal static class CoresBenchmark
{
    public const double Seconds = 5;

    private const int Runs = 2;

    public static Comparison Measure() => InTurns(Runs, () => Child.FigureOf(Child.LobbyCores), EmptyWindow.Cores, "cores");

    /// <summary>The lobby in the real window, which never waits for the display; the frames are paced at 60 instead.</summary>
    public static double PlayLobby()
    {
        using var window = new GameWindow();
        using var game = new GameHost { Draw = window.Draw }.EnterLobby();
        game.Settle();
        return CoresAt60(Seconds, () => game.Step());
    }
}
