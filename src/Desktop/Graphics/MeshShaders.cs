namespace Menagerie.Desktop.Graphics;

/// <summary>
/// The GLSL of the 3D looks. One vertex and one fragment source, compiled once per look with a define, so each
/// program carries only the light it needs.
/// </summary>
static class MeshShaders
{
    public const string Vertex = """
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec3 aNormal;
        layout(location = 2) in vec4 aColor;
        layout(location = 3) in float aBone;
        layout(location = 4) in vec4 iWorld0;
        layout(location = 5) in vec4 iWorld1;
        layout(location = 6) in vec4 iWorld2;
        layout(location = 7) in vec4 iWorld3;
        layout(location = 8) in vec4 iTint;

        uniform mat4 uViewProjection;
        uniform mat4 uBones[32];
        uniform int uRigged;
        // -1 where the world matrix mirrors, so normals still point out of the surface.
        uniform float uFlip;
        uniform float uTime;
        uniform vec3 uEye;
        uniform vec2 uFogRange;

        out vec3 vWorld;
        out vec3 vNormal;
        out vec4 vColor;
        // The fog is a slow ramp with distance, so a vertex's share of it, carried across the triangle, is the pixel's.
        out float vFog;
        #ifdef WATER
        out vec4 vLocal;
        out float vCrest;
        #endif

        #ifdef WATER
        // Three crossing swells: height and its slope along x and z, in the sea mesh's own units.
        vec3 swell(vec2 p, float t)
        {
            float a = p.x * 1.7 + t * 1.3;
            float b = p.y * 2.3 - t * 1.1 + p.x * 0.6;
            float c = (p.x + p.y) * 3.1 + t * 2.0;
            float h = sin(a) * 0.5 + sin(b) * 0.35 + sin(c) * 0.15;
            float dx = cos(a) * 0.5 * 1.7 + cos(b) * 0.35 * 0.6 + cos(c) * 0.15 * 3.1;
            float dz = cos(b) * 0.35 * 2.3 + cos(c) * 0.15 * 3.1;
            return vec3(h, dx, dz);
        }
        #endif

        // The cofactor matrix carries normals through any scale, as squash and stretch need.
        mat3 cofactor(mat3 m)
        {
            return mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
        }

        void main()
        {
            vec3 p = aPosition;
            vec3 n = aNormal;
        #ifdef WATER
            // Swells calm down towards the shore, where the depth (vertex alpha) is 0.
            float amp = 0.045 * mix(0.3, 1.0, aColor.a);
            vec3 s = swell(p.xz, uTime);
            p.y += s.x * amp;
            n = normalize(vec3(-s.y * amp * 4.0, 1.0, -s.z * amp * 4.0));
            // White vertices take the sea's own colours by depth; any other colour is the water's own (a pond, a spring).
            float own = aColor.r + aColor.g + aColor.b < 2.97 ? 1.0 : 0.0;
            vLocal = vec4(p.xz, aColor.a, own);
            vCrest = s.x;
        #endif
            // A rigged mesh's bones come with its world already folded in, once a bone rather than once a vertex.
            mat4 world = uRigged != 0 ? uBones[int(aBone + 0.5)] : mat4(iWorld0, iWorld1, iWorld2, iWorld3);
            vec4 wp = world * vec4(p, 1.0);
            vNormal = cofactor(mat3(world)) * n * uFlip;
            vWorld = wp.xyz;
            vFog = uFogRange.y > uFogRange.x ? smoothstep(uFogRange.x, uFogRange.y, distance(wp.xyz, uEye)) : 0.0;
        #ifdef WATER
            // The sea's vertex alpha is its depth, which vLocal carries; it says nothing of opacity.
            vColor = vec4(own > 0.5 ? aColor.rgb : vec3(1.0), 1.0) * iTint;
        #else
            vColor = aColor * iTint;
        #endif
            gl_Position = uViewProjection * wp;
        }
        """;

