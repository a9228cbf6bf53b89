/*
 * Builds the scenes and templates that ship and expects Wiring to find no field left null against
 * its declared type. The first test feeds Wiring from the scene registry and from
 * ShippedTemplates, then asks for the unset fields. The second gives it a template with a known
 * gap, which proves that the search does report one.
 */
using System.Reflection;
using Qivra.Content.Scenes;

namespace Qivra.Game.Tests.Shipped;

public sealed class ShippedWiringTests : IDisposable
{
    private readonly GameHost game = new GameHost().EnterLobby();

    [Fact]
    public void Every_scene_and_template_sets_each_field_that_may_not_be_null()
    {
        var wiring = new Wiring();
        // The first scene holds the game's one service, which cannot join a second tree: it gets a service of its own.
        wiring.Add(InitScene.Name, () => InitScene.Build(new WebServiceClient(), LoginScene.Name));
        foreach (string scene in SceneManager.RegisteredNames.Where(name => name != InitScene.Name))
            wiring.Add(scene, () => SceneManager.BuildUnloaded(scene));
        // The same template may turn up in several sources; Wiring compares by reference and
        // queues it once.
        foreach (var template in ShippedTemplates())
            wiring.Add(template);

        ShippedContent.AssertNone("Left unset", wiring.Unset());
    }

    [Fact]
    public void A_template_that_forgets_a_field_is_named_with_its_object_component_and_field()
    {
        // One button is set and the other is not, so the result must name buttonRestart and leave
        // buttonGiveUp out.
        var forgetful = Template.Of<UILose>(lose =>
        {
            lose.buttonGiveUp = new SceneObject("GiveUp").Add(new Button());
            return new SceneObject();
        }, "Forgetful");

        var unset = new Wiring().Add(forgetful).Unset();

        // The first name is the template's, the second that of the object that holds the
        // component.
        Assert.Contains("Forgetful, Forgetful: UILose.buttonRestart", unset);
        Assert.DoesNotContain(unset, fault => fault.EndsWith(".buttonGiveUp", StringComparison.Ordinal));
    }

    public void Dispose() => game.Dispose();

    /// <summary>The templates that Content keeps in static members, those of the asset catalogue and the database's.</summary>
    private static IEnumerable<Template> ShippedTemplates()
    {
        const BindingFlags Static = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        // Static fields of an open generic type have no value to read, so such types are skipped.
        foreach (var type in typeof(Qivra.Content.Startup).Assembly.GetTypes().Where(type => !type.ContainsGenericParameters))
        {
            foreach (var field in type.GetFields(Static).Where(field => field.FieldType.IsAssignableTo(typeof(Template))))
                yield return (Template)field.GetValue(null)!;
            // An indexer needs arguments and is passed over. An auto-property comes up twice, as
            // itself and through its backing field, which does no harm as Wiring drops the repeat.
            foreach (var property in type.GetProperties(Static)
                         .Where(property => property.PropertyType.IsAssignableTo(typeof(Template)) && property.GetIndexParameters().Length == 0))
                yield return (Template)property.GetValue(null)!;
        }
        var assets = GameContent.Current.Assets;
        foreach (var kind in Enum.GetValues<AssetKind>())
            foreach (string name in assets.Names(kind))
                if (assets.Find(kind, name) is Template template)
                    yield return template;
        foreach (var template in ShippedContent.EveryIn<Template>(GameInstance.GameDatabase))
            yield return template;
    }
}
