namespace EditorUtils;

public record struct LayerRef
{
    public int layerIndex;

    public readonly int LayerIndex => layerIndex;
    public readonly int Mask => 1 << layerIndex;

    public static implicit operator int(LayerRef layer) => layer.layerIndex;

    /// <summary>Takes the layers 1 to 31 and ignores any other number; layer 0 is only the default.</summary>
    public void Set(int layerIndex)
    {
        if (layerIndex is >= 1 and <= 31)
            this.layerIndex = layerIndex;
    }
}
