namespace Qivra.Core.Offline;

/// <summary>
/// The amounts that a request offers from the player's stacks, by stack id. The keys are the caller's: they may name a
/// stack that is missing, foreign or in use, and a map of the caller's own kind may even name one stack twice.
/// </summary>
public readonly record struct OfferedStacks(IReadOnlyDictionary<string, int> AmountsByStackId);
