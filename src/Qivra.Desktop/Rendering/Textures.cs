using Silk.NET.OpenGL;

namespace Qivra.Desktop.Rendering;

internal static unsafe class Textures
{
    public static uint Create(GL gl, int width, int height, InternalFormat storage, PixelFormat format, byte[]? pixels)
    {
        var texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        Upload(gl, 0, width, height, storage, format, pixels);
        if (pixels is not null)
            UploadSmallerLevels(gl, width, height, storage, format, pixels);
        Set(TextureParameterName.TextureMinFilter, pixels is null ? GLEnum.Linear : GLEnum.LinearMipmapNearest);
        Set(TextureParameterName.TextureWrapS, GLEnum.ClampToEdge);
        Set(TextureParameterName.TextureWrapT, GLEnum.ClampToEdge);
        return texture;

        void Set(TextureParameterName name, GLEnum value) => gl.TexParameter(TextureTarget.Texture2D, name, (int)value);
    }

    // Halved here rather than by the driver: a software driver builds a shader for that on its first call, which cost the
    // start of the game a large part of its time.
    private static void UploadSmallerLevels(
        GL gl, int width, int height, InternalFormat storage, PixelFormat format, byte[] pixels)
    {
        int channels = format switch
        {
            PixelFormat.Red => 1,
            PixelFormat.Rgba => 4,
            _ => throw new ArgumentOutOfRangeException(nameof(format), format, "No halving is written for this format."),
        };
        for (int level = 1; width > 1 || height > 1; level++)
        {
            (pixels, width, height) = (Halved(pixels, width, height, channels), Math.Max(1, width / 2), Math.Max(1, height / 2));
            Upload(gl, level, width, height, storage, format, InRowsOfWords(pixels, width * channels, height));
        }
    }

    /// <summary>Each pixel of the smaller picture is the mean of the two by two (or fewer, at an odd edge) below it.</summary>
    private static byte[] Halved(byte[] pixels, int width, int height, int channels)
    {
        int halfWidth = Math.Max(1, width / 2), halfHeight = Math.Max(1, height / 2);
        var half = new byte[halfWidth * halfHeight * channels];
        for (int y = 0; y < halfHeight; y++)
        {
            for (int x = 0; x < halfWidth; x++)
            {
                for (int channel = 0; channel < channels; channel++)
                {
                    int sum = 0, count = 0;
                    for (int row = 2 * y; row < Math.Min(2 * y + 2, height); row++)
                    {
                        for (int column = 2 * x; column < Math.Min(2 * x + 2, width); column++, count++)
                            sum += pixels[(row * width + column) * channels + channel];
                    }
                    half[(y * halfWidth + x) * channels + channel] = (byte)((sum + count / 2) / count);
                }
            }
        }
        return half;
    }

    // OpenGL reads rows that start at a multiple of four bytes, unless told otherwise.
    private static byte[] InRowsOfWords(byte[] pixels, int rowBytes, int rows)
    {
        int stride = (rowBytes + 3) & ~3;
        if (stride == rowBytes || rows == 1)
            return pixels;
        var padded = new byte[stride * rows];
        for (int row = 0; row < rows; row++)
            Array.Copy(pixels, row * rowBytes, padded, row * stride, rowBytes);
        return padded;
    }

    private static void Upload(
        GL gl, int level, int width, int height, InternalFormat storage, PixelFormat format, byte[]? pixels)
    {
        fixed (byte* first = pixels)
            gl.TexImage2D(
                TextureTarget.Texture2D, level, storage, (uint)width, (uint)height, 0, format, PixelType.UnsignedByte, first);
    }
}
