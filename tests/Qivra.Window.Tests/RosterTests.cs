/*
 * Checks that the character models can be seen, once inside the test and once through the
 * program's own command. The first test stands the models in a grid, takes one picture and looks
 * for a figure in each cell; the second runs capture-icons in a process and inspects the files.
 * Both take the names from the asset catalogue, so a new model is covered without a change here.
 */
using Qivra.Content.Loading;
using Qivra.Content.Templates;

namespace Qivra.Window.Tests;

public class RosterTests
{
    private static AssetCatalogue Assets => GameContent.Current.Assets;

    [Fact]
    public void Every_character_shows_in_the_roster()
    {
        const int columns = 10, cell = 200;
        var backdrop = Color.Hex(0x4A55A2);
        // False sorts before true: first come the models that have an evolved form, then the
        // others without one, and the evolved forms last.
        var names = Assets.Names(AssetKind.Model).OrderBy(name => name.EndsWith("_evolved", StringComparison.Ordinal))
            .ThenBy(name => Assets.Find(AssetKind.Model, name + "_evolved") is null).ToList();
        // Rounds up, so that a last row that is not full still counts: 41 names make 5 rows.
        int rows = (names.Count + columns - 1) / columns;
        using var host = new TestHost();
        Screen.Resize(columns * cell, rows * cell);
        // The view is as many units high as there are rows, so one unit is one cell of 200 pixels.
        // Row 0 is at the top and further rows go down into negative y.
        World.Add(new SceneObject("Camera", new Camera
        {
            Orthographic = true,
            OrthographicSize = rows / 2f,
            DesignAspect = 0,
            ClearMode = CameraClear.SolidColor,
            BackgroundColor = backdrop,
        }).Placed(new(columns / 2f, -rows / 2f, -10)));
        foreach (var (index, name) in names.Index())
        {
            var model = Assets.Get<Template>(AssetKind.Model, name).Instantiate();
            float height = model.Require<Game.Battle.CharacterEntity>().uiContainer!.LocalPosition.Y;
            // Index 23 stands at x 3.5 and y -2.94: the middle of the fourth column, just above
            // the lower edge of the third row.
            model.Placed(new(index % columns + 0.5f, -(index / columns) - 0.94f, 0), yaw: 168);
            // Tall models shrink to fit their cell: a height of 3.8 gives the scale 0.2. Below 1.9
            // the scale stays at 0.4, so small ones remain small beside the others.
            model.Transform.LocalScale = new(0.76f / Math.Max(height, 1.9f));
        }
        host.Step(3);

        using var roster = SKBitmap.Decode(Screenshots.Save("roster.png"));

        // Searches the middle column of each cell for one pixel that differs from the picture's
        // corner, which is taken as the backdrop.
        Assert.All(names.Index(), each => Assert.Contains(Enumerable.Range(0, cell), y =>
            roster.GetPixel(each.Index % columns * cell + cell / 2, each.Index / columns * cell + y) != roster.GetPixel(0, 0)));
    }

    [Fact]
    public void Capturing_icons_writes_a_cut_out_portrait_named_after_each_model()
    {
        using var host = new TestHost();
        string folder = Path.Combine(host.DataFolder, "portraits");
        using var game = GameProcess.Game(null, "capture-icons", folder);

        Assert.Equal(0, game.AwaitExit());
        // Both lists are sorted and compared whole, so a missing portrait fails as much as a
        // surplus file.
        Assert.Equal(
            Assets.Names(AssetKind.Model).Select(name => name + ".png").Order(),
            Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        Assert.All(Directory.GetFiles(folder), path =>
        {
            using var portrait = SKBitmap.Decode(path);
            // Between 20 and 95 percent of the pixels have to be opaque; an empty picture or one
            // with its background left in falls outside.
            Assert.InRange(portrait.Pixels.Count(pixel => pixel.Alpha == 255) / (double)portrait.Pixels.Length, 0.2, 0.95);
        });
    }
}
