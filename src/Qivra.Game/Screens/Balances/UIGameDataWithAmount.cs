namespace Qivra.Game.Screens;

/// <summary>The icons of any static record with an amount.</summary>
public class UIGameDataWithAmount : UIDataItem<IGameData>
{
    public Label? textAmount;
    public Image? imageIcon;
    public Image? imageIcon2;
    public Image? imageIcon3;

    public int Amount { get; set; }

    public override void UpdateData() => SetupInfo(data);

    public override void Clear()
    {
        SetupInfo(null);
        Amount = 0;
    }

    // A change of language redraws the same record, which must not lose its amount.
    public override void ForceUpdate()
    {
        int kept = IsDirty ? 0 : Amount;
        base.ForceUpdate();
        Amount = kept;
    }

    public override bool IsEmpty() => data is null;

    public void SetupInfo(IGameData? data)
    {
        imageIcon?.Sprite = data?.Icon;
        imageIcon2?.Sprite = data?.Icon2;
        imageIcon3?.Sprite = data?.Icon3;
    }

    protected override void OnEachFrame()
    {
        base.OnEachFrame();
        textAmount?.Text = data is null ? "" : Amount.Grouped();
    }
}

public class UIGameDataWithAmountList : UIDataItemList<UIGameDataWithAmount, IGameData>
{
    /// <summary>Always adds a line, so one record may be listed several times.</summary>
    public UIGameDataWithAmount? SetListItem(IGameData? data, int amount)
    {
        if (data is null || SetListItem(Guid.NewGuid().ToString()) is not { } entry)
            return null;
        entry.SetData(data);
        entry.Amount = amount;
        return entry;
    }
}
