/*
 * Compiles a vertex and a fragment shader, links them into one program and throws with the
 * driver's log if either step fails. The constructor needs the GL context to be current. Uniforms
 * go to whichever program is in use, so Use must come before Set.
 */
using Silk.NET.OpenGL;

namespace Rumblo.Engine.Rendering.Device;

/// <summary>A linked shader program. Setting a uniform that it doesn't have does nothing.</summary>
internal sealed class GpuProgram
{
    private readonly GL _gl;
    private readonly uint _handle;
    private readonly Dictionary<string, int> _uniforms = [];

    public GpuProgram(GL gl, string vertexSource, string fragmentSource)
    {
        _gl = gl;
        _handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, vertexSource);
        Attach(ShaderType.FragmentShader, fragmentSource);
        gl.LinkProgram(_handle);
        if (gl.GetProgram(_handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"A shader doesn't link: {gl.GetProgramInfoLog(_handle)}");
    }

    public void Use() => _gl.UseProgram(_handle);

    public void Set(string name, int value) => _gl.Uniform1(Find(name), value);

    public void Set(string name, float value) => _gl.Uniform1(Find(name), value);

    public void Set(string name, Vector4 value) => _gl.Uniform4(Find(name), value.X, value.Y, value.Z, value.W);

    /// <summary>
    /// Sent row by row with no transpose, GL reads each row as a column: the translation in M41 to
    /// M43 lands in the fourth column, where the shaders' matrix-times-vector order needs it.
    /// </summary>
    public unsafe void Set(string name, Matrix4x4 value) => _gl.UniformMatrix4(Find(name), 1, false, &value.M11);

    /// <summary>
    /// A missing name is cached too, as -1, a location that GL ignores.
    /// </summary>
    private int Find(string name) =>
        _uniforms.TryGetValue(name, out var location)
            ? location
            : _uniforms[name] = _gl.GetUniformLocation(_handle, name);

    private void Attach(ShaderType type, string source)
    {
        var shader = _gl.CreateShader(type);
        _gl.ShaderSource(shader, source);
        _gl.CompileShader(shader);
        if (_gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"A shader doesn't compile: {_gl.GetShaderInfoLog(shader)}");
        _gl.AttachShader(_handle, shader);
        // GL only marks an attached shader for deletion, so the program keeps it.
        _gl.DeleteShader(shader);
    }
}
