/*
 * Shows a skill's title, description and icon, singly or as cards in a list. UpdateData and Clear
 * both go through SetupInfo, which blanks the widgets when it is given null. The generic bases
 * hold the behaviour, and the closed classes at the end only fix the skill type.
 */
namespace Qivra.Game.Screens;

public abstract class BaseUISkill<TSkill> : UIDataItem<TSkill> where TSkill : BaseSkill
{
    public Label? textTitle;
    public Label? textDescription;
    public Image? imageIcon;

    public override void UpdateData() => SetupInfo(data);

    public override void Clear() => SetupInfo(null);

    public override bool IsEmpty() => string.IsNullOrEmpty(data?.Id);

    /// <summary>
    /// The parameter hides the field of the same name: a skill passed in here is displayed but not
    /// stored, so IsEmpty and ShowDataOnMessageDialog go on using the field.
    /// </summary>
    public void SetupInfo(TSkill? data)
    {
        textTitle?.Text = data?.Title ?? "";
        textDescription?.Text = data?.Description ?? "";
        imageIcon?.Sprite = data?.icon;
    }

    public void ShowDataOnMessageDialog()
    {
        if (data is not null)
            GameInstance.Singleton.ShowMessageDialog(data.Title, data.Description);
    }
}

public abstract class BaseUISkillList<TUI, TSkill> : UIRecordList<TUI, TSkill>
    where TUI : BaseUISkill<TSkill>
    where TSkill : BaseSkill
{
    /// <summary>Skills of another kind get no card.</summary>
    public void SetListItems(IEnumerable<BaseSkill?> list, Action<TUI>? onSetListItem = null) =>
        base.SetListItems(list.OfType<TSkill>(), onSetListItem);

    /// <summary>
    /// Cards are keyed by skill id, so ids should be unique within a list.
    /// </summary>
    protected override string KeyOf(TSkill data) => data.Id;
}

public class UISkill : BaseUISkill<Skill>;

public class UISkillList : BaseUISkillList<UISkill, Skill>;
