/*
 * Builds the first scene's tree: languages, audio, the game service, and the dialogs and loading
 * widgets that the GameInstance offers to the rest of the game. Build creates the GameInstance
 * first and fills its fields with each dialog as the tree is put together, all of them hidden.
 * LoadingCover then ties a full-screen cover to the instance's start, progress and finish events
 * of scene loading.
 */
namespace Qivra.Content.Scenes;

/// <summary>The first scene: everything that outlives the others.</summary>
public static class InitScene
{
    public const string Name = "InitScene";

    /// <summary>
    /// A higher number than the 0 and 1 that BattleScene gives its own interfaces.
    /// </summary>
    private const int Order = 100;

    /// <summary>
    /// Runs the alpha from 0 to 1 over the whole clip. LoadingCover looks the clip up by its name.
    /// </summary>
    private static readonly AnimationClip CoverFade =
        new AnimationClip("Show", Measure.EntranceSeconds).Animate("", Motion.Alpha, (0, 0), (1, 1));

    public static SceneObject Build(BaseGameService service, string firstScene)
    {
        var game = new GameInstance
        {
            gameDatabase = Database,
            loginScene = firstScene,
            manageScene = ManageScene.Name,
            battleScene = BattleScene.Name,
        };
        // The arguments are evaluated in order, so the game's dialog fields are set while its own
        // branch is being built. The rewards title is looked up by name inside its dialog, and
        // stays null if nothing there bears that name.
        return new SceneObject(Name).AddChildren(
            new SceneObject("Languages", new LanguageManager { languageList = GameContent.Current.Languages }),
            new SceneObject("Audio", new AudioManager(), new AudioListenerSetter()),
            new SceneObject("Game", service, game).AddChildren(Interface(Order,
                game.rewardItemsDialog = SharedDialogs.Rewards.Build().Hidden().Do(dialog =>
                    game.rewardItemsTitle = dialog.SceneObject.Find(GameInstance.RewardsTitle)?.Get<UILanguageText>()),
                game.refillStaminaDialog = RefillDialog.Build().Hidden(),
                game.inputDialog = SharedDialogs.Input.Build().Hidden(),
                game.confirmDialog = SharedDialogs.Confirm.Build().Hidden(),
                game.messageDialog = SharedDialogs.Message.Build().Hidden(),
                game.loadingObject = LoadingIndicator(),
                LoadingCover(game))));
    }

    // It takes the pointer at once, so that nothing is sent twice, but shows only when the answer is slow.
    private static SceneObject LoadingIndicator() =>
        Stack(Pill(Icon("ui/refresh", IconSize.Small).Spins(1), Text("TEXT_LOADING", TextStyle.Strong))
                .Padding(Gap.Large, Gap.Medium).At(Anchors.Center).FadesIn(delay: 0.3f))
            .On(Surface.Solid(Color.Clear)).Named("Loading").Hidden();

    private static UIBase LoadingCover(GameInstance game)
    {
        var progress = Fill(Palette.Gold);
        // Unscaled time lets the cover fade even while the game's time is slowed or stopped.
        var cover = Stack(
                Column(Gap.Medium, Text("TEXT_LOADING", TextStyle.Heading), Gauge(progress).Width(Measure.SidePanel))
                    .Centered().At(Anchors.Center))
            .On(Surface.Solid(Palette.Backdrop)).Named("Cover")
            .With(new WidgetGroup()).With(new AnimationPlayer(CoverFade) { UseUnscaledTime = true })
            .With(new UIAnimationExtension())
            .Add(new UIBase());
        game.onLoadSceneStart.Wire((_, _) =>
        {
            // The cover is shown first and its clip is then pushed to the end, where alpha is 1,
            // so it is opaque from the start.
            cover.Show();
            // The next frame builds the scene and may be a long one, so the cover cannot wait for its fade.
            cover.SceneObject.Require<AnimationPlayer>()[CoverFade.Name].NormalizedTime = 1;
        });
        game.onLoadSceneProgress.Wire((_, share) => progress.FillAmount = share);
        // The last share is written before hiding, so the gauge does not fade out on an older
        // value.
        game.onLoadSceneFinish.Wire((_, share) =>
        {
            progress.FillAmount = share;
            cover.Hide();
        });
        return cover;
    }
}
