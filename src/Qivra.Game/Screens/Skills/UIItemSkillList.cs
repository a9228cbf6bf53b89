namespace Qivra.Game.Screens;

/// <summary>Keeps a skill list on the character that an item card shows, and hides it for any other item.</summary>
public class UIItemSkillList : Component
{
    public UIItem? uiItem;
    public UISkillList? uiSkillList;

    protected override void OnCreated()
    {
        if (uiItem is null)
            return;
        uiItem.eventUpdate.Bind(OnItemDataUpdate);
        // A card on a hidden screen usually gets its item before this component is created.
        OnItemDataUpdate(uiItem);
    }

    protected override void OnFirstFrame()
    {
        if (uiItem is null)
            uiSkillList?.Hide();
    }

    protected override void OnDestroyed() => uiItem?.eventUpdate.RemoveListener(OnItemDataUpdate);

    public void OnItemDataUpdate(UIDataItem ui)
    {
        if (ui.GetData() is PlayerItem { CharacterData: { } character })
        {
            uiSkillList?.SetListItems(character.skills);
            uiSkillList?.Show();
        }
        else
        {
            uiSkillList?.Hide();
        }
    }
}
