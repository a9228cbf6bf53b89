/*
 * Works out a stack's level, prices, attributes, equipment and permitted actions. Most values
 * start from ItemData, found by dataId, and its tier; the level comes from exp through the level
 * cache and then feeds the price and attribute curves. Equipment and formation use are found by
 * scanning the cached items and slots on each read. The Create methods return separate stacks for
 * previews and foes, leaving the source unchanged.
 */
namespace Qivra.Core.Players;

// What a stack derives from its item's data and from the caches. Nothing here changes a record.
public partial class PlayerItem : ILevel
{
    /// <summary>
    /// Keep this field writable, since For stores its result inside the struct.
    /// </summary>
    private LevelCache levelCache;
    /// <summary>
    /// Filled on the first read of EvolveMaterials and handed out as the same dictionary
    /// afterwards, so callers must not alter it.
    /// </summary>
    private Dictionary<string, int>? evolveMaterials;

    public BaseItem? ItemData => GameDatabase?.Items.Find(dataId);
    public MaterialItem? MaterialData => ItemData as MaterialItem;
    public BaseActorItem? ActorItemData => ItemData as BaseActorItem;
    public CharacterItem? CharacterData => ItemData as CharacterItem;
    public EquipmentItem? EquipmentData => ItemData as EquipmentItem;
    public ItemTier? Tier => ItemData?.itemTier;

    public int Level => Standing.Level;
    public int CurrentExp => Standing.CurrentExp;
    public int RequiredExp => Standing.RequiredExp;
    public int MaxLevel => Tier?.maxLevel ?? 1;
    /// <summary>
    /// Equality is enough because the level walk stops at MaxLevel. An item without a tier has 1 on
    /// both sides and so counts as fully levelled.
    /// </summary>
    public bool IsReachMaxLevel => Level == MaxLevel;

    /// <summary>Soft currency that one piece sells for.</summary>
    public int SellPrice => MaterialData switch
    {
        null => 0,
        { useFixSellPrice: true } data => data.fixSellPrice,
        _ => AtLevel(Tier?.sellPriceTable),
    };

    /// <summary>Experience that one piece gives as a material.</summary>
    public int RewardExp => MaterialData switch
    {
        null => 0,
        { useFixRewardExp: true } data => data.fixRewardExp,
        _ => AtLevel(Tier?.rewardExpTable),
    };

    /// <summary>Soft currency charged for each piece of material that is fed to this stack.</summary>
    public int LevelUpPrice => ActorItemData switch
    {
        null => 0,
        { useFixLevelUpPrice: true } data => data.fixLevelUpPrice,
        _ => AtLevel(Tier?.levelUpPriceTable),
    };

    public int EvolvePrice => Tier?.evolvePrice ?? 0;
    public SpecificItemEvolve? SpecificEvolveInfo => ActorItemData?.GetSpecificItemEvolve();
    public BaseActorItem? EvolveItem => SpecificEvolveInfo?.GetEvolveItem();

    /// <summary>The amount of each material that evolving takes, by the material's data id.</summary>
    public Dictionary<string, int> EvolveMaterials =>
        evolveMaterials ??= ItemAmount.Totals(EvolveItem == null ? [] : SpecificEvolveInfo!.requiredMaterials);

    /// <summary>The stack's own attributes; what a character wears is in <see cref="EquipmentBonus"/>.</summary>
    public CalculatedAttributes Attributes => ItemData switch
    {
        CharacterItem character => AttributesOf(character, GameDatabase!.characterBaseAttributes),
        EquipmentItem equipment => AttributesOf(equipment, equipment.extraAttributes),
        _ => default,
    };

    /// <summary>What this character wears, by equip position.</summary>
    public Dictionary<string, PlayerItem> EquippedItems
    {
        // Scans the whole item cache on each read; keep the result in a local when using it
        // repeatedly.
        get
        {
            var worn = new Dictionary<string, PlayerItem>();
            if (CharacterData == null)
                return worn;
            foreach (var item in DataMap.Values)
            {
                // Emptied stacks and items without a position are skipped. If two items claim one
                // position, the later one in the scan replaces the earlier.
                if (item.equipItemId == id && item.playerId == playerId
                    && item is { amount: > 0, equipPosition.Length: > 0, EquipmentData: not null })
                    worn[item.equipPosition] = item;
            }
            return worn;
        }
    }

