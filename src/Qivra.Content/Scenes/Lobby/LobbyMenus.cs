/*
 * Builds the lobby's three menus, laid over one another in a stack and each anchored to its own
 * edge: social entries on the left, battle banners at the bottom right and the dock at the bottom
 * left. Taps mostly go through Lobby.Open, which builds a screen on first use and then moves
 * forward to it.
 */
namespace Qivra.Content.Scenes;

internal static class LobbyMenus
{
    /// <summary>
    /// X is the width of the banner column; Y is the average height of its banners, which Battles
    /// scales.
    /// </summary>
    private static readonly Vector2 BannerSize = new(288, 128);

    public static SceneObject Build(Lobby lobby) => Stack(Social(lobby), Battles(lobby), Dock(lobby)).Padding(Gap.Medium);

    /// <summary>
    /// Screens are passed as the static methods themselves, because the lobby remembers built
    /// screens by delegate, and delegates to the same static method compare equal. The team entry
    /// goes through TeamScreen.Open instead, as it also needs a formation type.
    /// </summary>
    private static SceneObject Dock(Lobby lobby) => Row(Gap.Small,
            DockButton("ui/heroes", "TEXT_MENU_HEROES").OnClick(() => lobby.Open(InventoryScreens.Heroes)),
            DockButton("ui/bag", "TEXT_MENU_BAG").OnClick(() => lobby.Open(InventoryScreens.Bag)),
            DockButton("ui/team", "TEXT_MENU_TEAM").OnClick(() => TeamScreen.Open(lobby, EFormationType.Stage)),
            DockButton("ui/summon", "TEXT_MENU_SUMMON").OnClick(() => lobby.Open(SummonScreen.Build)),
            DockButton("ui/shop", "TEXT_MENU_SHOP").OnClick(() => lobby.Open(ShopScreen.Build)),
            DockButton("ui/craft", "TEXT_MENU_CRAFT").OnClick(() => lobby.Open(CraftScreen.Build)),
            DockButton("ui/achievements", "TEXT_MENU_ACHIEVEMENTS").OnClick(() => lobby.Open(AchievementsScreen.Build))
                .Containing(Badges.Counting(new UIAchievementsCount())))
        .Padding(Gap.Medium, Gap.Tiny, Gap.Medium, Gap.Small).On(Surface.Glass).At(Anchors.BottomLeft).SlidesIn(-Vector2.UnitY);

    /// <summary>
    /// The factors 0.8 and 1.2 make the adventure stand out while the sum stays that of two equal
    /// banners: 102.4 + 153.6 = 256.
    /// </summary>
    private static SceneObject Battles(Lobby lobby) => Column(Gap.Medium,
            Banner("banners/arena", "ui/arena", "TEXT_MENU_ARENA", Style.Plain).Height(0.8f * BannerSize.Y)
                .OnClick(() => lobby.Open(ArenaScreen.Build)),

            Banner("banners/meadow", "ui/adventure", "TEXT_MENU_ADVENTURE", Style.Main).Height(1.2f * BannerSize.Y)
                .OnClick(() => lobby.Open(AdventureScreen.Build)))
        .Width(BannerSize.X).At(Anchors.BottomRight).SlidesIn(Vector2.UnitX);

    /// <summary>
    /// Whether the game is online is checked here, while the menu is built, so the entries do not
    /// follow a later change. Offline the mail entry also goes without its count badge. The offset
    /// by the header's height keeps the column clear of the profile.
    /// </summary>
    private static SceneObject Social(Lobby lobby) => Column(Gap.Small,
            Lobby.OnlineOnly(SideButton("ui/friends", "TEXT_MENU_FRIENDS"), () => lobby.Open(FriendsScreen.Build)),
            Lobby.OnlineOnly(SideButton("ui/clan", "TEXT_MENU_CLAN"), () => lobby.Open(ClanScreen.Build)),
            Lobby.OnlineOnly(SideButton("ui/raid", "TEXT_MENU_RAID"), () => lobby.Open(BossScreens.Raid)),
            Lobby.OnlineOnly(SideButton("ui/chat", "TEXT_MENU_CHAT"), () => lobby.Open(ChatScreen.Build)),
            Lobby.OnlineOnly(SideButton("ui/mail", "TEXT_MENU_MAIL"), () => lobby.Open(MailScreen.Build))
                .Containing(Lobby.IsOnline ? MailScreen.CountBadge() : null))
        .Padding(0, Gap.Small).On(Surface.Glass).At(Anchors.TopLeft, 0, -Lobby.HeaderHeight).SlidesIn(-Vector2.UnitX);

    private static Button DockButton(string icon, string key) => MenuButton(icon, key, IconSize.Dock);

    /// <summary>
    /// The fixed width keeps the entries equally wide, whatever the length of their labels.
    /// </summary>
    private static Button SideButton(string icon, string key) =>
        MenuButton(icon, key, Measure.ButtonHeight).Width(IconSize.Dock + Gap.Small);

    /// <summary>
    /// The label's left margin leaves room for the icon, which floats over the bottom left corner
    /// and takes no space in the column.
    /// </summary>
    private static Button Banner(string picture, string icon, string key, Style style) => Tappable(
        Column(Gap.None,
                Stack(Picture(picture)).Clipped(Radius.Medium - Gap.Tiny).Grow(),
                Text(key, style.Text with { Size = TextSize.Heading }).Centered().Margin(IconSize.Large, 0, 0, 0),
                Icon(icon, IconSize.Dock).Floating(Anchors.BottomLeft, Gap.Small, Gap.Small))
            .Padding(Gap.Tiny + 2, Gap.Tiny + 2, Gap.Tiny + 2, Gap.Small).On(style.Face).Named(key));
}
