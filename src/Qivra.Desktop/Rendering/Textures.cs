using Silk.NET.OpenGL;

namespace Qivra.Desktop.Rendering;

internal static unsafe class Textures
{
    public static uint Create(GL gl, int width, int height, InternalFormat storage, PixelFormat format, byte[]? pixels)
    {
        var texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        fixed (byte* first = pixels)
            gl.TexImage2D(
                TextureTarget.Texture2D, 0, storage, (uint)width, (uint)height, 0, format, PixelType.UnsignedByte, first);
        if (pixels is not null)
            gl.GenerateMipmap(TextureTarget.Texture2D);
        Set(TextureParameterName.TextureMinFilter, pixels is null ? GLEnum.Linear : GLEnum.LinearMipmapNearest);
        Set(TextureParameterName.TextureWrapS, GLEnum.ClampToEdge);
        Set(TextureParameterName.TextureWrapT, GLEnum.ClampToEdge);
        return texture;

        void Set(TextureParameterName name, GLEnum value) => gl.TexParameter(TextureTarget.Texture2D, name, (int)value);
    }
}
