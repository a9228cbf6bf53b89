/*
 * Checks the shipped models, clips, weapons and effects by putting them into a bare test world and
 * stepping its time. The catalogue's own lists drive the loops, so new models, clips and effects
 * are covered without a change here. Another test loads a copy of the content with one mistake in
 * it and reads the complaint.
 */
using Qivra.Engine.Animation;

namespace Qivra.Game.Tests.Models;

public sealed class ModelTests : IDisposable
{
    private readonly TestHost host = new();

    private static AssetCatalogue Assets => GameContent.Current.Assets;

    public void Dispose() => host.Dispose();

    [Fact]
    public void Every_clip_moves_every_body()
    {
        foreach (string name in Assets.Names(AssetKind.Model))
        {
            var model = Spawn(name);
            var animator = model.Require<Animator>();
            // The figure's parts are placed by its joints; the weapon and the like by their own transforms.
            var skins = model.GetAllInChildren<MeshRenderer>().FindAll(skin => skin.Enabled)
                .SelectMany(skin => skin.Joints ?? [skin.Transform]).ToList();
            // Copied into a list before any clip plays, so that it keeps the resting pose while
            // the joints move.
            var rest = skins.ConvertAll(skin => skin.LocalToWorld);
            foreach (var clip in Assets.Names(AssetKind.Clip).Select(clip => Assets.Get<AnimationClip>(AssetKind.Clip, clip)))
            {
                (animator.Controller, animator.LoopOffset) = (new AnimatorController().State("only", clip), 0);
                // The pose is taken partway, at 0.6 seconds of a two-second clip, because a clip
                // may end in the pose it began with.
                animator.Advance(clip.Length * 0.3f);
                var posed = skins.Select(skin => skin.LocalToWorld);
                // One moved joint is enough; the check fails only if every part is exactly where
                // it rested.
                Assert.False(rest.SequenceEqual(posed), $"{name} stands still in {clip}");
            }
            model.Destroy();
        }
    }

    [Fact]
    public void An_equipped_weapon_shows_in_place_of_the_heros_own_until_it_is_taken_off()
    {
        var kira = Spawn("kira");
        var hand = kira.Require<CharacterEntity>().equipModelContainers.Single().transform!.SceneObject;
        // Looks from the hand's parent, so that it sees both the hero's own weapon and an equipped
        // one. `Single` thereby also demands that exactly one of them shows.
        Mesh? Held() => hand.Parent!.GetAllInChildren<MeshRenderer>().Single().Mesh;
        var own = Held();

        Assets.Get<Template>(AssetKind.Weapon, "hammer").Instantiate(hand);
        Assert.NotSame(own, Held());

        hand.DestroyChildren();
        Assert.Same(own, Held());
    }

    [Fact]
    public void A_blow_does_not_interrupt_an_action_nor_make_a_character_flinch_after_it()
    {
        // The four checks below build on one another, each starting in the state that the last one
        // left.
        var animator = Spawn("bram").Require<Animator>();
        string? After(Action change)
        {
            change();
            host.Step(3);
            return animator.StateName;
        }

        Assert.Equal("Hurt", After(() => animator.SetTrigger("Hurt")));
        Assert.Equal("Action", After(() => animator.SetBool("DoAction", true)));
        Assert.Equal("Action", After(() => animator.SetTrigger("Hurt")));
        // The blow struck during the action must be used up by now; if it were still waiting, the
        // state would be "Hurt".
        Assert.Equal("Idle", After(() => animator.SetBool("DoAction", false)));
    }

    [Fact]
    public void Every_effect_shows_something_and_leaves_nothing_behind()
    {
        var anchor = Spawn("slime").Require<CharacterEntity>().bodyEffectContainer!.SceneObject;
        foreach (string name in Assets.Names(AssetKind.Effect))
        {
            var effect = Assets.Get<Template<GameEffect>>(AssetKind.Effect, name).InstantiateTo(anchor);
            // A looping effect gets time to build up, while one that ends by itself is looked at
            // early, before it is gone.
            host.StepSeconds(effect.isLoop ? 3 : 0.15f);
            Assert.True(
                anchor.GetAllInChildren<ParticleSystem>().Any(emitter => emitter.ParticleCount > 0)
                || anchor.GetAllInChildren<MeshRenderer>().Any(solid => solid.Transform.Scale.X > 0.5f), $"{name} shows nothing");

            // Only a loop has to be told to stop; the others must clear themselves away. The wait
            // below also leaves the anchor empty, so the next effect cannot pass on the remains of
            // this one.
            if (effect.isLoop)
                effect.DestroyEffect();
            host.WaitUntil(() => anchor.Children.Count == 0, seconds: 2);
        }
    }

    [Theory]
    [InlineData("Model: { odd: { like: slime, extras: { ball: 1, color: mauve } } }", "has no colour \"mauve\"")]
    [InlineData("Model: { odd: { like: slime, extras: { ball: 1, bone: wingR } } }", "has no bone \"wingR\"")]
    [InlineData("Rig: { odd: { bones: { head: [neck, 0] } } }", "\"head\" hangs on \"neck\"")]
    [InlineData("Part: { odd: { parts: odd } }", "contains the part itself")]
    [InlineData("Part: { odd: { emit: smoke } }", "no drift named \"smoke\"")]
    public void A_mistake_in_a_model_is_reported_on_loading(string yaml, string complaint)
    {
        // The mistake goes into a full copy of the content, since its models refer to others such
        // as "slime", and the shipped folder stays untouched.
        string folder = Path.Combine(host.DataFolder, "content"), shipped = GameContent.Current.Folder;
        foreach (string file in Directory.GetFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var copy = new FileInfo(Path.Combine(folder, Path.GetRelativePath(shipped, file)));
            copy.Directory!.Create();
            File.Copy(file, copy.FullName);
        }
        File.WriteAllText(Path.Combine(folder, "models", "odd.yaml"), yaml);

        // One mistake must give exactly one problem, without others that merely follow from it.
        string problem = Assert.Single(Assert.Throws<ContentException>(() => GameContent.Load(folder)).Problems);

        Assert.Contains("odd.yaml:1:", problem);
        Assert.Contains(complaint, problem);
    }

    private static SceneObject Spawn(string name) => Assets.Get<Template>(AssetKind.Model, name).Instantiate();
}
