/*
 * Compiles one variant of the shared mesh shader, chosen by a define, and feeds it uniforms for
 * drawing. Begin comes first in a pass: it makes the program current, uploads camera and light,
 * and forgets the cached draw state. The setters then run before each draw and, except for bones,
 * skip the GL call when the value matches the last one sent. They write to whichever program is
 * current, so no other may be bound between Begin and the last setter.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Menagerie.Engine.Graphics;
using Silk.NET.OpenGL;

namespace Menagerie.Desktop.Graphics;

/// <summary>One compiled 3D look with its uniform locations looked up once.</summary>
sealed unsafe class MeshProgram : IDisposable
{
    readonly GL gl;
    readonly GlProgram program;
    readonly int viewProjection, bones, rigged, flip, time, toSun, sun, sky, ground, rimColor, softness, eye, fog, fogRange;
    readonly int tint, emission, rim, gloss, silhouette;
    /// <summary>
    /// Scratch space reused by each SetBones call, so posing a mesh allocates nothing.
    /// </summary>
    readonly Matrix4x4[] worldBones = new Matrix4x4[Rig.MaxBones];
    Material? lastMaterial;
    /// <summary>
    /// Neither -1 nor 0 is a state its setter can ask for, so the first call after Begin uploads.
    /// </summary>
    int lastRigged = -1, lastFlip;

    public MeshProgram(GL gl, string name, string define)
    {
        this.gl = gl;
        program = new GlProgram(gl, name, MeshShaders.Vertex, MeshShaders.Fragment, $"#define {define}\n");
        viewProjection = program.Uniform("uViewProjection");
        bones = program.Uniform("uBones");
        rigged = program.Uniform("uRigged");
        flip = program.Uniform("uFlip");
        time = program.Uniform("uTime");
        toSun = program.Uniform("uToSun");
        sun = program.Uniform("uSun");
        sky = program.Uniform("uSky");
        ground = program.Uniform("uGround");
        rimColor = program.Uniform("uRimColor");
        softness = program.Uniform("uSoftness");
        eye = program.Uniform("uEye");
        fog = program.Uniform("uFog");
        fogRange = program.Uniform("uFogRange");
        tint = program.Uniform("uTint");
        emission = program.Uniform("uEmission");
        rim = program.Uniform("uRim");
        gloss = program.Uniform("uGloss");
        silhouette = program.Uniform("uSilhouette");
    }

    public uint Handle => program.Handle;

    /// <summary>Makes the program current and gives it the pass's camera and light.</summary>
    public void Begin(in Matrix4x4 viewProj, Vector3 eyePosition, in LightingData light, Color silhouetteColor)
    {
        program.Use();
        var vp = viewProj;
        // No transpose: the row-vector matrix's rows are read as GLSL columns, which suits the
        // shader's matrix-times-vector order.
        gl.UniformMatrix4(viewProjection, 1, false, (float*)&vp);
        gl.Uniform1(time, light.Time);
        var to = -light.SunDirection;
        // Normalising a zero vector would give NaN, so a missing sun direction becomes straight
        // up.
        gl.Uniform3(toSun, to.LengthSquared() > 0 ? Vector3.Normalize(to) : Vector3.UnitY);
        Rgb(sun, light.Sun);
        Rgb(sky, light.SkyLight);
        Rgb(ground, light.GroundLight);
        Rgb(rimColor, light.Rim);
        gl.Uniform1(softness, light.Softness);
        gl.Uniform3(eye, eyePosition);
        Rgb(fog, light.Fog);
        gl.Uniform2(fogRange, light.FogRange);
        gl.Uniform4(silhouette, silhouetteColor.R, silhouetteColor.G, silhouetteColor.B, silhouetteColor.A);
        lastMaterial = null;
        lastRigged = -1;
        lastFlip = 0;
    }

    public void SetMaterial(Material m)
    {
        // Compared by reference, so a material changed in place after being set is not sent again
        // until another material or Begin intervenes.
        if (ReferenceEquals(m, lastMaterial)) return;
        lastMaterial = m;
        gl.Uniform4(tint, m.Tint.R, m.Tint.G, m.Tint.B, m.Tint.A);
        // Alpha acts as the glow's strength: at 0.5 half the colour is added, at 0 none.
        Rgb(emission, m.Emission * m.Emission.A);
        gl.Uniform1(rim, m.Rim);
        gl.Uniform1(gloss, m.Gloss);
    }

    public void SetUnrigged()
    {
        if (lastRigged == 0) return;
        lastRigged = 0;
        gl.Uniform1(rigged, 0);
    }

    /// <summary>Whether this draw's world matrices mirror, which turns its normals inside out.</summary>
    public void SetMirrored(bool mirrored)
    {
        // The shader multiplies normals by this, and uniforms start at 0, so it must be set before
        // the first draw.
        int f = mirrored ? -1 : 1;
        if (f == lastFlip) return;
        lastFlip = f;
        gl.Uniform1(flip, (float)f);
    }

    /// <summary>Gives a rigged mesh its bones, each already carried into the world by <paramref name="world"/>.</summary>
    public void SetBones(List<Matrix4x4> all, int offset, int count, in Matrix4x4 world)
    {
        if (lastRigged != 1)
        {
            lastRigged = 1;
            gl.Uniform1(rigged, 1);
        }
        // Bones past the limit are dropped, keeping the copy within worldBones.
        count = Math.Min(count, Rig.MaxBones);
        var span = CollectionsMarshal.AsSpan(all).Slice(offset, count);
        // Row-vector order: the bone's pose applies first, then the world.
        for (int i = 0; i < count; i++) worldBones[i] = span[i] * world;
        fixed (Matrix4x4* p = worldBones) gl.UniformMatrix4(bones, (uint)count, false, (float*)p);
    }

    void Rgb(int location, Color c) => gl.Uniform3(location, c.R, c.G, c.B);

    public void Dispose() => program.Dispose();
}
