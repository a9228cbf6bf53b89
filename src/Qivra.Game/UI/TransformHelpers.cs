/*
 * Lets code that holds a Transform clear its scene object's children, or switch the components
 * that GetAllInChildren finds on or off.
 */
namespace Qivra.Game.UI;

public static class TransformHelpers
{
    public static void RemoveAllChildren(this Transform transform) => transform.SceneObject.DestroyChildren();

    public static void EnableComponentsInChildren<T>(this Transform transform, bool enabled) where T : Component
    {
        foreach (var component in transform.SceneObject.GetAllInChildren<T>())
            component.Enabled = enabled;
    }
}