    public CalculatedAttributes EquipmentBonus =>
        EquippedItems.Values.Aggregate(new CalculatedAttributes(), (sum, item) => sum + item.Attributes);

    /// <summary>
    /// Equipment contributes only its own points, because EquippedItems is empty for anything but a
    /// character.
    /// </summary>
    public int BattlePoint => ItemData is CharacterItem or EquipmentItem
        ? GameplayRule.GetBattlePoint(this) + EquippedItems.Values.Sum(GameplayRule.GetBattlePoint)
        : 0;

    /// <summary>
    /// The owner is compared as well as the item id, since the slot cache can hold several players.
    /// </summary>
    public List<PlayerFormation> InTeamFormations => CharacterData == null
        ? []
        : [.. PlayerFormation.DataMap.Values.Where(slot => slot.playerId == playerId && slot.itemId == id)];

    public PlayerItem? EquippedByItem => EquipmentData == null ? null : DataMap.Find(equipItemId);

    public bool CanLevelUp => !IsReachMaxLevel && ItemData is (CharacterItem or EquipmentItem);
    /// <summary>
    /// Evolving needs the maximum level first, so CanLevelUp and CanEvolve are never both true.
    /// </summary>
    public bool CanEvolve => IsReachMaxLevel && EvolveItem != null;
    public bool CanSell => !IsInUse;
    public bool CanBeMaterial => !IsInUse;
    public bool CanBeEquipped => EquipmentData != null;

    /// <summary>
    /// Shared by CanSell and CanBeMaterial: a character in a formation or a worn piece of equipment
    /// must be freed first.
    /// </summary>
    internal bool IsInUse => PlayerFormation.ContainsDataWithItemId(id) || EquippedByItem != null;

    private LevelCache.Standing Standing => levelCache.For(exp, Tier?.expTable, MaxLevel);

    public bool IsInTeamFormation(string? formationName) => InTeamFormations.Exists(slot => slot.dataId == formationName);

    /// <summary>A preview of this stack with more experience.</summary>
    public PlayerItem CreateLevelUpItem(int increaseExp)
    {
        var preview = Clone();
        // Added as long and then clamped: 2,147,483,000 plus 1,000 gives 2,147,483,647 instead of
        // wrapping to a negative value.
        preview.exp = int.CreateSaturating((long)exp + increaseExp);
        return preview;
    }

    /// <summary>This stack as it is after evolving.</summary>
    public PlayerItem CreateEvolveItem()
    {
        var evolved = Clone();
        // Without an evolved form the stack keeps its present data id.
        evolved.DataId = EvolveItem?.Id ?? dataId;
        // Otherwise the experience carries over, and the level is read afresh from the evolved
        // item's own tier.
        if (GameDatabase is { resetItemLevelAfterEvolve: true })
            evolved.exp = 0;
        return evolved;
    }

    /// <summary>A stack that nobody owns, such as a stage's foe.</summary>
    public static PlayerItem CreateActorItemWithLevel(BaseActorItem? itemData, int level) =>
        new() { DataId = itemData?.Id ?? "", exp = itemData?.ExpAtLevel(level) ?? 0 };

    /// <summary>
    /// Adds amounts across stacks, so stacks of 3 and 5 count as 8; none gives 0.
    /// </summary>
    public static int CountItem(string playerId, string dataId) =>
        DataMap.Values.Where(item => item.playerId == playerId && item.dataId == dataId).Sum(item => item.amount);

    public static int CountItem(string playerId, BaseItem item) => CountItem(playerId, item.Id);

    /// <summary>
    /// A missing curve gives 0, which makes prices and rewards without a tier 0 as well.
    /// </summary>
    private int AtLevel(Int32Attribute? curve) => curve?.Calculate(Level, MaxLevel) ?? 0;

    /// <summary>
    /// Only the first term grows with the level; flat and the stack's random attributes are added
    /// unscaled.
    /// </summary>
    private CalculatedAttributes AttributesOf(BaseActorItem data, CalculatedAttributes flat) =>
        data.attributes.CreateCalculationAttributes(Level, MaxLevel) + flat + randomedAttributes;
}
