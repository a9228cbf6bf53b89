/*
 * Turns the records read from the models folder into catalogue entries. Fill reads and checks
 * them, then registers models, weapons, sceneries and clips, and at the end lets Effects register
 * itself with the ornaments. Builders and Lazy values put off the sculpting until a template or a
 * preparation asks for it.
 */
namespace Qivra.Content.Models;

/// <summary>Reads content/models and files what it describes by name. Meshes are made when they are first shown.</summary>
internal static class ModelCatalogue
{
    private const string Folder = "models";

    public static void Fill(ContentFiles files, AssetCatalogue assets)
    {
        var records = files.Read(
            Folder, typeof(Model), typeof(Weapon), typeof(Ornament), typeof(Rig), typeof(Part), typeof(Scenery));
        files.CheckBeside(() => ModelRules.Check(records));

        foreach (var (name, model) in records.All<Model>())
        {
            // One CharacterModel stands behind the template, the portrait and the preparation, so
            // they share what it holds.
            var character = new CharacterModel(model);
            assets.Add(AssetKind.Model, name, new Template(name, character.Build));
            assets.Add(AssetKind.Framing, name, character.Portrait);
            assets.AddPreparation(AssetKind.Model, name, character.Prepare);
        }
        foreach (var (name, weapon) in records.All<Weapon>())
        {
            var sculpture = new Lazy<Sculpture>(() => CharacterModel.Sculpt(weapon, []));
            // Skin can give null, and the template then yields an empty object.
            assets.Add(AssetKind.Weapon, name, new Template(name, () => sculpture.Value.Skin() ?? new()));
        }
        foreach (var (name, scenery) in records.All<Scenery>())
        {
            // ModelRules only reports a bad number, so it is also clamped here: 0 gives one tile
            // and 500 gives 200.
            int variants = Math.Clamp(scenery.Variants, 1, ModelRules.MaxCount);
            List<SceneryTile> tiles = [.. Enumerable.Range(0, variants).Select(variant => new SceneryTile(scenery, variant))];
            assets.Add(AssetKind.Scenery, name, new EnvironmentData
            {
                name = name,
                environmentObjects = [.. tiles.Select(tile => new Template<EnvironmentObject>(name, tile.Build))],
            });
            assets.AddPreparation(AssetKind.Scenery, name, () => tiles.ForEach(tile => tile.Prepare()));
        }
        foreach (var clip in Clips.All)
            assets.Add(AssetKind.Clip, clip.Name, clip);

        var ornaments = records.All<Ornament>().ToDictionary(each => each.Name, each => Sculpt(each.Record.Parts));
        new Effects(assets, name =>
        {
            if (ornaments.TryGetValue(name, out var mesh))
                return mesh;
            string file = Path.Combine(Folder, "effects.yaml");
            files.Report(new(file, 1), nameof(Ornament), $"the effects need one named \"{name}\"");
            // An empty mesh stands in for the missing ornament, so AddAll can go on and the one
            // run reports the others that are missing too.
            return Sculpt([]);
        }).AddAll();
    }

    private static Lazy<Mesh> Sculpt(List<Part> parts) => new(() => new Sculpture(new(parts)).Add(parts).MeshOf());
}
