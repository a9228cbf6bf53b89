namespace Qivra.Core.Data;

/// <summary>Which of the player's items a list offers.</summary>
public record struct UIItemListFilterSetting()
{
    public bool showCharacter;
    public bool showEquipment;
    public bool showMaterial;
    public bool dontShowInTeamCharacter;
    public bool dontShowEquippedEquipment;
    public string category = "";
}
