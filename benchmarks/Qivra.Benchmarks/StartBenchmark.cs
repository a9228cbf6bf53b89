using System.Collections;
using Qivra.Desktop;

namespace Qivra.Benchmarks;

/// <summary>From the start of the process to a drawn title whose button takes a click, on an empty data folder.</summary>
internal static class StartBenchmark
{
    private const int Runs = 7;

    public static Comparison Measure() => Measuring.InTurns(Runs, () => StartGame(), EmptyWindow.Milliseconds);

    /// <summary>The same start with every character doubled, against the start with the content that the game ships.</summary>
    public static Comparison WithMoreContent()
    {
        using var doubled = new DoubledContent();
        return Measuring.InTurns(Runs, () => StartGame(doubled.Folder), () => StartGame());
    }

    /// <summary>Runs the real program from its entry point, with a watcher in its world.</summary>
    public static int PlayUntilTitle(string dataFolder, string? contentFolder = null)
    {
        var watcher = new SceneObject("Watcher", new TitleWatcher());
        World.Add(watcher);
        watcher.KeepAcrossScenes();
        string[] arguments = ["--data-dir", dataFolder, .. contentFolder is null ? [] : new[] { "--content", contentFolder }];
        return (int)typeof(DesktopHost).Assembly.EntryPoint!.Invoke(null, [arguments])!;
    }

    private static double StartGame(string? contentFolder = null)
    {
        var folder = Directory.CreateTempSubdirectory("qivra-");
        try
        {
            string[] content = contentFolder is null ? [] : [contentFolder];
            return Child.Run([Child.Title, folder.FullName, .. content]).Milliseconds;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private sealed class TitleWatcher : Component
    {
        private static bool TitleTakesClicks =>
            World.Find<LoginSceneManager>()?.clickStartObject?.Get<Button>() is { IsReachable: true };

        protected override void OnFirstFrame() => StartRoutine(Watch());

        private static IEnumerator Watch()
        {
            do
                yield return Wait.EndOfFrame;
            while (!TitleTakesClicks);
            Console.WriteLine("The title takes clicks.");
            CloseWindow();
        }

        private static unsafe void CloseWindow()
        {
            var quit = new SDL.SDL_Event { type = (uint)SDL.SDL_EventType.SDL_EVENT_QUIT };
            SDL.SDL3.SDL_PushEvent(&quit);
        }
    }
}
