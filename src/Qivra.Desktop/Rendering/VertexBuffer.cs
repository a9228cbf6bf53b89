using Silk.NET.OpenGL;

namespace Qivra.Desktop.Rendering;

/// <summary>Triangles on the graphics card, whose vertices are made of floats alone.</summary>
internal sealed unsafe class VertexBuffer : IDisposable
{
    /// <summary>Where a vertex of a jointed mesh says which of its parts it belongs to.</summary>
    public const uint PartField = 4;

    private readonly GL gl;
    private readonly uint array;
    private readonly uint vertices;
    private uint indices;
    private uint parts;
    private uint indexCount;

    /// <param name="layout">The number of floats in each of a vertex's fields.</param>
    public VertexBuffer(GL gl, params int[] layout)
    {
        this.gl = gl;
        array = gl.GenVertexArray();
        vertices = gl.GenBuffer();
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        var stride = (uint)layout.Sum() * sizeof(float);
        for (int field = 0, offset = 0; field < layout.Length; offset += layout[field++] * sizeof(float))
        {
            gl.EnableVertexAttribArray((uint)field);
            gl.VertexAttribPointer((uint)field, layout[field], VertexAttribPointerType.Float, false, stride, (void*)offset);
        }
    }

    public static VertexBuffer Holding(GL gl, Mesh mesh)
    {
        var buffer = new VertexBuffer(gl, 3, 3, 4, 1) { indices = gl.GenBuffer(), indexCount = (uint)mesh.Indices.Length };
        gl.BufferData(BufferTargetARB.ArrayBuffer, mesh.Vertices, BufferUsageARB.StaticDraw);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, buffer.indices);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, mesh.Indices, BufferUsageARB.StaticDraw);
        if (mesh.IsJointed)
        {
            // A mesh of one piece leaves this field off, and every vertex reads the part as 0.
            buffer.parts = gl.GenBuffer();
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer.parts);
            gl.BufferData(BufferTargetARB.ArrayBuffer, mesh.PartOfVertex, BufferUsageARB.StaticDraw);
            gl.EnableVertexAttribArray(PartField);
            gl.VertexAttribPointer(PartField, 1, VertexAttribPointerType.Float, false, sizeof(float), null);
        }
        return buffer;
    }

    public void DrawMesh()
    {
        gl.BindVertexArray(array);
        gl.DrawElements(PrimitiveType.Triangles, indexCount, DrawElementsType.UnsignedInt, null);
    }

    /// <summary>Sends triangles that last for one picture, and draws them.</summary>
    public void Draw<T>(ReadOnlySpan<T> corners) where T : unmanaged
    {
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        gl.BufferData(BufferTargetARB.ArrayBuffer, corners, BufferUsageARB.StreamDraw);
        gl.DrawArrays(PrimitiveType.Triangles, 0, (uint)corners.Length);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(array);
        gl.DeleteBuffers([vertices, indices, parts]);
    }
}
