/*
 * Checks that heroes, skills and weapons lead to the models and animation clips they need, and
 * that the templates found through the database can be built.
 */
namespace Qivra.Game.Tests.Shipped;

public class ShippedModelTests : ShippedContent
{
    [Fact]
    public void Every_character_has_a_model_and_a_clip_for_each_of_its_actions()
    {
        AssertNone("No model", Every<CharacterItem>().Where(hero => hero.model is null).Select(hero => hero.Id));
        AssertNone("No attack", Every<CharacterItem>().Where(hero => hero.attackAnimations.Count == 0).Select(hero => hero.Id));
        AssertNone("No cast", Every<Skill>().Where(skill => !skill.isPassive && skill.castAnimation is null)
            .Select(skill => skill.Id));
        AssertNone("No clip", Every<AnimationData>().Where(action => action.animationClip is null)
            .Select(action => action.name));
    }

    /// <summary>
    /// One model with both the weapon slot and a prefab is enough.
    /// </summary>
    [Fact]
    public void Every_weapon_shows_in_the_hand() =>
        AssertNone("No model", Every<EquipmentItem>()
            .Where(item => item.equippablePositions.Contains("weapon"))
            .Where(item => !item.equipModelPrefabs.Exists(model => model is { slotId: "weapon", modelPrefab: not null }))
            .Select(item => item.Id));

    /// <summary>
    /// Building is itself the check: a template that throws fails. Assert.All goes on past a
    /// failure and reports them together.
    /// </summary>
    [Fact]
    public void Every_model_effect_projectile_and_scenery_can_be_built() =>
        Assert.All(Every<Template>(), template => template.Build().Destroy());
}
