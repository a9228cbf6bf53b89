namespace Qivra.Content.Scenes;

/// <summary>What the shops, the forge and the achievements have in common.</summary>
internal static class OfferPieces
{
    public const float ChipSide = 56;

    /// <summary>The card of something that waits for the player to take it.</summary>
    public static readonly PanelStyle Ready = Surface.Tinted(Palette.Green.Darker(0.35f));

    private static Template<UIItem> ItemChip { get; } = Template.Of<UIItem>(card => Counted(card, ChipSide));

    /// <summary>An item in its frame, with the amount when there are several.</summary>
    public static SceneObject Counted(UIItem card, float side)
    {
        var amount = ItemCards.Figure();
        card.eventSetupInfo.Wire(item => amount.Text = item.amount > 1 ? "×" + item.amount.Grouped() : "");
        return ItemCards.Frame(card, side).Containing(amount);
    }

    /// <summary>A row of everything that a view's record grants, which follows the view.</summary>
    public static SceneObject Contents(UIDataItem view, Func<BaseRewardData?> record)
    {
        var row = Row(Gap.Tiny).Height(ChipSide);
        view.eventUpdate.Wire(_ => ShowContents(row, record()));
        return row;
    }

    public static void ShowContents(SceneObject row, BaseRewardData? source)
    {
        row.DestroyChildren();
        if (source is null)
            return;
        row.AddChildren(
            Chip(Database.hardCurrency.icon, source.rewardHardCurrency),
            Chip(Database.softCurrency.icon, source.rewardSoftCurrency),
            Chip(Art("ui/exp"), (source as Achievement)?.rewardPlayerExp ?? 0));
        foreach (var reward in source.rewardItems)
            ItemChip.Instantiate(row).SetData(new PlayerItem { dataId = reward.Id, amount = reward.amount });
    }

    /// <summary>Scrolling tiles, which grow on a tall screen until that many rows fill the view.</summary>
    public static SceneObject Shelf<T>(UIList<T> list, Vector2 cell, int columns, int rows) where T : Component
    {
        var grid = (list.container = Tiles(cell, columns: columns)).Require<GridLayout>();
        var view = Scroll(list.container);
        return Stack(view, list.emptyInfoObject).EachFrame(() =>
            grid.CellSize = cell with { Y = Math.Max(cell.Y, MathF.Floor(view.Rect.Size.Y / rows) - Gap.Medium) });
    }

    /// <summary>A picture in a pool of light.</summary>
    public static SceneObject Lit(SceneObject picture, Color light) =>
        Stack(Shape(Surface.Glow(light)).Floating(Anchors.Fill).Margin(-Gap.Medium), picture);

    public static Button BuyButton(UICurrency price) =>
        PriceButton("TEXT_SHOP_BUY", price, Style.Confirm).Height(Measure.Touch + Gap.Tiny);

    /// <summary>Lies over a whole card and keeps the pointer from it.</summary>
    public static SceneObject Stamp(string key, Color color) =>
        Stack(Tag(Text(key, TextStyle.Heading.Outlined()), color).Padding(Gap.Large, Gap.Tiny)
                .At(Anchors.Center).Do(tag => tag.GetRect().Rotation = 8).PopsIn(fromScale: 2))
            .On(Surface.Scrim with { Radius = Radius.Medium }).Floating(Anchors.Fill).Hidden();

    private static SceneObject? Chip(Sprite? icon, int amount) => amount <= 0 ? null :
        Row(Gap.Tiny, Icon().Do(image => image.Sprite = icon), Value(text: amount.Grouped()))
            .Padding(Gap.Tiny, 0, Gap.Small, 0).Height(ChipSide).On(Surface.Well, blocksPointer: false);
}
