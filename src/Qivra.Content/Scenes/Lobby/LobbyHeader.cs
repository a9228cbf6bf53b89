/*
 * Builds the two parts of the bar at the top of the lobby: the player's profile on the left, and
 * staminas, currencies and the settings button on the right. Both parts store their views in the
 * UIAllPlayerInfo they are given, so they must receive the same one to be filled together. That
 * component itself is attached to the balances row.
 */
namespace Qivra.Content.Scenes;

public static class LobbyHeader
{
    private const float ProfileWidth = 320, BalanceWidth = 148;

    public static UIPlayer Profile(UIAllPlayerInfo header)
    {
        var player = header.uiPlayer = new UIPlayer();
        var level = player.uiLevel = new UILevel();
        var medal = Stack(level.textLevel = Value(TextStyle.Heading.In(Palette.OnGold) with { Shadow = default }).Centered())
            .Padding(Gap.Tiny, 0, Gap.Tiny, Gap.Tiny).Size(IconSize.Large)
            .On(Style.Main.Face with { Radius = Radius.Round });
        return Row(medal, Column(Gap.None, player.textProfileName = Value(), Levels.Progress(level)).Grow())
            .Padding(0, 0, Gap.Large, 0).Width(ProfileWidth).On(Surface.Pill)
            .At(Anchors.TopLeft, Gap.Medium, -Gap.Small)
            .With(level).Add(player);
    }

    /// <summary>
    /// The two currency views are built alike; only the header field each is assigned to tells them
    /// apart.
    /// </summary>
    public static UIAllPlayerInfo Balances(Lobby lobby, UIAllPlayerInfo header) => Row(Gap.Medium,
            header.uiStageStamina = Stamina(new UIStamina(), Database.stageStamina),
            header.uiArenaStamina = Stamina(new UIStamina(), Database.arenaStamina),
            header.uiSoftCurrency = Currency(),
            header.uiHardCurrency = Currency(),
            Tappable(Icon("ui/settings", Measure.Touch + Gap.Tiny)).Named("Settings")
                .OnClick(() => lobby.Show(SettingsDialog.Build)))
        .Height(Lobby.HeaderHeight).At(Anchors.TopRight, -Gap.Medium).Named("Header").Add(header);

    /// <summary>The live amount of a stamina with its countdown. A tap offers a refill.</summary>
    public static UIStamina Stamina(UIStamina view, Stamina stamina)
    {
        // The plus is mere decoration without a click of its own, since the whole pill is
        // tappable.
        var plus = Stack(Icon("ui/plus", IconSize.Tiny - Gap.Tiny).At(Anchors.Center))
            .Size(IconSize.Small).On(Surface.Bar(Palette.DeepGreen));
        // The countdown starts hidden and is left to the stamina view, which holds the label.
        var pill = Balance(view.imageIcon = Icon(), view.textAmount = Value()).Containing(
            view.recoveryingTime = Value(TextStyle.Caption).Hidden(), plus);
        // The width set here replaces the one from Balance, as this pill must also hold the
        // countdown and the plus. The stamina's id both names the object and tells the dialog what
        // to refill.
        return Tappable(pill.Padding(Gap.Tiny, 0, Gap.Small, 0).Width(BalanceWidth + Gap.Large).Named(stamina.id))
            .OnClick(() => GameInstance.Singleton.ShowRefillStaminaDialog(stamina.id)).SceneObject.Add(view);
    }

    private static UICurrency Currency()
    {
        var view = new UICurrency();
        return Balance(view.imageIcon = Icon(), view.textAmount = Value().Aligned(Align.End)).Add(view);
    }

    private static SceneObject Balance(Image icon, Label amount) =>
        Row(Gap.Tiny, icon, amount.Grow()).Padding(Gap.Tiny, 0, Gap.Medium, 0)
            .Size(BalanceWidth, Measure.Touch).On(Surface.Pill);
}
