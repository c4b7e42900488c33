/*
 * Turns two GLSL sources into a linked program inside the constructor, so a constructed instance
 * is ready to draw with. Callers look up uniform locations afterwards, then call Use before
 * setting uniforms or drawing, because GL applies both to the program in use.
 */
using Silk.NET.OpenGL;

namespace Menagerie.Desktop.Graphics;

/// <summary>A linked vertex and fragment shader; a failed compile throws with the driver's log and the line.</summary>
sealed class GlProgram : IDisposable
{
    /// <summary>
    /// GLSL wants the version directive ahead of other code, so sources and defines must not carry
    /// their own.
    /// </summary>
    const string Header = "#version 330 core\n";
    readonly GL gl;

    public GlProgram(GL gl, string name, string vertex, string fragment, string defines = "")
    {
        this.gl = gl;
        // Set before compiling, because Compile puts it in its error message.
        Name = name;
        uint vs = Compile(ShaderType.VertexShader, Header + defines + vertex);
        uint fs = Compile(ShaderType.FragmentShader, Header + defines + fragment);
        Handle = gl.CreateProgram();
        gl.AttachShader(Handle, vs);
        gl.AttachShader(Handle, fs);
        gl.LinkProgram(Handle);
        gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus, out int linked);
        // Linking has copied what the program needs; a shader still attached would outlive its
        // deletion until the program went.
        gl.DetachShader(Handle, vs);
        gl.DetachShader(Handle, fs);
        gl.DeleteShader(vs);
        gl.DeleteShader(fs);
        if (linked == 0) throw new InvalidOperationException($"Shader {name} did not link: {gl.GetProgramInfoLog(Handle)}");
    }

    public string Name { get; }
    public uint Handle { get; }

    uint Compile(ShaderType type, string source)
    {
        uint s = gl.CreateShader(type);
        gl.ShaderSource(s, source);
        gl.CompileShader(s);
        gl.GetShader(s, ShaderParameterName.CompileStatus, out int ok);
        if (ok == 0)
        {
            string log = gl.GetShaderInfoLog(s);
            gl.DeleteShader(s);
            throw new InvalidOperationException($"Shader {Name} ({type}) did not compile: {log}");
        }
        return s;
    }

    public void Use() => gl.UseProgram(Handle);

    /// <summary>A uniform's location, or −1 when the compiler dropped it as unused.</summary>
    public int Uniform(string name) => gl.GetUniformLocation(Handle, name);

    /// <summary>Points sampler uniforms at texture units once, since they never change.</summary>
    public void BindSamplers(string name, int count)
    {
        // Uniform1 writes to the program in use, so this one is made current and stays so.
        Use();
        for (int i = 0; i < count; i++)
        {
            // With "uMap" and 3, uMap[0] to uMap[2] read units 0 to 2; with 1, plain "uMap" reads
            // unit 0.
            int loc = Uniform(count == 1 ? name : $"{name}[{i}]");
            if (loc >= 0) gl.Uniform1(loc, i);
        }
    }

    public void Dispose() => gl.DeleteProgram(Handle);
}
