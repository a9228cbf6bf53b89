/*
 * Feeds a game random input drawn from a seeded generator, so that a run can be repeated as long
 * as the game answers alike. Act makes one random move, most often a click on a control that can
 * be reached. FindTheLobby then works its way back to the lobby with clicks and keys, and fails
 * the test if it cannot. Both look at the screen through Reachable.
 */
using Qivra.Content.Scenes;

namespace Qivra.Game.Tests.Playthrough;

/// <summary>Clicks, drags and types at random, and knows only the ways out that any player would see.</summary>
public sealed class Monkey(GameHost game, int seed)
{
    private static readonly string[] Texts =
        ["", " ", "0", "-1", "7", "99999999999", "Ada", "勇者", "{0}", "%s\\\"'", new('W', 300)];
    private static readonly KeyCode[] Keys = [KeyCode.Escape, KeyCode.Enter, KeyCode.Tab, KeyCode.Backspace, KeyCode.Left];
    /// <summary>
    /// These are names of scene objects, not the words on the buttons.
    /// </summary>
    private static readonly string[] WaysOut = ["TEXT_BATTLE_HOME", "TEXT_BATTLE_GIVE_UP", "TEXT_PLAY_AS_GUEST", "Start"];

    private readonly Random chance = new(seed);
    private readonly Dictionary<string, int> visits = [];

    public void Act()
    {
        // Seven of the twenty equally likely draws make a special move; the other thirteen click a
        // control.
        switch (chance.Next(20))
        {
            case 0:
                // The second argument is an offset: taking half the screen from a random point
                // lets the drag go either way on both axes.
                game.DragFrom(AnyPoint(), AnyPoint() - Screen.Size / 2, fling: chance.Next(2) == 0);
                break;
            case 1:
                game.Press(Any(Keys));
                break;
            case 2 or 3:
                game.Type(Any(Texts));
                break;
            case 4:
                DeviceInput.Post(new WheelTurned(new(0, chance.Next(-5, 6))));
                game.StepSeconds(chance.NextSingle() * 3);
                break;
            case 5 or 6:
                game.ClickAt(AnyPoint());
                break;
            default:
                ClickSomething();
                break;
        }
        game.Step(chance.Next(8));
    }

    public void FindTheLobby()
    {
        for (int attempt = 0; attempt < 120; attempt++)
        {
            game.Settle();
            var reachable = Reachable();
            // The scene alone is not enough, since a dialog may cover the lobby; its adventure
            // button must be reachable too.
            if (SceneManager.ActiveSceneName == ManageScene.Name
                && reachable.Exists(target => target.Name == "TEXT_MENU_ADVENTURE"))
                return;
            // Find gives a default tuple when nothing matches, and its null Name tells that apart
            // from a hit.
            if (reachable.Find(target => WaysOut.Contains(target.Name)) is { Name: not null } wayOut)
                game.ClickAt(wayOut.Point);
            else if (SceneManager.ActiveSceneName == LoginScene.Name && GameInstance.Singleton.inputDialog!.IsVisible())
                GiveAName();
            else
                game.Press(KeyCode.Escape);
        }
        Assert.Fail($"No way back from {SceneManager.ActiveSceneName}, which shows: {string.Join(" | ", game.VisibleTexts())}");
    }

    private void GiveAName()
    {
        // Selects what the field holds, so that the new name replaces it.
        game.Press(KeyCode.A, KeyModifiers.Control);
        game.Type($"Monkey {chance.Next()}");
        game.Press(KeyCode.Enter);
    }

    // It prefers what it has seldom tried, or it would spend its life on the header and the back button.
    private void ClickSomething()
    {
        var reachable = Reachable();
        if (reachable.Count == 0)
            return;
        // The lowest score wins. A name clicked nine times scores up to 10 and a new one up to 1,
        // so old ones are still chosen now and then.
        var (name, point) = reachable.MinBy(target => (visits.GetValueOrDefault(target.Name) + 1) * chance.NextSingle());
        visits[name] = visits.GetValueOrDefault(name) + 1;
        for (int clicks = chance.Next(6) == 0 ? 2 : 1; clicks > 0; clicks--)
        {
            DeviceInput.Post(new MouseButtonChanged(0, true, point));
            DeviceInput.Post(new MouseButtonChanged(0, false, point));
        }
        game.Step();
    }

    private List<(string Name, Vector2 Point)> Reachable() =>
    [
        .. from control in game.FindAll<Control>(control => control.IsInteractable)
           let point = WidgetRaycast.FindReachablePoint(control)
           where point is not null
           select (control.SceneObject.Name, point.Value),
    ];

    private Vector2 AnyPoint() => new Vector2(chance.NextSingle(), chance.NextSingle()) * Screen.Size;

    private T Any<T>(T[] choices) => choices[chance.Next(choices.Length)];
}
