namespace Qivra.Core.Data;

/// <summary>Explicit copies of the attribute values. They live here because a record may not declare a Clone.</summary>
public static class AttributeCopies
{
    public static Int32Attribute Clone(this Int32Attribute curve) => curve;

    public static SingleAttribute Clone(this SingleAttribute curve) => curve;

    public static Attributes Clone(this Attributes attributes) => attributes;

    public static CalculatedAttributes Clone(this CalculatedAttributes attributes) => attributes;
}
