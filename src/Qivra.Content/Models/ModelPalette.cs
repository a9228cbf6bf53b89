namespace Qivra.Content.Models;

/// <summary>Colours by name. A colour is "#rrggbb" or another name; each "+" or "-" after it lightens or darkens it.</summary>
internal sealed class ModelPalette
{
    private const int MaxSteps = 40;

    private static readonly Color Highlight = Color.Hex(0xFFFBEA), Shadow = Color.Hex(0x231640);

    private readonly Dictionary<string, string> colors = [];

    /// <summary>The earlier palette wins, and the parts' own colours come last.</summary>
    public ModelPalette(IEnumerable<Part> parts, params IEnumerable<Dictionary<string, string>> palettes)
    {
        var partsPalettes = Part.Within(parts).Select(part => part.Palette);
        foreach (var (name, color) in palettes.Concat(partsPalettes).SelectMany(palette => palette))
            colors.TryAdd(name, color);
    }

    public Color this[string name] => Find(name) ?? throw new KeyNotFoundException($"The palette has no colour \"{name}\".");

    /// <summary>The colours that the parts use and this palette cannot give.</summary>
    public IEnumerable<string> Lacks(IEnumerable<Part> parts) =>
        Part.Within(parts).SelectMany(part => part.Color ?? []).Distinct().Where(name => Find(name) is null);

    // The limit ends names that lead back to themselves.
    private Color? Find(string name, int steps = 0) => name switch
    {
        _ when steps > MaxSteps => null,
        [.., '+'] => Find(name[..^1], steps + 1) is { } color ? Color.Lerp(color, Highlight, 0.22f) : null,
        [.., '-'] => Find(name[..^1], steps + 1) is { } color ? Color.Lerp(color, Shadow, 0.2f) : null,
        ['#', ..] => Color.TryParse(name, out var color) ? color : null,
        _ => colors.TryGetValue(name, out string? other) ? Find(other, steps + 1) : null,
    };
}
