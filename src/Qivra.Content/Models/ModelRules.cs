using Problems = System.Collections.Generic.IEnumerable<(string Field, string What)>;

namespace Qivra.Content.Models;

/// <summary>Finds, while loading, the mistakes that would otherwise show only when a model is first built.</summary>
internal static class ModelRules
{
    public static void Check(RecordSet records)
    {
        records.Check<Part>(Of);
        records.Check<Rig>(Of);
        records.Check<Model>(Of);
        records.Check<Weapon>(weapon => Unpainted(new(weapon.Parts, weapon.Palette), weapon.Parts));
        records.Check<Ornament>(ornament => Unpainted(new(ornament.Parts), ornament.Parts));
        records.Check<Scenery>(scenery =>
        {
            var tile = new SceneryTile(scenery, 0);
            return Unpainted(tile.Palette, [.. tile.Parts, new() { Color = ["ground", "path"] }]);
        });
    }

    private static Problems Of(Part part)
    {
        if (part.Emit is { } drift && !Drifts.Has(drift))
            yield return ("emit", $"there is no drift named \"{drift}\"");
        if (part.Parts.Count > 0 && Part.Within(part.Parts).Contains(part))
            yield return ("parts", "contains the part itself");
        if (part.Detail < 3)
            yield return ("detail", "must be at least 3");
        if (part.Steps < 1)
            yield return ("steps", "must be at least 1");
    }

    private static Problems Of(Rig rig)
    {
        HashSet<string> earlier = [Sculpture.RootBone];
        foreach (var (name, bone) in rig.Bones)
        {
            if (!earlier.Contains(bone.Parent))
                yield return ("bones", $"\"{name}\" hangs on \"{bone.Parent}\", which does not come before it");
            earlier.UnionWith([name, Sculpture.TwinOf(name)]);
        }
        if (rig.Grip is not null && !earlier.Contains(CharacterModel.WeaponHand))
            yield return ("grip", $"needs the bone \"{CharacterModel.WeaponHand}\"");
    }

    private static Problems Of(Model model)
    {
        var character = new CharacterModel(model);
        string[] bones = [Sculpture.RootBone, .. model.Rig.Bones.Keys, .. model.Rig.Bones.Keys.Select(Sculpture.TwinOf)];
        var strays = Part.Within(character.Parts).Select(part => part.Bone).OfType<string>().Except(bones);
        return Unpainted(character.Palette, [.. character.Parts, new() { Color = model.Color }])
            .Concat(strays.Select(bone => ("bone", $"the rig has no bone \"{bone}\"")));
    }

    private static Problems Unpainted(ModelPalette palette, List<Part> parts) =>
        palette.Lacks(parts).Select(color => ("palette", $"has no colour \"{color}\""));
}
