namespace Qivra.Core.Export;

/// <summary>A record that the game data export can write.</summary>
public interface IExportable
{
    /// <summary>The record as a JSON object, or the empty text when it stands for nothing and is to be left out.</summary>
    string ToJson();
}
