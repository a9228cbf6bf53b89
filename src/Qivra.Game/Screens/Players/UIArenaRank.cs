/*
 * Shows an arena rank's title, description, icon and highlight. UpdateData and Clear both go
 * through SetupInfo, which ignores null, so Clear changes no widget.
 */
namespace Qivra.Game.Screens;

public class UIArenaRank : UIDataItem<ArenaRank>
{
    public Label? textTitle;
    public Label? textDescription;
    public Image? imageIcon;
    public Image? imageHighlight;

    public override void UpdateData() => SetupInfo(data);

    public override void Clear() => SetupInfo(null);

    /// <summary>
    /// A rank whose Id is null or empty counts as empty, just like no rank.
    /// </summary>
    public override bool IsEmpty() => string.IsNullOrEmpty(data?.Id);

    /// <summary>Without a rank the widgets keep what they show.</summary>
    public void SetupInfo(ArenaRank? data)
    {
        if (data is null)
            return;
        textTitle?.Text = data.Title;
        textDescription?.Text = data.Description;
        imageIcon?.Sprite = data.icon;
        imageHighlight?.Sprite = data.highlight;
    }
}
