/*
 * Wraps a tag so that a default value reads as "", not null.
 */
namespace EditorUtils;

public record struct TagRef
{
    public string? tag;

    public readonly string Tag => tag ?? "";

    public static implicit operator string(TagRef reference) => reference.Tag;

    public void Set(string tag) => this.tag = tag;
}
