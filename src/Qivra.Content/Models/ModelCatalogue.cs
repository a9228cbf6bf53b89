namespace Qivra.Content.Models;

/// <summary>Reads content/models and files what it describes by name. Meshes are made when they are first shown.</summary>
internal static class ModelCatalogue
{
    public static void Fill(ContentFiles files, AssetCatalogue assets)
    {
        var records = files.Read("models", typeof(Model), typeof(Weapon), typeof(Rig), typeof(Part), typeof(Scenery));
        Check(records);

        foreach (var (name, model) in records.All<Model>())
        {
            var character = new CharacterModel(model);
            assets.Add(AssetKind.Model, name, new Template(name, character.Build));
            assets.Add(AssetKind.Framing, name, character.Portrait);
        }
        foreach (var (name, weapon) in records.All<Weapon>())
        {
            var sculpture = new Lazy<Sculpture>(() => CharacterModel.Sculpt(weapon, []));
            assets.Add(AssetKind.Weapon, name, new Template(name, () => sculpture.Value.Skin() ?? new()));
        }
        foreach (var (name, scenery) in records.All<Scenery>())
        {
            var tiles = Enumerable.Range(0, scenery.Variants).Select(variant => new Template<EnvironmentObject>(name, new SceneryTile(scenery, variant).Build));
            assets.Add(AssetKind.Scenery, name, new EnvironmentData { name = name, environmentObjects = [.. tiles] });
        }
        foreach (var clip in Clips.All)
            assets.Add(AssetKind.Clip, clip.Name, clip);
        Effects.AddTo(assets);
    }

    private static void Check(RecordSet records)
    {
        records.Check<Part>(part => part.Emit is { } drift && !Effects.HasDrift(drift) ? [("emit", $"there is no drift named \"{drift}\"")] : []);
        records.Check<Model>(model =>
        {
            var character = new CharacterModel(model);
            string[] bones = [Sculpture.RootBone, .. model.Rig.Bones.Keys, .. model.Rig.Bones.Keys.Select(Sculpture.TwinOf)];
            var strays = character.Parts.SelectMany(ModelPalette.Within).Select(part => part.Bone).OfType<string>().Except(bones);
            return [.. Unpainted(character.Palette, character.Parts), .. strays.Select(bone => ("rig", $"has no bone \"{bone}\""))];
        });
        records.Check<Weapon>(weapon => Unpainted(new(weapon.Parts, weapon.Palette), weapon.Parts));
        records.Check<Scenery>(scenery =>
        {
            var tile = new SceneryTile(scenery, 0);
            return Unpainted(tile.Palette, [.. tile.Parts, new() { Color = ["ground", "path"] }]);
        });
    }

    private static IEnumerable<(string, string)> Unpainted(ModelPalette palette, List<Part> parts) =>
        palette.Lacks(parts).Select(color => ("palette", $"has no colour \"{color}\""));
}
