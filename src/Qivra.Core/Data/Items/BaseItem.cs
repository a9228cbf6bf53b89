/*
 * Holds what items have in common and starts their export; ItemEntries returns an open object, so
 * that subclasses append their own entries before it becomes text.
 */
namespace Qivra.Core.Data;

public abstract class BaseItem : BaseGameData, IExportable
{
    public ItemTier? itemTier;
    public int maxStack = 1;
    public string type = "";

    public virtual int MaxStack => maxStack;

    /// <summary>The name of the item's class, unless the data names another.</summary>
    public string Type => string.IsNullOrEmpty(type) ? type = GetType().Name : type;

    public virtual string ToJson() => ItemEntries().ToJson();

    /// <summary>
    /// Writes the MaxStack property, not the field, so an actor item exports 1. A null itemTier is
    /// refused with an ExportException.
    /// </summary>
    protected ExportObject ItemEntries() => new ExportObject()
        .Add(Id, "id").Add(category).Add(itemTier).Add(Type, "type").Add(MaxStack, "maxStack");
}
