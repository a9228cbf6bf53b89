namespace Qivra.Game.Screens;

/// <summary>An amount of a currency with its icon: a price tag, a reward line or a balance.</summary>
public class UICurrency : UIDataItem<PlayerCurrency>
{
    public Image? imageIcon;
    public Label? textAmount;

    public override void UpdateData() => SetupInfo(data);

    public override void Clear() => SetupInfo(null);

    public override bool IsEmpty() => string.IsNullOrEmpty(data?.dataId);

    /// <summary>Whether the player could pay the amount shown as a price. No price is free.</summary>
    public bool IsAffordable => data is null || PlayerCurrency.HaveEnough(data.dataId, data.amount);

    public void SetupInfo(PlayerCurrency? data)
    {
        imageIcon?.Sprite = data?.CurrencyData.icon;
        textAmount?.Text = (data?.amount ?? 0).Grouped();
    }

    /// <summary>Shows any amount of a currency, whatever the player has of it.</summary>
    public void SetAmount(string currencyId, int amount) =>
        SetData(new PlayerCurrency { playerId = Player.CurrentPlayerId, dataId = currencyId, amount = amount });

    public void SetSoftAmount(int amount) => SetAmount(GameInstance.GameDatabase.softCurrency.id, amount);

    public void SetHardAmount(int amount) => SetAmount(GameInstance.GameDatabase.hardCurrency.id, amount);
}
