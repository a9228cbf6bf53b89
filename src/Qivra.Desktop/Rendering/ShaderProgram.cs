/*
 * Compiles a vertex and a fragment shader embedded in the assembly, links them in the constructor,
 * and sends uniforms by name. OpenGL applies a uniform to the program in use, so Use must come
 * before Set. Locate finds where a uniform lives, and Changes holds back a value equal to the last
 * one sent there. A failed compile or link leaves the constructor as a CommandFailedException with
 * the driver's log.
 */
using Silk.NET.OpenGL;

namespace Qivra.Desktop.Rendering;

/// <summary>Two shaders from the Shaders folder, linked.</summary>
internal sealed unsafe class ShaderProgram
{
    private readonly GL gl;
    private readonly uint handle;
    private readonly Dictionary<string, int> uniforms = [];

    // A program keeps its uniforms between draws, and the driver does work for each one sent, even an unchanged one.
    private readonly Dictionary<int, Vector4> sentVectors = [];
    private readonly Dictionary<int, Matrix4x4> sentMatrices = [];

    /// <param name="definitions">Lines that follow the version line of both shaders, such as <c>#define</c>s.</param>
    public ShaderProgram(GL gl, string vertexFile, string fragmentFile, string definitions = "")
    {
        this.gl = gl;
        handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, vertexFile, definitions);
        Attach(ShaderType.FragmentShader, fragmentFile, definitions);
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
            throw Refused(fragmentFile, gl.GetProgramInfoLog(handle));
    }

    public void Use() => gl.UseProgram(handle);

    public void Set(string name, Vector4 value)
    {
        int location = Locate(name);
        if (Changes(sentVectors, location, value))
            gl.Uniform4(location, value.X, value.Y, value.Z, value.W);
    }

    public void Set(string name, Color value) => Set(name, value.ToVector());

    public void Set(string name, Matrix4x4 value)
    {
        int location = Locate(name);
        // System.Numerics stores a matrix by rows for row vectors; read by columns, without
        // transposing, the same sixteen floats are what GLSL needs in front of a column vector.
        if (Changes(sentMatrices, location, value))
            gl.UniformMatrix4(location, 1, transpose: false, (float*)&value);
    }

    /// <summary>Sends the first matrices of an array; they are seldom the same twice, so they are always sent.</summary>
    public void Set(string name, ReadOnlySpan<Matrix4x4> values)
    {
        int location = Locate(name);
        fixed (Matrix4x4* first = values)
            gl.UniformMatrix4(location, (uint)values.Length, transpose: false, (float*)first);
        // The location is that of the first element, so a later single matrix sent there is
        // compared with what the driver holds. The span must not be empty.
        sentMatrices[location] = values[0];
    }

    private static bool Changes<T>(Dictionary<int, T> sent, int location, T value) where T : struct, IEquatable<T>
    {
        if (sent.TryGetValue(location, out var last) && last.Equals(value))
            return false;
        sent[location] = value;
        return true;
    }

    private static CommandFailedException Refused(string file, string reason) =>
        new($"The graphics driver cannot use the shader {file} ({reason.ReplaceLineEndings(" ").Trim()}).");

    /// <summary>
    /// OpenGL gives -1 for a name the linked program does not use, and ignores values sent to -1;
    /// that answer is kept as well.
    /// </summary>
    private int Locate(string name) =>
        uniforms.TryGetValue(name, out var location) ? location : uniforms[name] = gl.GetUniformLocation(handle, name);

    private void Attach(ShaderType type, string file, string definitions)
    {
        using var source = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        string text = source.ReadToEnd();
        // GLSL wants the version line first, so the definitions go in after its line break.
        int afterVersion = text.IndexOf('\n') + 1;
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, definitions.Length == 0 ? text : text.Insert(afterVersion, definitions + "\n"));
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw Refused(file, gl.GetShaderInfoLog(shader));
        gl.AttachShader(handle, shader);
        // This only marks the shader; OpenGL keeps it while it is attached to the program.
        gl.DeleteShader(shader);
    }
}
