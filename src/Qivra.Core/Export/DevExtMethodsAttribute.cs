namespace Qivra.Core.Export;

/// <summary>Marks a method as an extension of the hook of that name.</summary>
[AttributeUsage(AttributeTargets.Method, Inherited = true)]
public sealed class DevExtMethodsAttribute(string baseMethodName) : Attribute
{
    public string BaseMethodName { get; } = baseMethodName;
}
