/*
 * Holds the name of a condition field and the bool, int or string values accepted for it; the
 * markers only store these and compare nothing themselves.
 */
namespace EditorUtils;

/// <summary>The marked field is shown only while another field of the same object has an accepted value.</summary>
public abstract class BaseShowConditionalAttribute(string conditionFieldName) : FieldMarkerAttribute
{
    /// <summary>
    /// The compiler does not check this string against the fields, so renaming the condition field
    /// means changing each marker that names it.
    /// </summary>
    public readonly string conditionFieldName = conditionFieldName;
}

public sealed class BoolShowConditionalAttribute(string conditionFieldName, bool conditionValue)
    : BaseShowConditionalAttribute(conditionFieldName)
{
    public readonly bool conditionValue = conditionValue;
}

public sealed class IntShowConditionalAttribute(string conditionFieldName, params int[] conditionValues)
    : BaseShowConditionalAttribute(conditionFieldName)
{
    public readonly int[] conditionValues = conditionValues;
}

public sealed class StringShowConditionalAttribute(string conditionFieldName, params string[] conditionValues)
    : BaseShowConditionalAttribute(conditionFieldName)
{
    public readonly string[] conditionValues = conditionValues;
}
