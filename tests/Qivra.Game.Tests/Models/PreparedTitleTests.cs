using Qivra.Content.Scenes;
using Qivra.Content.Templates;

namespace Qivra.Game.Tests.Models;

/// <summary>The program sculpts the title's models on another thread while its first frames are drawn.</summary>
public sealed class PreparedTitleTests
{
    [Fact]
    public async Task A_title_sculpted_on_another_thread_while_it_loads_shows_each_model_with_one_set_of_meshes()
    {
        var assets = GameContent.Load().Assets;
        var preparing = Task.Run(LoginScene.Prepare);
        using var game = new GameHost();
        await preparing;

        var heroes = GameInstance.GameDatabase.startCharacters;
        var walkers = World.FindAll<CharacterEntity>();
        Assert.Equal(heroes.Count, walkers.Count);
        foreach (var (walker, hero) in walkers.Zip(heroes))
            Assert.Equal(Meshes(Props.Actor(hero)!.SceneObject), Meshes(walker.SceneObject));

        var landscape = assets.Get<EnvironmentData>(AssetKind.Scenery, "meadow").environmentObjects;
        var sculpted = landscape.SelectMany(tile => Meshes(tile.Build())).ToHashSet();
        var shown = World.FindAll<EnvironmentObject>().SelectMany(tile => Meshes(tile.SceneObject)).ToList();
        Assert.NotEmpty(shown);
        Assert.All(shown, mesh => Assert.Contains(mesh, sculpted));
    }

    private static List<Mesh?> Meshes(SceneObject model) =>
        model.GetAllInChildren<MeshRenderer>(includeInactive: true).ConvertAll(skin => skin.Mesh);
}
