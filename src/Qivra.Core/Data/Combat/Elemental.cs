/*
 * Gives an element its damage factors against other elements. The authored list is indexed on
 * first use, and the damage formula then looks the defender up in that index, taking 1 for an
 * element that is not named.
 */
namespace Qivra.Core.Data;

public class Elemental : BaseGameData
{
    public List<ElementalEffectiveness> elementalEffectivenesses = [];

    /// <summary>
    /// Filled once and then kept, so later edits to the list have no effect on it.
    /// </summary>
    private Dictionary<Elemental, float>? cacheElementEffectiveness;

    /// <summary>This element's damage factor against each defending element that it names.</summary>
    public Dictionary<Elemental, float> CacheElementEffectiveness => cacheElementEffectiveness ??= IndexEffectiveness();

    private Dictionary<Elemental, float> IndexEffectiveness()
    {
        var factors = new Dictionary<Elemental, float>();
        foreach (var entry in elementalEffectivenesses)
        {
            // A null key would throw, so unset entries are skipped. When an element is listed
            // twice, the later factor stands.
            if (entry.elemental != null)
                factors[entry.elemental] = entry.effectiveness;
        }
        return factors;
    }
}

public record struct ElementalEffectiveness
{
    public Elemental? elemental;
    public float effectiveness;
}
