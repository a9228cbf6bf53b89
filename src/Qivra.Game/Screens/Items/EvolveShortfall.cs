namespace Qivra.Game.Screens;

/// <summary>
/// What an item at its top level still lacks to evolve. The service refuses an evolution without the materials, so the
/// player is told before asking it: where the item is chosen, and on the evolve screen before the request goes out.
/// </summary>
public static class EvolveShortfall
{
    /// <summary>Each missing material's data id and how many more of it are needed, in the order of the requirements.</summary>
    /// <param name="have">How many of a material the player can give.</param>
    public static List<(string DataId, int Missing)> Of(PlayerItem target, Func<string, int> have) =>
        [.. target.EvolveMaterials
            .Select(required => (required.Key, Missing: required.Value - have(required.Key)))
            .Where(material => material.Missing > 0)];

    /// <summary>
    /// What the player's bag lacks. The service takes only spare stacks, as for a level-up or a craft: not the item
    /// itself, nor what stands in a team or is worn.
    /// </summary>
    public static List<(string DataId, int Missing)> InBag(PlayerItem target) => Of(target, dataId =>
        PlayerItem.DataMap.Values.Where(item => item.dataId == dataId && IsSpareFor(target, item)).Sum(item => item.amount));

    /// <summary>Whether the service would take this stack towards the target's evolution.</summary>
    public static bool IsSpareFor(PlayerItem target, PlayerItem stack) =>
        stack.id != target.id && stack.playerId == target.playerId && stack.CanBeMaterial;

    /// <summary>Whether the item is at its top level and the bag holds all that its evolution takes.</summary>
    public static bool IsReady(PlayerItem item) => item.CanEvolve && InBag(item).Count == 0;

    /// <summary>The sentence that names what is missing, such as "Needed to evolve: Fire Essence ×4".</summary>
    public static string Describe(List<(string DataId, int Missing)> shortfall)
    {
        var parts = shortfall.Select(material =>
            LanguageManager.Format("TEXT_ROSTER_MATERIAL_AMOUNT", TitleOf(material.DataId), material.Missing.Grouped()));
        return LanguageManager.Format("TEXT_ROSTER_EVOLVE_MISSING",
            string.Join(LanguageManager.GetText("TEXT_ROSTER_LIST_SEPARATOR"), parts));
    }

    private static string TitleOf(string dataId) =>
        GameInstance.GameDatabase.Items.GetValueOrDefault(dataId)?.Title ?? dataId;
}
