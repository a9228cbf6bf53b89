/*
 * Gives a record a text id and up to three optional icons.
 */
namespace Qivra.Core.Data;

public interface IGameData
{
    string Id { get; }
    Sprite? Icon { get; }
    Sprite? Icon2 { get; }
    Sprite? Icon3 { get; }
}
