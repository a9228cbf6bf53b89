namespace Qivra.Game.Screens;

// All that an item card knows of the screens around it, which are themselves made of item cards.

public interface IItemScreen
{
    PlayerItem? Item { get; set; }
}

public interface ISellScreen
{
    void SetSelectingItemIds(List<string>? itemIds);
}

public interface IEquipmentScreen
{
    PlayerItem? Character { get; set; }
}

public interface IFormationSelection
{
    string SelectedFormationName { get; }
}
