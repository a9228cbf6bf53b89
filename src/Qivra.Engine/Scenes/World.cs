namespace Qivra.Engine.Scenes;

/// <summary>The live scene tree: the current scene and the objects that outlive scenes.</summary>
public static class World
{
    public static IReadOnlyList<SceneObject> TopObjects => Root.Children;

    internal static SceneObject Root { get; } = SceneObject.CreateRoot();

    public static SceneObject Add(SceneObject sceneObject)
    {
        sceneObject.SetParent(null);
        return sceneObject;
    }

    public static T? Find<T>(bool includeInactive = false) where T : class => Root.GetInChildren<T>(includeInactive);

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class => Root.GetAllInChildren<T>(includeInactive);
}
