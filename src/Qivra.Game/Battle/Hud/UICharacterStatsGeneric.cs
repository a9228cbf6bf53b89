/*
 * Redraws the panel from its character on each frame, so whoever creates it only has to assign the
 * character. Without a character, or with one that has no item, the frame is skipped and the last
 * drawing stays. Unless told not to, the panel also follows the character's container.
 */
namespace Qivra.Game.Battle;

/// <summary>A fighter's hit points, level and buffs, usually over its head.</summary>
public class UICharacterStatsGeneric : UIBase
{
    public Label? textTitle;
    public Image? imageIcon;
    public SceneObject? characterStatsRoot;
    public Label? textHpPerMaxHp;
    public Label? textHpPercent;
    public Image? imageHpGage;
    public UILevel? uiLevel;
    public UICharacterBuff[] uiBuffs = [];
    public BaseCharacterEntity? character;
    public bool notFollowCharacter;

    private UIFollowWorldObject? tempObjectFollower;

    public UIFollowWorldObject? TempObjectFollower => tempObjectFollower ??= SceneObject.Get<UIFollowWorldObject>();

    public void ShowCharacterStats() => characterStatsRoot?.SetActive(true);

    public void HideCharacterStats() => characterStatsRoot?.SetActive(false);

    protected override void OnCreated()
    {
        base.OnCreated();
        // A fixed panel has both followers switched off and is made opaque by hand. This happens
        // only on creation, so the flag must be set before; a later change affects just the target
        // given each frame.
        if (notFollowCharacter && TempObjectFollower is { } follower)
        {
            follower.Enabled = follower.TempPositionFollower.Enabled = false;
            follower.TempPositionFollower.TempCanvasGroup.Alpha = 1;
        }
        // The fallback below reads root, so this has to run before it.
        ValidateRoot();
        characterStatsRoot ??= root;
    }

    protected override void OnEachFrame()
    {
        if (character?.Item is not { } item)
            return;
        if (!notFollowCharacter)
            TempObjectFollower?.targetObject = character.uiContainer;

        HitPoints.Draw(character.Hp, character.MaxHp, textHpPerMaxHp, textHpPercent, imageHpGage);
        textTitle?.Text = item.ItemData?.Title ?? "";
        imageIcon?.Sprite = item.ItemData?.icon;
        uiLevel?.SetLevel(item);
        // Entries beyond the buffs get null and hide, and buffs beyond the entries are not shown:
        // three entries and five buffs show the first three.
        for (int i = 0; i < uiBuffs.Length; i++)
            uiBuffs[i].SetBuff(i < character.Buffs.Count ? character.Buffs.GetAt(i).Value : null);
    }
}
