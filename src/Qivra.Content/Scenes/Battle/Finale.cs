/*
 * Plays the end of a wave, driven by the battle's eventWaveBeaten, which it listens to from
 * creation until it is destroyed. Every beaten wave starts one Vanish routine per foe, and the
 * last wave starts Cheer beside them. Both wait the same LyingSeconds first, so the camera turns
 * to the heroes as the fallen begin to shrink.
 */
using System.Collections;

namespace Qivra.Content.Scenes;

/// <summary>Once a wave is beaten its fallen vanish in a puff, and after the last one the heroes cheer.</summary>
public sealed class Finale(GamePlayManager battle) : Component
{
    private const float LyingSeconds = 0.6f, VanishingSeconds = 0.25f, BetweenCheers = 0.07f;

    protected override void OnCreated() => battle.eventWaveBeaten.AddListener(OnWaveBeaten);

    protected override void OnDestroyed() => battle.eventWaveBeaten.RemoveListener(OnWaveBeaten);

    private void OnWaveBeaten(int wave)
    {
        foreach (var foe in battle.foeFormation.Fighters)
            StartRoutine(Vanish(foe));
        if (wave == battle.MaxWave)
            StartRoutine(Cheer());
    }

    private IEnumerator Vanish(CharacterEntity foe)
    {
        yield return Wait.Seconds(LyingSeconds);
        Assets.Get<Template<GameEffect>>(AssetKind.Effect, "puff")
            .Instantiate(foe.Transform.Position, Quaternion.Identity, SceneObject);
        // The loop ends before a scale of 0 is set, so switching the object off afterwards is what
        // removes the last sliver.
        for (float left = 1; left > 0; left -= Time.Delta / VanishingSeconds)
        {
            foe.Transform.LocalScale = new(left);
            yield return null;
        }
        foe.SceneObject.SetActive(false);
    }

    private IEnumerator Cheer()
    {
        var cheer = Assets.Get<AnimationClip>(AssetKind.Clip, "cheer");
        yield return Wait.Seconds(LyingSeconds);
        BattleCamera.TurnToTheWinners();
        // The list is a snapshot, because the routine pauses between heroes and the formation may
        // change meanwhile. The third hero starts 0.14 seconds after the first.
        foreach (var hero in battle.playerFormation.GetCharacters(deadCharacter: false).ToList())
        {
            hero.ChangeActionClip(cheer);
            hero.CacheAnimator.SetBool(CharacterEntity.ANIM_KEY_DO_ACTION, true);
            yield return Wait.Seconds(BetweenCheers);
        }
    }
}
