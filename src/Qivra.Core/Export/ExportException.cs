using System.Runtime.CompilerServices;

namespace Qivra.Core.Export;

/// <summary>A refused export. The path leads from the document to the value at fault, as in "items.herb.itemTier".</summary>
public sealed class ExportException(string path, string problem) : Exception($"Cannot export {path}: it {problem}.")
{
    internal static T Require<T>(T? value, [CallerArgumentExpression(nameof(value))] string key = "") =>
        value ?? throw new ExportException(key, "has not been set");

    internal ExportException Within(string key) => new($"{key}.{path}", problem);
}
