namespace Qivra.Core.Data;

/// <summary>A named piece of static data that a designer authors.</summary>
public abstract class DataAsset
{
    public string name = "";

    public override string ToString() => $"{GetType().Name} {name}";
}
