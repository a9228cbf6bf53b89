namespace Qivra.Core.Data;

/// <summary>One of the teams that a player can fill.</summary>
public class Formation : IExportable
{
    public string id = "";
    public string title = "";
    public Sprite? icon;
    public EFormationType formationType;

    public virtual string ToJson() => new ExportObject().Add(id).ToJson();
}

public enum EFormationType : byte
{
    Stage,
    Arena,
}
