using System.Collections;
using Qivra.Content.Models;

namespace Qivra.Content.Scenes;

/// <summary>The title: the first heroes on the road through the meadow, and the way in.</summary>
public static class LoginScene
{
    public const string Name = "LoginScene";

    private const string Scenery = "meadow";
    private const int LongestCredential = 64;
    private const float FormOffset = 332, LogoOffset = -280, CameraOffset = 2.7f;
    private static readonly Vector2 LogoSize = new(640, 240);

    /// <summary>
    /// Sculpts the heroes and the landscape of the title on another thread while the first frames are drawn, so that the
    /// title's own frames need not, and every other model once the title has been drawn.
    /// </summary>
    /// <returns>The sculpting, which logs what fails in it.</returns>
    public static Task Prepare() => Sculpting.Begin(Assets,
        [.. Database.startCharacters.Select(hero => (AssetKind.Model, hero.model?.Name ?? "")), (AssetKind.Scenery, Scenery)]);

    public static SceneObject Build()
    {
        var manager = new LoginSceneManager();
        manager.clickStartObject = Tappable(Stack(
                Pill(Text("TEXT_TAP_TO_START", TextStyle.Heading).Blinks())
                    .Padding(2 * Gap.Large, Gap.Small).At(Anchors.Bottom, 0, 2 * Gap.Large)))
            .Do(start => start.Looks = start.Looks with { Hover = new(Brightness: 1), Pressed = new(Brightness: 1.1f) })
            .OnEnter().OnClick(manager.OnClickStart).Named("Start");
        manager.loginDialog = SignInForm(manager).Hidden();
        manager.registerDialog = RegisterForm(manager).Hidden();
        var logo = Picture("backdrops/logo", ImageFit.Contain).Size(LogoSize).At(Anchors.Top, 0, -2 * Gap.Large).Bobs();

        return new SceneObject(Name).AddChildren(
            new SceneObject("Camera", new Camera { FieldOfView = 34 }, new MakeWayForForms(manager, logo.Rect))
                .Placed(new(0, 2.6f, -11.5f), pitch: 3),
            Props.Landscape(Scenery, speed: 2.2f),
            new SceneObject("Party").AddChildren([.. Database.startCharacters.Select(Walker)]),
            Props.Music("music_lobby"),
            Interface(0, logo, manager.clickStartObject, manager.loginDialog, manager.registerDialog,
                SettingsDialog.Languages().At(Anchors.TopRight, -Gap.Medium, -Gap.Medium)),
            new SceneObject("Login", manager, new LetsTheRestBeSculpted()));
    }

    private static SceneObject? Walker(CharacterItem hero, int place) =>
        Props.Actor(hero)?.Placed(new(1.9f - 1.9f * place, 0, place % 2 - 0.5f), yaw: 90).With(new Jog());

    private static UIAuthentication SignInForm(LoginSceneManager manager)
    {
        var form = new UIAuthentication();
        manager.storedLoginFailedObject = Text("TEXT_STORED_LOGIN_FAILED", TextStyle.Note.In(Palette.Gold)).Centered().Hidden();
        return Form(form, "TEXT_WELCOME", manager.ReturnToStart,
            manager.storedLoginFailedObject,
            Button("TEXT_PLAY_AS_GUEST", Style.Main, "ui/play").OnClick(form.OnClickGuestLogin),
            Row(Divider().Grow(), Text("TEXT_OR_WITH_ACCOUNT", TextStyle.Caption), Divider().Grow()),
            Credentials(form),
            CheckBox("TEXT_REMEMBER_ME", form.IsRememberLogin).OnChange(isOn => form.IsRememberLogin = isOn),
            Actions(
                Button("TEXT_NEW_ACCOUNT", Style.Quiet).Grow().OnClick(manager.SwitchToRegisterDialog),
                Button("TEXT_SIGN_IN").Grow().OnEnter().OnClick(form.OnClickLogin)));
    }

    private static UIAuthentication RegisterForm(LoginSceneManager manager)
    {
        var form = new UIAuthentication();
        form.eventRegister.Wire(form.OnClickLogin);
        return Form(form, "TEXT_NEW_ACCOUNT", manager.SwitchToLoginDialog,
            Text("TEXT_NEW_ACCOUNT_HINT", TextStyle.Quiet).Centered(),
            Credentials(form),
            Button("TEXT_REGISTER", Style.Main).OnEnter().OnClick(form.OnClickRegister));
    }

    // The landscape stays bright behind the forms: nothing else on the screen could be tapped by mistake.
    private static UIAuthentication Form(
        UIAuthentication form, string titleKey, Action close, params ReadOnlySpan<SceneObject?> content)
    {
        var dialog = Dialog(titleKey, content).Wide(Measure.SidePanel + 2 * Gap.Large).Closable(close).Undimmed();
        WindowOf(dialog).At(Anchors.Center, FormOffset, -Gap.Large);
        form.eventLogin.Wire(form.Hide);
        form.eventLogin.Wire(() => form.Password = "");
        return dialog.Named(titleKey + " form").Add(form);
    }

    private static SceneObject Credentials(UIAuthentication form) => Column(
        form.inputUsername = Field("TEXT_USERNAME", limit: LongestCredential),
        form.inputPassword = Field("TEXT_PASSWORD", InputContentType.Password, LongestCredential));

    /// <summary>Lets the models that the title does not show be sculpted once its first frame has been drawn.</summary>
    private sealed class LetsTheRestBeSculpted : Component
    {
        protected override void OnFirstFrame() => StartRoutine(AfterTheFrame());

        private static IEnumerator AfterTheFrame()
        {
            yield return Wait.EndOfFrame;
            Sculpting.FirstScreenShown();
        }
    }

    private sealed class Jog : Component
    {
        protected override void OnFirstFrame() =>
            SceneObject.Require<CharacterEntity>().CacheAnimator.SetFloat(CharacterEntity.ANIM_KEY_SPEED, 1);
    }

    /// <summary>Pans the camera and the logo aside while a form is open, so that it hides neither logo nor heroes.</summary>
    private sealed class MakeWayForForms(LoginSceneManager manager, WidgetRect logo) : Component
    {
        private const float Easing = 14;

        private float aside;

        protected override void OnEachFrame()
        {
            bool isFormOpen = manager.loginDialog!.IsVisible() || manager.registerDialog!.IsVisible();
            aside = float.Lerp(aside, isFormOpen ? 1 : 0, 1 - MathF.Exp(-Easing * Time.UnscaledDelta));
            logo.AnchoredPosition = logo.AnchoredPosition with { X = aside * LogoOffset };
            Transform.LocalPosition = Transform.LocalPosition with { X = aside * CameraOffset };
        }
    }
}
