/*
 * Checks that a template can build a component with its widgets at once, or the bare component
 * first and the widgets later by Dress. The shared Badges template fills in label while it builds
 * the widgets, so label shows which step has run.
 */
namespace Qivra.Engine.Tests.Scenes;

public sealed class TemplateTests : IDisposable
{
    private static readonly Template<Badge> Badges = Template.Of<Badge>(badge =>
        new SceneObject("Face").AddChildren(badge.label = new SceneObject("Label")));

    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_copy_in_two_steps_gets_its_widgets_inside_the_object_of_its_component()
    {
        var whole = Badges.Instantiate();
        Assert.Equal(("Badges", "Label"), (whole.SceneObject.Name, whole.label!.Name));
        // Built whole, the label hangs directly on the component's object; dressed later, it sits
        // one level deeper, inside the widgets' own object.
        Assert.Same(whole.SceneObject, whole.label.Parent);

        var bare = Badges.BuildBare();
        Assert.True(Badges.CanDressLater);
        Assert.Empty(bare.SceneObject.Children);
        Assert.Null(bare.label);
        World.Add(bare.SceneObject);

        var widgets = Badges.Dress(bare);
        Assert.Same(bare.SceneObject, widgets.Parent);
        Assert.Same(widgets, bare.label!.Parent);
        Assert.True(bare.label.ActiveInHierarchy);
        Assert.DoesNotContain(bare, widgets.Components);
    }

    [Fact]
    public void A_template_of_a_whole_tree_cannot_be_split()
    {
        // This function makes the component itself along with its tree, which leaves no separate
        // step for the widgets.
        var whole = new Template<Badge>("Whole", () => new SceneObject().Add(new Badge()).SceneObject);

        Assert.False(whole.CanDressLater);
        Assert.Throws<InvalidOperationException>(whole.BuildBare);
    }

    private sealed class Badge : Component
    {
        public SceneObject? label;
    }
}
