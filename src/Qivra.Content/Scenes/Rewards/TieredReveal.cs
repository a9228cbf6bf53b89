/*
 * Plays one reward in two phases. Play resets the clock and shows the gathering light, OnEachFrame
 * brightens it tier by tier, and Unveil swaps it for the prize, either when the time is up or when
 * called from outside. The base class's Play is held back until Unveil, so Play must have set the
 * item before then.
 */
namespace Qivra.Content.Scenes;

/// <summary>Gathers light that climbs through the tiers' colours up to the prize's own, then bursts into the prize.</summary>
public sealed class TieredReveal : AnimItemRewarding
{
    private const float FirstSeconds = 0.7f, SecondsATier = 0.5f, PoseSeconds = 0.8f;

    private PlayerItem? item;
    private float age;
    private int litRank;

    public required SceneObject Gathering { get; init; }
    public required SceneObject Prize { get; init; }

    /// <summary>What swells while the light gathers.</summary>
    public required WidgetRect Core { get; init; }
    public required Action<Color> Light { get; init; }

    public bool IsGathering => Gathering.ActiveSelf;

    private int Rank => ItemCards.RankOf(item?.Tier);

    public override void Play(PlayerItem item)
    {
        StopAllRoutines();
        this.item = item;
        age = litRank = 0;
        Prize.SetActive(false);
        Gathering.SetActive(true);
        Light(Palette.Tiers[0]);
        PlaySound("gather");
    }

    public void Unveil()
    {
        Gathering.SetActive(false);
        Prize.SetActive(true);
        Light(Palette.Tiers[Rank]);
        base.Play(item!);
        PlaySound(Rank == Palette.Tiers.Count - 1 ? "win" : "reveal");
        if (Prize.GetInChildren<BaseCharacterEntity>() is { } hero)
            Pose(hero);
    }

    protected override void OnEachFrame()
    {
        if (!IsGathering)
            return;
        age += Time.UnscaledDelta;
        // Step reaches 1 after 0.7 seconds and grows by 1 every 0.5 seconds. A prize of rank 0 is
        // unveiled at 0.7 seconds, one of rank 3 at 0.7 + 3 × 0.5 = 2.2.
        float step = Math.Max(0, 1 + (age - FirstSeconds) / SecondsATier);
        if (step >= Rank + 1)
        {
            Unveil();
            return;
        }
        // At most one tier is lit per frame, so no colour is passed over after a slow one. The
        // check above has already returned once step reaches Rank + 1, so litRank cannot climb
        // past the prize's rank.
        if ((int)step > litRank)
        {
            Light(Palette.Tiers[++litRank]);
            PlaySound("cast");
        }
        // Each new colour arrives with a throb.
        float throb = litRank > 0 ? 0.5f * MathF.Pow(1 - (step - litRank), 3) : 0;
        Core.Scale = new(0.3f + 0.55f * age + throb);
        Core.Rotation = 90 * age * age;
    }

    private void Pose(BaseCharacterEntity hero)
    {
        hero.ChangeActionClip(Assets.Get<AnimationClip>(AssetKind.Clip, "cast"));
        hero.CacheAnimator.SetBool(CharacterEntity.ANIM_KEY_DO_ACTION, true);
        After(PoseSeconds, () => hero.CacheAnimator.SetBool(CharacterEntity.ANIM_KEY_DO_ACTION, false));
    }
}
