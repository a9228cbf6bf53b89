namespace Qivra.Engine.Scenes;

/// <summary>A scene object or a component on one, for fluent helpers that take either and return what they were given.</summary>
public interface ISceneMember
{
    SceneObject SceneObject { get; }
}
