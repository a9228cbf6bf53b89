using System.Globalization;
using static Qivra.Benchmarks.Measuring;

namespace Qivra.Benchmarks;

internal static class BagBenchmarks
{
    public const int Many = 2000, Few = 50;

    private const int Frames = 400, Openings = 5;
    private const float UnitsAFrame = 30;
    private const string BagButton = "TEXT_MENU_BAG";

    public static Comparison Scroll()
    {
        using var window = new GameWindow();
        return new(ScrollFrame(window, Many), ScrollFrame(window, Few));
    }

    /// <summary>Each opening is the first of its process, as a player's is.</summary>
    public static Comparison Open() => InTurns(Openings, () => Child.FigureOf(Child.OpenBag, $"{Many}"),
        () => Child.FigureOf(Child.OpenBag, $"{Few}"));

    /// <summary>The milliseconds from the click until the cards are drawn.</summary>
    public static double OpenOnce(string stacks)
    {
        int count = int.Parse(stacks, CultureInfo.InvariantCulture);
        using var window = new GameWindow();
        using var game = GameWithBag(window, count);
        var button = game.Find(BagButton).GetRect().ScreenBounds.Center;
        double milliseconds = Milliseconds(() => game.ClickAt(button));
        Assert.Equal(count, game.Find<UIInventoryManager>().uiItemList!.UIEntries.Count);
        return milliseconds;
    }

    /// <summary>Gives the player full stacks, of every kind of equipment and material, until the bag holds that many.</summary>
    public static void FillBag(GameHost game, int stacks)
    {
        var kinds = GameInstance.GameDatabase.Items.Values.Where(item => item is not CharacterItem).ToList();
        int owned = PlayerItem.DataMap.Values.Count(item => item.CharacterData is null);
        foreach (var (kind, count) in Enumerable.Range(0, stacks - owned).CountBy(index => kinds[index % kinds.Count]))
            game.Grant(kind.Id, count * kind.MaxStack);
    }

    private static double ScrollFrame(GameWindow window, int stacks)
    {
        using var game = GameWithBag(window, stacks);
        game.Tap(BagButton);
        var view = game.Find<UIInventoryManager>().uiItemList!.container!.GetInParent<ScrollView>()!;
        float step = UnitsAFrame;
        return Repeat(Frames, () => Milliseconds(() =>
        {
            if (view.Offset + step < 0 || view.Offset + step > view.MaxOffset)
                step = -step;
            view.Offset += step;
            game.Step();
        })).Average();
    }

    /// <summary>A player in the lobby whose bag holds that many full stacks.</summary>
    private static GameHost GameWithBag(GameWindow window, int stacks)
    {
        var game = new GameHost().EnterLobby();
        FillBag(game, stacks);
        game.Draw = window.Draw;
        game.Settle();
        return game;
    }
}
