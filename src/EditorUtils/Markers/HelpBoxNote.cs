namespace EditorUtils;

/// <summary>A field of this type is shown to the designer as a note.</summary>
public sealed class HelpBoxNote(string text, HelpBoxNote.Type type)
{
    public string text = text;
    public Type type = type;

    public enum Type
    {
        None,
        Info,
        Warning,
        Error,
    }
}
