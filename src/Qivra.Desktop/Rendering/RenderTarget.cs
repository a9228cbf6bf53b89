/*
 * Builds a framebuffer in its constructor, which needs a current OpenGL context, and leaves it
 * bound. Depth and stencil share one renderbuffer; colour goes to a second one when there are
 * several samples a pixel, otherwise to a texture that shaders can read.
 */
using Silk.NET.OpenGL;

namespace Qivra.Desktop.Rendering;

/// <summary>A picture on the graphics card with depth and stencil. With one sample a pixel it is a texture too.</summary>
internal sealed unsafe class RenderTarget : IDisposable
{
    private readonly GL gl;
    private readonly List<uint> renderbuffers = [];

    public RenderTarget(GL gl, int width, int height, int samples)
    {
        this.gl = gl;
        Framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        AttachBuffer(FramebufferAttachment.DepthStencilAttachment, InternalFormat.Depth24Stencil8);
        if (samples > 1)
        {
            AttachBuffer(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8);
            return;
        }
        Texture = Textures.Create(gl, width, height, InternalFormat.Rgba8, PixelFormat.Rgba, null);
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Texture, 0);

        void AttachBuffer(FramebufferAttachment attachment, InternalFormat format)
        {
            var buffer = gl.GenRenderbuffer();
            renderbuffers.Add(buffer);
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
            // A count of 0 asks for ordinary storage, so the buffer matches the texture, which has
            // one sample a pixel; a framebuffer is complete only when its attachments agree on
            // this.
            gl.RenderbufferStorageMultisample(
                RenderbufferTarget.Renderbuffer, samples > 1 ? (uint)samples : 0, format, (uint)width, (uint)height);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
        }
    }

    public uint Framebuffer { get; }
    public uint Texture { get; }

    public void Dispose()
    {
        gl.DeleteFramebuffer(Framebuffer);
        // Texture stays 0 with several samples, and OpenGL ignores the deletion of 0.
        gl.DeleteTexture(Texture);
        renderbuffers.ForEach(gl.DeleteRenderbuffer);
    }
}
