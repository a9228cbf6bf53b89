namespace EditorUtils;

public record struct SceneRef
{
    /// <summary>The scene's source, for a designer's tool; the game goes by the name.</summary>
    public object? sceneAsset;
    public string? sceneName;

    public string SceneName
    {
        readonly get => sceneName ?? "";
        set => sceneName = value;
    }

    public static implicit operator string(SceneRef scene) => scene.SceneName;

    public readonly bool IsSet() => !string.IsNullOrEmpty(sceneName);
}
