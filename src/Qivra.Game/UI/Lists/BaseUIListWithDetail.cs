namespace Qivra.Game.UI;

/// <summary>A screen with a list, of which one entry stays picked and is shown again on a detail card.</summary>
public abstract class BaseUIListWithDetail<TView, TData> : UIBase where TView : UIDataItem<TData> where TData : class
{
    public TView? uiSelectedInfo;

    protected abstract UIList<TView>? Entries { get; }

    public override void Hide()
    {
        base.Hide();
        Entries?.ClearListItems();
    }

    public virtual void SelectItem(UIDataItem ui) => uiSelectedInfo?.CopyDataFromUI(ui);

    public virtual void DeselectItem(UIDataItem ui) => ui.Selected = true;

    protected abstract string? SubjectOf(TData? data);

    /// <summary>Picks the detail card's entry in a rebuilt list, or else the first, which redraws the card.</summary>
    protected void RestorePick()
    {
        if (uiSelectedInfo is null || Entries?.UIEntries.Values is not { } cards)
            return;
        string? picked = SubjectOf(uiSelectedInfo.data);
        (cards.FirstOrDefault(card => SubjectOf(card.data) == picked) ?? cards.FirstOrDefault())?.Select();
    }
}
