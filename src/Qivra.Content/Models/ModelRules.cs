/*
 * Checks the loaded records and yields each mistake as a field name with a message, rather than
 * throwing at the first. Check registers one rule method per record type, and the overloads of Of
 * are chosen by that type. Colours go through Unpainted, which asks the record's ModelPalette what
 * it lacks.
 */
using Problems = System.Collections.Generic.IEnumerable<(string Field, string What)>;

namespace Qivra.Content.Models;

/// <summary>Finds, while loading, the mistakes that would otherwise show only when a model is first built.</summary>
internal static class ModelRules
{
    /// <summary>
    /// Also the upper limit to which ModelCatalogue clamps a scenery's variants.
    /// </summary>
    public const int MaxCount = 200;

    private const int MaxDepth = 20;
    private const int MaxPartsAtOneDepth = 2000;

    public static void Check(RecordSet records)
    {
        records.Check<Part>(Of);
        records.Check<Rig>(Of);
        records.Check<Model>(Of);
        records.Check<Weapon>(weapon => Unpainted(new(weapon.Parts, weapon.Palette), weapon.Parts));
        records.Check<Ornament>(ornament => Unpainted(new(ornament.Parts), ornament.Parts));
        records.Check<Scenery>(Of);
    }

    private static Problems Of(Part part)
    {
        if (part.Emit is { } drift && !Drifts.Has(drift))
            yield return ("emit", $"there is no drift named \"{drift}\"");
        if (IsEndless(part))
            yield return ("parts", "contains the part itself, or too many others");
        // Matches an empty list only. A part with no list at all passes.
        if (part.Color is [])
            yield return ("color", "names no colour");
        if (part.Detail is < 3 or > MaxCount)
            yield return ("detail", $"must be from 3 to {MaxCount}");
        if (part.Steps is < 1 or > MaxCount)
            yield return ("steps", $"must be from 1 to {MaxCount}");
        if (part.Around is < 1 or > MaxCount)
            yield return ("around", $"must be from 1 to {MaxCount}");
    }

    /// <summary>
    /// Walks down one level at a time and expects to run out of parts. Twenty levels below the part
    /// are accepted and a twenty-first is reported. A part that contains itself still has one at
    /// each level, so the loop ends by its depth limit with the count above 0.
    /// </summary>
    private static bool IsEndless(Part part)
    {
        var level = part.Parts;
        // Taking one more than the limit is enough to see that it was passed: 2001 parts stop the
        // loop, and the level is not spread out further, however fast the parts multiply.
        for (int depth = 0; depth < MaxDepth && level.Count is > 0 and <= MaxPartsAtOneDepth; depth++)
            level = [.. level.SelectMany(inner => inner.Parts).Take(MaxPartsAtOneDepth + 1)];
        return level.Count > 0;
    }

    private static Problems Of(Scenery scenery)
    {
        if (scenery.Variants is < 1 or > MaxCount)
            yield return ("variants", $"must be from 1 to {MaxCount}");
        if (scenery.Width is < 2 or > MaxCount)
            yield return ("width", $"must be from 2 to {MaxCount}");
        if (scenery.Scatter.Exists(scatter => scatter.Count > MaxCount))
            yield return ("scatter", $"a count must be at most {MaxCount}");

        var tile = new SceneryTile(scenery, 0);
        // The added part exists only to have "ground" and "path" looked up along with the colours
        // that the tile's parts use.
        foreach (var problem in Unpainted(tile.Palette, [.. tile.Parts, new() { Color = ["ground", "path"] }]))
            yield return problem;
    }

    private static Problems Of(Rig rig)
    {
        // Bones are taken in their written order, so a parent has to stand before its children.
        // The root counts as present from the start.
        HashSet<string> earlier = [Sculpture.RootBone];
        foreach (var (name, bone) in rig.Bones)
        {
            if (!earlier.Contains(bone.Parent))
                yield return ("bones", $"\"{name}\" hangs on \"{bone.Parent}\", which does not come before it");
            // Added after the check, so a bone cannot be its own parent, and added even when it
            // was reported, so its children do not cause further reports.
            earlier.UnionWith([name, Sculpture.TwinOf(name)]);
        }
        if (rig.Grip is not null && !earlier.Contains(CharacterModel.WeaponHand))
            yield return ("grip", $"needs the bone \"{CharacterModel.WeaponHand}\"");
    }

    private static Problems Of(Model model)
    {
        var character = new CharacterModel(model);
        string[] bones = [Sculpture.RootBone, .. model.Rig.Bones.Keys, .. model.Rig.Bones.Keys.Select(Sculpture.TwinOf)];
        // OfType drops the parts that name no bone, and Except also removes repeats, so a wrong
        // name used by ten parts is reported once.
        var strays = Part.Within(character.Parts).Select(part => part.Bone).OfType<string>().Except(bones);
        // The model's own colours are wrapped in an extra part so that the palette check covers
        // them too.
        return Unpainted(character.Palette, [.. character.Parts, new() { Color = model.Color }])
            .Concat(strays.Select(bone => ("bone", $"the rig has no bone \"{bone}\"")));
    }

    private static Problems Unpainted(ModelPalette palette, List<Part> parts) =>
        palette.Lacks(parts).Select(color => ("palette", $"has no colour \"{color}\""));
}
