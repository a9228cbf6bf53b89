namespace Qivra.Content.Loading;

public enum AssetKind
{
    Model,

    /// <summary>What a model's portrait shows: a centre and a size.</summary>
    Framing,
    Weapon,
    Clip,
    Effect,
    Projectile,
    Scenery,
}

/// <summary>What game data and scenes refer to by name. Pictures and sounds are read when they are first needed.</summary>
public sealed class AssetCatalogue(string folder)
{
    private readonly OrderedDictionary<(AssetKind Kind, string Name), object> assets = [];
    private readonly Dictionary<string, Sprite> pictures = [];
    private readonly Dictionary<string, AudioClip> sounds = [];
    private readonly OrderedDictionary<(AssetKind Kind, string Name), Action> preparations = [];

    /// <summary>"ui/star" is icons/ui/star.svg, and "portraits/bram" is portraits/bram.png.</summary>
    public Sprite Icon(string name) =>
        pictures.GetValueOrDefault(name) ?? (pictures[name] = Sprite.FromFile(PathOfPicture(name)));

    public bool HasIcon(string name) => File.Exists(PathOfPicture(name));

    public AudioClip Sound(string name) =>
        sounds.GetValueOrDefault(name) ?? (sounds[name] = AudioClip.FromFile(Path.Combine(folder, "sounds", name + ".wav")));

    public void Add(AssetKind kind, string name, object asset) => assets[(kind, name)] = asset;

    /// <summary>Makes ahead what an asset makes when it is first shown, such as a model's meshes. Safe on any thread.</summary>
    public void Prepare(AssetKind kind, string name) => preparations.GetValueOrDefault((kind, name))?.Invoke();

    internal void AddPreparation(AssetKind kind, string name, Action prepare) => preparations[(kind, name)] = prepare;

    /// <summary>The assets that <see cref="Prepare"/> can make ahead, in the order they were added.</summary>
    internal IEnumerable<(AssetKind Kind, string Name)> Preparations => preparations.Keys;

    public object? Find(AssetKind kind, string name) => assets.GetValueOrDefault((kind, name));

    public T Get<T>(AssetKind kind, string name) =>
        (T)(Find(kind, name) ?? throw new KeyNotFoundException($"There is no {kind} named \"{name}\"."));

    public IEnumerable<string> Names(AssetKind kind) => from key in assets.Keys where key.Kind == kind select key.Name;

    private string PathOfPicture(string name) => name.StartsWith("portraits/", StringComparison.Ordinal)
        ? Path.Combine(folder, name + ".png")
        : Path.Combine(folder, "icons", name + ".svg");
}
