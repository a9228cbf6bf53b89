using Qivra.Content.Scenes;

namespace Qivra.Content;

/// <summary>Starts the game on whatever host steps the engine.</summary>
public static class Startup
{
    /// <summary>The scenes that need nobody signed in, so that the game can begin with them.</summary>
    public static IReadOnlyList<string> FirstScenes { get; } = [LoginScene.Name, ControlsDemo.Name];

    public static void Begin(BaseGameService service, string firstScene = LoginScene.Name)
    {
        SceneManager.Register(InitScene.Name, () => InitScene.Build(service, firstScene));
        SceneManager.Register(LoginScene.Name, LoginScene.Build);
        SceneManager.Register(ManageScene.Name, ManageScene.Build);
        SceneManager.Register(BattleScene.Name, BattleScene.Build);
        SceneManager.Register(ControlsDemo.Name, ControlsDemo.Build);
        SceneManager.Load(InitScene.Name);
    }
}
