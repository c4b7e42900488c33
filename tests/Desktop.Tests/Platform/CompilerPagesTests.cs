/*
 * Tests CompilerPages, which finds the executable mappings of the LLVM library in a Linux memory
 * map and lets their pages go. The first test feeds it a made-up map, the second measures
 * allocation when asking for the hand-back, and the third does it for real in this process. That
 * last one compiles and draws, lets go, then compiles and draws again, reading resident size from
 * the process's own map at each stage. It needs Linux and a driver that loads LLVM as a shared
 * library.
 */
using Menagerie.Desktop.Platform;
using Menagerie.Desktop.Tests.Graphics;
using Silk.NET.OpenGL;

namespace Menagerie.Desktop.Tests.Platform;

[Collection(GlCollection.Name)]
public sealed class CompilerPagesTests(GlFixture fixture)
{
    [Fact]
    public void Only_the_compilers_code_is_picked_from_a_memory_map()
    {
        string[] map =
        [
            "7f9426e00000-7f942d57c000 r-xp 00000000 fe:00 331793                     /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1",
            "7f942d57d000-7f942dd9b000 r--p 0677c000 fe:00 331793                     /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1",
            "7f942dd9b000-7f942dde1000 rw-p 06f9a000 fe:00 331793                     /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1",
            "7f0000000000-7f0000001000 r-xp 00000000 fe:00 1                          /usr/lib/libLLVM.so.18.1",
            "7f1000000000-7f1000800000 r-xp 00000000 fe:00 2                          /usr/lib/x86_64-linux-gnu/dri/swrast_dri.so",
            "7f2000000000-7f2000800000 r-xp 00000000 00:00 0 ",
            "7f3000000000-7f2000800000 r-xp 00000000 fe:00 1                          /usr/lib/libLLVM.so.18.1",
            "not a map line",
        ];
        // Ranges come back as start and length, so the second is 0x1000 bytes. Left out are the
        // library's read-only and writable mappings, another library, code with no file behind it,
        // a range that ends before it starts, and a line that does not parse.
        Assert.Equal(
            [(0x7f9426e00000ul, 0x7f942d57c000ul - 0x7f9426e00000ul), (0x7f0000000000ul, 0x1000ul)],
            CompilerPages.Ranges(map));
    }

    [Fact]
    public void Asking_for_the_hand_back_allocates_nothing_on_the_drawing_thread()
    {
        // The renderer makes its own as it starts; the first ask comes some frames later.
        using var pages = new CompilerPages();
        // Read after the constructor, so only the two calls are counted, and only what they
        // allocate on this thread.
        long before = GC.GetAllocatedBytesForCurrentThread();
        pages.HandBack();
        pages.HandBack();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Letting_go_of_the_compilers_pages_leaves_shaders_compiling_and_drawing() => fixture.Run(() =>
    {
        var gl = fixture.Gl;
        // This first compile brings the compiler's code into memory; without it the small figure
        // after LetGo would prove nothing.
        Assert.Equal((0.2f, 0.6f, 0.4f), DrawWithNewShader(gl, 0.2f, 0.6f, 0.4f));
        Assert.True(CompilerCodeResidentKb() > 1024, "the driver compiles with a library of its own");

        CompilerPages.LetGo();
        Assert.True(CompilerCodeResidentKb() < 256);

        // A shader never compiled before maps back in what it needs and draws.
        Assert.Equal((0.8f, 0.2f, 0.6f), DrawWithNewShader(gl, 0.8f, 0.2f, 0.6f));
        Assert.True(CompilerCodeResidentKb() > 1024);
        return 0;
    });

    /// <summary>How much of the compiler library's code this process has in memory, from its memory map.</summary>
    static long CompilerCodeResidentKb()
    {
        // Sums over all matching ranges: two with 900 and 200 kB resident give 1100.
        long kb = 0;
        bool inCode = false;
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            // A range's own line starts with its address in lowercase hex; its figures follow, one a line.
            if (line.Length > 0 && (char.IsAsciiDigit(line[0]) || line[0] is >= 'a' and <= 'f'))
                inCode = line.Contains(" r-xp ", StringComparison.Ordinal) && line.Contains("/libLLVM", StringComparison.Ordinal);
            else if (inCode && line.StartsWith("Rss:", StringComparison.Ordinal))
                kb += long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]);
        }
        return kb;
    }

    /// <summary>Compiles a program that fills the frame with one colour, draws with it, and reads the middle back.</summary>
    static unsafe (float, float, float) DrawWithNewShader(GL gl, float r, float g, float b)
    {
        // GLSL needs a point as the decimal mark; a culture that writes a comma would turn 0.2
        // into two arguments of vec4.
        string I(float v) => v.ToString("0.0##", System.Globalization.CultureInfo.InvariantCulture);
        uint program = gl.CreateProgram();
        // The three corners (-1,-1), (3,-1) and (-1,3) make one triangle that covers the whole
        // frame, with no vertex buffer needed.
        uint vertex = Compile(gl, ShaderType.VertexShader, """
            #version 330 core
            void main() { vec2 p = vec2(gl_VertexID == 1 ? 3.0 : -1.0, gl_VertexID == 2 ? 3.0 : -1.0); gl_Position = vec4(p, 0.0, 1.0); }
            """);
        uint fragment = Compile(gl, ShaderType.FragmentShader, $$"""
            #version 330 core
            out vec4 color;
            void main() { color = vec4({{I(r)}}, {{I(g)}}, {{I(b)}}, 1.0); }
            """);
        gl.AttachShader(program, vertex);
        gl.AttachShader(program, fragment);
        gl.LinkProgram(program);
        // The core profile draws only with a vertex array bound, even when no attribute is read.
        uint vao = gl.GenVertexArray();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, GlFixture.Width, GlFixture.Height);
        // Scissor, depth or blending left on by earlier drawing could drop or mix the colour.
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        gl.UseProgram(program);
        gl.BindVertexArray(vao);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        var pixel = new byte[4];
        fixed (byte* p = pixel) gl.ReadPixels(GlFixture.Width / 2, GlFixture.Height / 2, 1, 1, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        gl.DeleteVertexArray(vao);
        gl.DeleteProgram(program);
        gl.DeleteShader(vertex);
        gl.DeleteShader(fragment);
        // Rounds to tenths to absorb the 8-bit storage: 0.6 is stored as 153, and 153 / 255 gives
        // 0.6 again. Colours passed in must therefore be whole tenths.
        static float Round(byte v) => MathF.Round(v / 255f * 10) / 10;
        return (Round(pixel[0]), Round(pixel[1]), Round(pixel[2]));
    }

    static uint Compile(GL gl, ShaderType type, string source)
    {
        uint shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        return shader;
    }
}
