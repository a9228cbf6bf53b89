/*
 * Builds the adventure page, where each chapter gets a banner, a UIStageGroup and a hidden page of
 * stage tiles. One manager holds the groups, and one ToggleGroup joins the banners. Choosing a
 * banner stores that chapter's Show in showChosen and runs it; opening the screen runs whichever
 * was stored last. Tiles come from StageCards, and each list is linked to the preparation screen
 * through its uiStagePreparation.
 */
namespace Qivra.Content.Scenes;

/// <summary>The chapters' banners at the left, the stages of the chosen one at the right.</summary>
public static class AdventureScreen
{
    private const float BannerWidth = 280, ShortestCard = 256, TallestCard = 380;
    private const int CardRows = 2;

    public static UIBase Build(Lobby lobby)
    {
        var manager = new UIStageGroupManager();
        var banners = Column().Width(BannerWidth).With(new ToggleGroup());
        var pages = Stack().Grow();
        Action? showChosen = null;
        foreach (var chapter in Chapter.All)
        {
            var list = StageList(lobby, chapter);
            // The group's unlocking stage is the first in the database's order that has the
            // chapter's tag, or null for a chapter without stages.
            var group = new UIStageGroup
            {
                unlockByStage = chapter.Stages.FirstOrDefault(),
                stageContainer = list,
                stageGroupManager = manager,
            };
            // Show is a local function of this pass of the loop, so each banner keeps its own list
            // and group. The assignment comes first, then the call.
            var banner = Banner(chapter, group, isOn: chapter == Chapter.Current).OnChosen(() => (showChosen = Show)());
            banner.Group = banners.Get<ToggleGroup>();
            // Only remembered here, not run: the page is filled when the screen's eventShow fires.
            if (banner.IsOn)
                showChosen = Show;
            manager.stageGroups = [.. manager.stageGroups, group];
            banners.AddChildren(banner);
            pages.AddChildren(list);

            void Show()
            {
                // Shown before its group activates it, or the list would also show itself, and ask the service twice.
                list.Show();
                group.ShowStages();
            }
        }

        var screen = lobby.Page("TEXT_MENU_ADVENTURE", "ui/adventure", Panes(banners, pages)).With(manager).Add(new UIBase());
        screen.eventShow.Wire(() => showChosen?.Invoke());
        return screen;
    }

    private static Toggle Banner(Chapter chapter, UIStageGroup group, bool isOn)
    {
        var stars = Value(TextStyle.SmallOverlay);
        // Counted anew each frame, so new stars appear without a rebuild. A chapter of 4 stages
        // with 9 stars reads 9/12.
        var progress = Figure("ui/star", stars)
            .EachFrame(() => stars.Text = $"{chapter.Stars}/{chapter.Stages.Count * Chapter.StarsAStage}");
        var veil = Stack(Icon("ui/lock", Measure.ButtonHeight).At(Anchors.Center, 0, Gap.Medium))
            .On(Surface.Scrim, blocksPointer: false).Hidden();
        var ring = Shape(Surface.Highlight(Palette.Blue));
        // The veil and the progress both start hidden, and the group is given them as its locked
        // and unlocked looks.
        group.lockObjects = [veil];
        group.unlockObjects = [progress.Hidden()];
        // The name has a strip of its own under the art, which a short window would otherwise push it into.
        var banner = Stack(
            Column(Gap.None,
                Stack(Picture($"banners/{chapter.Tag}"), veil).Grow(),
                Row(Text(chapter.TitleKey, TextStyle.Overlay).Grow(), progress).Padding(Gap.Medium, Gap.Tiny)
                    .On(Surface.Solid(Palette.Ink.WithAlpha(0.85f)))).Clipped(),
            Shape(Surface.Outline with { Radius = Radius.Medium }),
            ring);
        return Toggling(banner.Grow().Named(chapter.TitleKey).With(group), ring, isOn: isOn);
    }

    private static UIStageList StageList(Lobby lobby, Chapter chapter)
    {
        // Half the stages, rounded up, kept between 2 and 3 columns: 3 stages give 2 columns, 5
        // give 3, and 10 also give 3 and so run to more than two rows.
        var tiles = Tiles(
            new(BannerWidth, ShortestCard), Gap.Medium, columns: Math.Clamp((chapter.Stages.Count + 1) / CardRows, 2, 3));
        var scroll = Scroll(tiles);
        var list = new UIStageList
        {
            stageTags = [chapter.Tag],
            showOnlyAvailableStages = true,
            uiStagePreparation = lobby.Screen(StagePreparationScreen.Build),
            itemPrefab = StageCards.Tile,
            container = tiles,
        };
        // The service lists only what is open today. The others keep their places, to show when they will be.
        list.eventListed.Wire(() =>
        {
            // Going up from index 0 matters: a tile once placed stays put while the later ones are
            // moved in behind it.
            foreach (var (index, stage) in chapter.Stages.Index())
                (list.GetListItem(stage.Id) ?? list.SetListItem(stage))?.SceneObject.SiblingIndex = index;
        });
        // Follows the window's height. If 700 is left after the gaps, a card is 350 high; if 500
        // is left, 250 is raised to 256 and the rows scroll.
        tiles.EachFrame(() => tiles.Require<GridLayout>().CellSize = new(BannerWidth,
            Math.Clamp(MathF.Floor((scroll.Rect.Size.Y - 2 * Gap.Medium) / CardRows), ShortestCard, TallestCard)));

        // One counter for each custom stamina that some stage of the chapter requires. The query
        // is lazy and builds widgets, so it must be enumerated only once, as the heading does.
        var keys = Database.customStaminas
            .Where(kind => chapter.Stages.Exists(stage => stage.requireCustomStamina == kind.id))
            .Select(kind => LobbyHeader.Stamina(new UIPlayerStamina { staminaId = kind.id }, kind).SceneObject);
        var heading = Row(Gap.Medium,
            [Text(chapter.TitleKey, TextStyle.Title),
                Text(chapter.StoryKey, TextStyle.Quiet).Lines(1).Grow(), .. keys]);
        // Hidden at first, because the pages of all chapters lie in the same stack.
        return Column(Gap.None, heading.Height(Measure.Touch).Margin(Gap.Small, 0), scroll).Hidden().Add(list);
    }
}
