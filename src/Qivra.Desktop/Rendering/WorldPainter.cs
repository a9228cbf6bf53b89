/*
 * Draws one camera at a time in a fixed order: clear, light and fog, solid meshes, sky, then,
 * blended, shadows, translucent meshes, particles and glows. Draw fills the shared DrawList, from
 * which the later steps read the view and their batches. The fields meshProgram and meshFaces
 * mirror OpenGL's state to spare repeated calls, so code here that changes the program or the
 * culling must update or clear them. The field initialisers call OpenGL, so construction needs a
 * current context.
 */
using Silk.NET.OpenGL;

namespace Qivra.Desktop.Rendering;

/// <summary>Draws what a camera sees into the bound framebuffer, with premultiplied alpha.</summary>
internal sealed class WorldPainter(GL gl)
{
    // The slope of the line of sight at which the sky reaches its top colour; a camera that looks down sees little above that.
    private const float SkySlope = 0.3f;

    // The engine's depth runs from 0 to 1, OpenGL's from -1 to 1.
    private static readonly Matrix4x4 WidenDepth = Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);

    private readonly ShaderProgram meshShader = new(gl, "mesh.vert", "mesh.frag");
    private readonly ShaderProgram figureShader = new(gl, "mesh.vert", "mesh.frag", $"#define PARTS {Mesh.MaxParts}");
    private readonly ShaderProgram decalShader = new(gl, "decal.vert", "decal.frag");
    private readonly ShaderProgram skyShader = new(gl, "screen.vert", "sky.frag");
    /// <summary>
    /// A buffer is made at its mesh's first draw and freed at the end of the 600th frame in a row
    /// without one, about ten seconds at 60 frames a second.
    /// </summary>
    private readonly IdleCache<Mesh, VertexBuffer> meshes = new(framesToKeep: 600, mesh => VertexBuffer.Holding(gl, mesh));
    /// <summary>
    /// Three, two and four floats make 36 bytes a vertex; the vertices in Decals are sent as raw
    /// memory and must have this layout.
    /// </summary>
    private readonly VertexBuffer decalBuffer = new(gl, 3, 2, 4);
    private readonly uint noVertices = gl.GenVertexArray();
    private readonly DrawList list = new();
    private readonly Matrix4x4[] normalMatrices = new Matrix4x4[Mesh.MaxParts];
    private int drawCalls;

    // The program of the last mesh drawn, while no other has been put in use since.
    private ShaderProgram? meshProgram;

    // The culling last set for a mesh, so that a run of alike meshes sets it once; the widget layer may change it between pictures.
    private (bool Culls, FrontFaceDirection Front)? meshFaces;

    private readonly uint atlas =
        Textures.Create(gl, ParticleAtlas.Width, ParticleAtlas.Height, InternalFormat.R8, PixelFormat.Red, ParticleAtlas.Draw());

    /// <param name="isFirst">Whether nothing has been drawn yet; a later transparent camera leaves the picture standing.</param>
    public void Draw(Camera camera, float aspect, bool isFirst)
    {
        list.Fill(camera, aspect);
        meshFaces = null;
        var atmosphere = camera.Atmosphere ?? Atmosphere.Current;
        var hasSky = camera.ClearMode == CameraClear.Sky;

        var background = camera.ClearMode == CameraClear.SolidColor ? camera.BackgroundColor.WithAlpha(1) : Color.Clear;
        // A first camera with neither a solid colour nor a sky still clears, to transparent. With
        // a sky no colour clear is needed, because DrawSky runs over the whole picture.
        var clearsColor = camera.ClearMode == CameraClear.SolidColor || (isFirst && !hasSky);
        // Clearing obeys the depth mask, which the sky and the decals leave off.
        gl.DepthMask(true);
        gl.ClearColor(background.R, background.G, background.B, background.A);
        gl.Clear(ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit
                 | (clearsColor ? ClearBufferMask.ColorBufferBit : 0));
        gl.Enable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);

        SetLight(atmosphere, hasSky);
        list.Solid.ForEach(DrawMesh);
        if (hasSky)
            DrawSky(atmosphere);

        gl.Enable(EnableCap.Blend);
        DrawDecals(list.Shadows);
        foreach (var draw in list.Translucent)
            DrawTranslucent(draw);
        DrawDecals(list.Particles);
        DrawDecals(list.Glows);

        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.Blend);
    }

    /// <summary>Runs the shader in use over the whole picture.</summary>
    public void CoverPicture()
    {
        gl.Disable(EnableCap.CullFace);
        meshFaces = null;
        // The core profile draws only with a vertex array bound, even one without buffers; the
        // vertex shader has to make the three corners itself.
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        drawCalls++;
    }

    /// <summary>The draw calls of the last whole frame: meshes, shadows, particles, sky and the edge filter.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>
    /// Belongs once after the last camera of a frame, since the idle time of meshes is counted in
    /// these calls.
    /// </summary>
    public void EndFrame()
    {
        meshes.EndFrame();
        (DrawCalls, drawCalls) = (drawCalls, 0);
    }

    private static float Switch(bool isOn) => isOn ? 1 : 0;

    private void SetLight(Atmosphere atmosphere, bool hasFog)
    {
        var view = list.View;
        // WidenDepth turns z into 2z - w, so with w = 1 a depth of 0 becomes -1 and 1 stays 1.
        var worldToClip = view.WorldToClip * WidenDepth;
        // Dotted with (position, 1) this gives (depth - FogStart) / (FogEnd - FogStart): with fog
        // from 10 to 30, a depth of 20 gives 0.5. Without fog the plane is all zeros, and 0.01
        // keeps the divisor above zero.
        var fogPlane = new Vector4(view.Forward, view.DepthOf(Vector3.Zero) - atmosphere.FogStart)
            * Switch(hasFog) / Math.Max(atmosphere.FogEnd - atmosphere.FogStart, 0.01f);

        decalShader.Use();
        decalShader.Set("worldToClip", worldToClip);
        decalShader.Set("fogPlane", fogPlane);

        foreach (var program in (ReadOnlySpan<ShaderProgram>)[meshShader, figureShader])
        {
            program.Use();
            program.Set("worldToClip", worldToClip);
            program.Set("fogPlane", fogPlane);
            // The line of sight is the same everywhere in an orthographic view, so it is sent as a
            // direction, with w = 0; otherwise w = 1 marks a point.
            program.Set("eye", view.Orthographic ? new Vector4(-view.Forward, 0) : new Vector4(view.Position, 1));
            program.Set("sunDirection", new Vector4(Vector3.Normalize(atmosphere.SunDirection), 0));
            program.Set("sunColor", atmosphere.SunColor);
            program.Set("shadeColor", atmosphere.ShadeColor);
            program.Set("rimColor", atmosphere.RimColor.ToVector() * atmosphere.RimColor.A);
            program.Set("fogColor", atmosphere.SkyHorizon);
        }
        // The loop above left this program in use.
        meshProgram = figureShader;
    }

    private void DrawMesh(MeshDraw draw)
    {
        // A negative determinant means that the placement mirrors the mesh, which reverses the
        // winding of its triangles, so the front face is swapped to match.
        var look = draw.Renderer;
        (bool Culls, FrontFaceDirection Front) faces =
            (!look.DoubleSided, draw.Placement.GetDeterminant() < 0 ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        if (meshFaces != faces)
            SetFaces(faces);

        var program = draw.Joints.IsEmpty ? meshShader : figureShader;
        if (meshProgram != program)
        {
            program.Use();
            meshProgram = program;
        }
        if (draw.Joints.IsEmpty)
        {
            program.Set("placements", draw.Placement);
            program.Set("normalMatrices", Normals.MatrixFor(draw.Placement));
        }
        else
        {
            var joints = draw.Joints.Span;
            for (int part = 0; part < joints.Length; part++)
                normalMatrices[part] = Normals.MatrixFor(joints[part]);
            program.Set("placements", joints);
            program.Set("normalMatrices", normalMatrices.AsSpan(0, joints.Length));
        }
        program.Set("tint", look.Tint);
        program.Set("flash", look.Flash);
        program.Set("switches", new Vector4(
            Switch(look.Shading != Shading.Lit), Switch(look.Fogged), Switch(look.Shading == Shading.Additive),
            Switch(look.DoubleSided)));
        meshes[draw.Mesh].DrawMesh();
        drawCalls++;
    }

    private void SetFaces((bool Culls, FrontFaceDirection Front) faces)
    {
        if (faces.Culls)
            gl.Enable(EnableCap.CullFace);
        else
            gl.Disable(EnableCap.CullFace);
        gl.FrontFace(faces.Front);
        meshFaces = faces;
    }

    private void DrawTranslucent(MeshDraw draw)
    {
        var shading = draw.Renderer.Shading;
        // Blending multiplies the colour by its alpha, so half-opaque white over an empty picture
        // leaves 0.5 in all four channels, which is premultiplied. Additive shading adds its
        // colour and, through Zero and One, leaves the picture's alpha as it was.
        var (added, kept) = shading == Shading.Additive
            ? (BlendingFactor.Zero, BlendingFactor.One)
            : (BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, kept, added, kept);
        // A fading body still hides its own far side; light and glass hide nothing.
        gl.DepthMask(shading == Shading.Lit && !draw.Mesh.IsTranslucent);
        DrawMesh(draw);
    }

    private void DrawSky(Atmosphere atmosphere)
    {
        var view = list.View;
        var (across, up) = (view.Right.Y * view.HalfSize.X, view.Up.Y * view.HalfSize.Y);
        skyShader.Use();
        meshProgram = null;
        skyShader.Set("top", atmosphere.SkyTop);
        skyShader.Set("horizon", atmosphere.SkyHorizon);
        // Dotted with (x, y, 1), where x and y run from 0 to 1 over the picture, this gives the
        // rise of the line of sight divided by SkySlope. A level camera with a HalfSize.Y of 0.5
        // gets 0 in the middle and 1 at y = 0.8. An orthographic view yields y itself.
        skyShader.Set("rise",
            view.Orthographic ? Vector4.UnitY : new Vector4(2 * across, 2 * up, view.Forward.Y - across - up, 0) / SkySlope);
        gl.DepthMask(false);
        CoverPicture();
    }

    private void DrawDecals(Decals decals)
    {
        if (decals.Vertices.IsEmpty)
            return;
        gl.Disable(EnableCap.CullFace);
        meshFaces = null;
        gl.DepthMask(false);
        // These factors take colours as premultiplied: one with alpha 0 only adds light, one with
        // alpha 1 replaces what is behind it.
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.BindTexture(TextureTarget.Texture2D, atlas);
        decalShader.Use();
        meshProgram = null;
        decalBuffer.Draw(decals.Vertices);
        drawCalls++;
    }
}
