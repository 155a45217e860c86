namespace BubbleGrove.Engine.Objects;

/// <summary>
/// The inputs of a transform's local matrix by their bits, so that 0 and -0 (or two NaNs) are told
/// apart exactly as the matrix arithmetic tells them apart.
/// </summary>
internal readonly record struct LocalMatrixKey(int ScaleX, int ScaleY, int Rotation, int X, int Y)
{
    public LocalMatrixKey(float scaleX, float scaleY, float rotation, float x, float y)
        : this(BitConverter.SingleToInt32Bits(scaleX), BitConverter.SingleToInt32Bits(scaleY), BitConverter.SingleToInt32Bits(rotation),
            BitConverter.SingleToInt32Bits(x), BitConverter.SingleToInt32Bits(y))
    {
    }
}