    public const string Fragment = """
        in vec3 vWorld;
        in vec3 vNormal;
        in vec4 vColor;
        in float vFog;
        #ifdef WATER
        in vec4 vLocal;
        in float vCrest;
        #endif

        uniform vec3 uToSun;
        uniform vec3 uSun;
        uniform vec3 uSky;
        uniform vec3 uGround;
        uniform vec3 uRimColor;
        uniform float uSoftness;
        uniform vec3 uEye;
        uniform vec3 uFog;
        uniform vec4 uTint;
        uniform vec3 uEmission;
        uniform float uRim;
        uniform float uGloss;
        uniform vec4 uSilhouette;
        uniform float uTime;

        out vec4 fragColor;

        // Whole powers by squaring: a software rasteriser's pow is a logarithm and an exponential per pixel.
        float pow4(float x) { x *= x; return x * x; }
        float pow16(float x) { return pow4(pow4(x)); }

        vec3 fogged(vec3 c) { return mix(c, uFog, vFog); }

        #ifdef WATER
        float hash(vec2 p)
        {
            return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453);
        }
        #endif

        void main()
        {
            vec4 base = vColor * uTint;
        #if defined(SILHOUETTE)
            float a = uSilhouette.a * base.a;
            fragColor = vec4(uSilhouette.rgb * a, a);
        #elif defined(SHADOW)
            fragColor = vec4(base.rgb * base.a, base.a);
        #elif defined(UNLIT)
            vec3 c = fogged(base.rgb + uEmission);
            fragColor = vec4(c * base.a, base.a);
        #elif defined(WATER)
            vec3 N = normalize(vNormal);
            vec3 V = normalize(uEye - vWorld);
            float depth = clamp(vLocal.z, 0.0, 1.0);
            vec3 deep = vec3(0.184, 0.710, 0.851);
            vec3 shallow = vec3(0.553, 0.910, 0.894);
            vec3 c = (vLocal.w > 0.5 ? vec3(1.0) : mix(shallow, deep, smoothstep(0.05, 0.75, depth))) * base.rgb;
            float ndl = max(dot(N, uToSun), 0.0);
            c *= mix(vec3(0.86), uSun * 1.04, ndl);
            // Crests a shade lighter than troughs, so the open sea is seen to move.
            float crest = vCrest * smoothstep(0.1, 0.6, depth);
            c *= 0.95 + 0.08 * crest;
            c += vec3(0.07) * smoothstep(0.45, 0.95, crest);
            float fres = pow4(1.0 - max(dot(N, V), 0.0));
            c = mix(c, uSky * 1.15, fres * 0.3);
            // Foam hugs the shore and rolls in as bands that fade with depth.
            float wobble = sin(vLocal.x * 2.1 + vLocal.y * 1.3 + uTime * 0.7) * 0.03;
            float edge = 1.0 - smoothstep(0.035, 0.085, depth + wobble);
            float band = sin((depth + wobble) * 40.0 - uTime * 1.8);
            float bands = smoothstep(0.6, 0.9, band) * (1.0 - smoothstep(0.06, 0.22, depth));
            float foam = max(edge, bands * 0.85);
            c = mix(c, vec3(1.0), foam);
            // A gentle sparkle: sharp sun glints on the crests, twinkling in cells over time.
            vec3 H = normalize(uToSun + V);
            // To the power of 220, as 64 · 3 + 16 + 4 · 3.
            float g4 = pow4(max(dot(N, H), 0.0)), g16 = pow4(g4), g64 = pow4(g16);
            float glint = g64 * g64 * g64 * g16 * g4 * g4 * g4;
            vec2 cell = floor(vLocal.xy * 7.0);
            float twinkle = step(0.72, hash(cell + floor(uTime * 2.0)));
            c += uSun * glint * (0.5 + 1.5 * twinkle) * (1.0 - foam);
            // Now and then a point of light winks on a crest, wherever the camera looks from.
            vec2 inCell = fract(vLocal.xy * 7.0) - 0.5;
            float phase = hash(cell * 1.7 + 3.0);
            float wink = max(0.0, sin(uTime * 2.3 + phase * 40.0)) * step(0.93, hash(cell + 11.0));
            float point = 1.0 - smoothstep(0.0, 0.16, length(inCell));
            c += vec3(0.9) * point * wink * smoothstep(0.2, 0.8, crest) * (1.0 - foam);
            c = fogged(c + uEmission);
            float alpha = base.a * mix(0.7, 1.0, max(smoothstep(0.0, 0.25, depth), foam));
            fragColor = vec4(c * alpha, alpha);
        #else
            vec3 N = normalize(vNormal);
            if (!gl_FrontFacing) N = -N;
            vec3 V = normalize(uEye - vWorld);
            float ndl = dot(N, uToSun);
            // Two tones with a soft terminator; the shade is the sky and ground light, lifted by softness. Shade and lit
            // side are both sums of that hemisphere light and the sun, so their blend is a weight for each, as scalars.
            float tone = smoothstep(-0.12, 0.32, ndl);
            float soft = uSoftness * 0.75;
            float hemiWeight = mix(1.0 - soft, 0.1, tone);
            float sunWeight = mix(soft, 0.94 + 0.08 * ndl, tone);
            vec3 light = (uGround + (uSky - uGround) * (N.y * 0.5 + 0.5)) * hemiWeight + uSun * sunWeight;
            // A warm rim around the silhouette, brightest where the sun also reaches.
            float facing = max(dot(N, V), 0.0);
            float rim = smoothstep(0.5, 0.92, 1.0 - facing) * uRim * (0.45 + 0.55 * tone);
            // A small glossy highlight like a vinyl toy's, and a faint broad sheen around it.
            vec3 H = normalize(uToSun + V);
            float nh = max(dot(N, H), 0.0);
            float gloss = (smoothstep(0.955, 0.985, nh) * 0.75 + pow16(nh) * 0.18) * uGloss * tone;
            vec3 c = base.rgb * light + uRimColor * rim + (uSun * 0.5 + 0.5) * gloss;
            c = fogged(c + uEmission);
            fragColor = vec4(c * base.a, base.a);
        #endif
        }
        """;
}
