namespace Qivra.Core.Offline;

/// <summary>The amounts that a recipe or an evolution needs, by the id of the kind of item.</summary>
public readonly record struct RequiredItems(IReadOnlyDictionary<string, int> AmountsByItemId);
