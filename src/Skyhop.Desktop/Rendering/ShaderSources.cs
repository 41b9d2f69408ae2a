namespace Skyhop.Desktop;

/// <summary>
/// The GLSL (3.30) of every 3D pass. One vertex and one fragment source, specialised by defines, so that
/// lighting and fog stay identical across lit, unlit, blended, water and instanced draws. The software
/// renderer of the test machines shades every pixel on the CPU, so the work is put where it is cheapest:
/// the sun and the sky light are worked out per vertex (the models are flat-faceted, so pixels would only
/// repeat them; the fog stays per pixel, as one sea quad spans kilometres of it); a pixel samples a texture only when the material has
/// one and runs the local-light loop only when a light reaches what is drawn. Depth is plain, so that
/// hidden pixels are rejected before they are shaded (see <see cref="Engine.DepthRanges"/>).
/// </summary>
internal static class ShaderSources
{
    public const int MaxLights = 8;

    public static string Vertex(params string[] defines) => Header(defines) + Common + VertexBody;

    public static string Fragment(params string[] defines) => Header(defines) + Common + FragmentBody;

    private static string Header(string[] defines)
        => "#version 330\n" + string.Concat(defines.Select(d => $"#define {d}\n")) + $"#define MAX_LIGHTS {MaxLights}\n";

    private const string Common = """
        uniform vec3 eyePosition;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec4 fog;

        vec3 sunAndSky(vec3 n)
        {
            return mix(ambientGround, ambientSky, n.y * 0.5 + 0.5) + sunColor * max(dot(n, -sunDirection), 0.0);
        }

        """;

    private const string VertexBody = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        #ifdef INSTANCED
        in mat4 instanceTransform;
        #else
        uniform mat4 matModel;
        uniform mat4 matNormal;
        #endif
        uniform mat4 viewProj;
        // The texture's scale (xy) and offset (zw).
        uniform vec4 uvTransform;
        out vec3 fragWorld;
        out vec3 fragNormal;
        out vec2 fragUv;
        out vec4 fragColor;
        #if defined(LIT) && !defined(WATER)
        // The vertex colour already lit by the sun and the sky, for the front and for the far side.
        out vec4 fragShade;
        #ifdef DOUBLE_SIDED
        out vec3 fragShadeBack;
        #endif
        #endif
        void main()
        {
        #ifdef INSTANCED
            mat4 model = instanceTransform;
            // The cofactors are the inverse transpose up to a scale, and normals are normalised anyway;
            // the sign of the determinant keeps mirrored copies facing out.
            vec3 x = model[0].xyz, y = model[1].xyz, z = model[2].xyz;
            vec3 yz = cross(y, z);
            mat3 normalMatrix = mat3(yz, cross(z, x), cross(x, y)) * sign(dot(x, yz));
        #else
            mat4 model = matModel;
            mat3 normalMatrix = mat3(matNormal);
        #endif
            vec4 world = model * vec4(vertexPosition, 1.0);
            fragWorld = world.xyz;
            vec3 n = normalize(normalMatrix * vertexNormal);
            fragNormal = n;
            fragUv = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragColor = vertexColor;
        #if defined(LIT) && !defined(WATER)
            fragShade = vec4(vertexColor.rgb * sunAndSky(n), vertexColor.a);
        #ifdef DOUBLE_SIDED
            fragShadeBack = vertexColor.rgb * sunAndSky(-n);
        #endif
        #endif
            gl_Position = viewProj * world;
        }
        """;

    private const string FragmentBody = """
        in vec3 fragWorld;
        in vec3 fragNormal;
        in vec2 fragUv;
        in vec4 fragColor;
        #if defined(LIT) && !defined(WATER)
        in vec4 fragShade;
        #ifdef DOUBLE_SIDED
        in vec3 fragShadeBack;
        #endif
        #endif
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform float time;
        uniform vec4 waveColor;
        // The texture offset of a water material drifts its waves: a whole unit is one wave period.
        uniform vec4 uvTransform;
        uniform int lightCount;
        uniform vec4 lightPositionRange[MAX_LIGHTS];
        uniform vec4 lightColor[MAX_LIGHTS];
        uniform vec4 lightDirectionCone[MAX_LIGHTS];
        out vec4 finalColor;

        vec3 localLights(vec3 n)
        {
            vec3 light = vec3(0.0);
            for (int i = 0; i < lightCount; i++)
            {
                vec3 toLight = lightPositionRange[i].xyz - fragWorld;
                float d = length(toLight);
                vec3 l = toLight / max(d, 1e-4);
                float fade = clamp(1.0 - d / lightPositionRange[i].w, 0.0, 1.0);
                fade *= fade;
                float cone = lightDirectionCone[i].w;
                if (cone > -1.5) fade *= smoothstep(cone, mix(cone, 1.0, 0.25), dot(-l, lightDirectionCone[i].xyz));
                light += lightColor[i].rgb * fade * max(dot(n, l), 0.0);
            }
            return light;
        }

        void main()
        {
            vec4 tint = colDiffuse;
        #ifdef TEXTURED
            tint *= texture(texture0, fragUv);
        #endif
        #if defined(WATER) || defined(LOCAL_LIGHTS)
            vec3 n = normalize(fragNormal);
            // Front faces are wound clockwise, which OpenGL calls back-facing: the far side of a
            // double-sided surface is the one it reports as front-facing.
            if (gl_FrontFacing) n = -n;
        #endif
        #if defined(LIT) && !defined(WATER)
            vec3 shade = fragShade.rgb;
        #ifdef DOUBLE_SIDED
            if (gl_FrontFacing) shade = fragShadeBack;
        #endif
            float alpha = tint.a * fragShade.a;
            vec3 color = tint.rgb * shade;
        #ifdef LOCAL_LIGHTS
            color += tint.rgb * fragColor.rgb * localLights(n);
        #endif
            color += emission;
        #else
            vec4 base = tint * fragColor;
            float alpha = base.a;
            vec3 color = base.rgb;
        #endif
        #ifdef WATER
            vec2 wave = fragWorld.xz / waveColor.a + uvTransform.zw * 6.2832;
            float w = sin(wave.x + time * 1.3) * sin(wave.y * 0.8 - time * 1.1)
                    + 0.5 * sin((wave.x + wave.y) * 2.3 + time * 2.1);
            n = normalize(vec3(n.x + 0.08 * w, n.y, n.z + 0.08 * cos(w * 3.0)));
            color = mix(color, waveColor.rgb, clamp(w * 0.25 + 0.15, 0.0, 0.5));
            vec3 view = normalize(fragWorld - eyePosition);
            float glint = pow(max(dot(reflect(view, n), -sunDirection), 0.0), 64.0);
            vec3 light = sunAndSky(n);
        #ifdef LOCAL_LIGHTS
            light += localLights(n);
        #endif
            color = color * light + emission + sunColor * glint * 0.6;
        #endif
            float keep = fog.a > 0.0 ? exp(-fog.a * length(fragWorld - eyePosition)) : 1.0;
        #ifdef ADDITIVE
            finalColor = vec4(color * alpha * keep, 1.0);
        #else
            finalColor = vec4(mix(fog.rgb, color, keep), alpha);
        #endif
        }
        """;

    /// <summary>The sky: a gradient from the ground colour through the horizon to the zenith, and the sun's glare.</summary>
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        out vec2 ndc;
        void main()
        {
            ndc = vertexPosition.xy;
            // On the far plane: drawn after the far surfaces, it shades only the pixels they left empty.
            gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
        }
        """;

    public const string SkyFragment = """
        #version 330
        in vec2 ndc;
        uniform vec3 cameraRight;
        uniform vec3 cameraUp;
        uniform vec3 cameraForward;
        uniform vec2 tanHalfFov;
        uniform vec3 zenith;
        uniform vec3 horizon;
        uniform vec3 ground;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec4 fog;
        uniform float starBrightness;
        uniform float cloudCover;
        uniform vec3 cloudColor;
        uniform float time;
        out vec4 finalColor;
        float hash(vec3 p)
        {
            p = fract(p * 0.3183099 + 0.1);
            p *= 17.0;
            return fract(p.x * p.y * p.z * (p.x + p.y + p.z));
        }
        float noise(vec2 p)
        {
            vec2 i = floor(p);
            vec2 f = fract(p);
            f = f * f * (3.0 - 2.0 * f);
            float a = hash(vec3(i, 1.0)), b = hash(vec3(i + vec2(1.0, 0.0), 1.0));
            float c = hash(vec3(i + vec2(0.0, 1.0), 1.0)), d = hash(vec3(i + vec2(1.0, 1.0), 1.0));
            return mix(mix(a, b, f.x), mix(c, d, f.x), f.y);
        }
        void main()
        {
            vec3 dir = normalize(cameraForward + cameraRight * ndc.x * tanHalfFov.x + cameraUp * ndc.y * tanHalfFov.y);
            float h = dir.y;
            vec3 sky = h >= 0.0 ? mix(horizon, zenith, pow(h, 0.6)) : mix(horizon, ground, clamp(-h * 6.0, 0.0, 1.0));
            // Thick fog hides the horizon line as it hides distant ground.
            float haze = clamp(fog.a * 900.0, 0.0, 1.0) * (1.0 - clamp(abs(h) * 4.0, 0.0, 1.0));
            sky = mix(sky, fog.rgb, haze);

            // Stars: one in a few hundred cells of a grid over the sky dome, each a soft point.
            vec3 g = dir * 280.0;
            float s = hash(floor(g));
            float star = s > 0.9965 ? smoothstep(0.45, 0.0, length(fract(g) - 0.5)) * (s - 0.9965) / 0.0035 : 0.0;
            sky += vec3(star * starBrightness * smoothstep(0.0, 0.12, h));

            // The cloud layer, seen as a drifting sheet overhead that thins out towards the horizon.
            float cloud = 0.0;
            if (cloudCover > 0.0 && h > 0.0)
            {
                vec2 p = dir.xz / (h + 0.1) * 1.4 + vec2(time * 0.006, time * 0.002);
                float n = noise(p) * 0.5 + noise(p * 2.1) * 0.25 + noise(p * 4.3) * 0.125 + noise(p * 8.7) * 0.0625;
                n /= 0.9375;
                cloud = smoothstep(1.0 - cloudCover - 0.1, 1.0 - cloudCover + 0.3, n) * smoothstep(0.0, 0.15, h) * min(1.0, cloudCover * 3.0);
                sky = mix(sky, cloudColor * (0.72 + 0.28 * n), cloud * 0.95);
            }
            float sun = max(dot(dir, -sunDirection), 0.0);
            sky += sunColor * (pow(sun, 900.0) * 2.0 + pow(sun, 24.0) * 0.18) * (1.0 - cloud * 0.9);
            finalColor = vec4(sky, 1.0);
        }
        """;

    /// <summary>Camera-facing quads, trails and glows drawn through raylib's batch: world positions, vertex colour, texture.</summary>
    public const string BillboardVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragUv;
        out vec4 fragColor;
        out vec3 fragWorld;
        void main()
        {
            fragUv = vertexTexCoord;
            fragColor = vertexColor;
            fragWorld = vertexPosition;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string BillboardFragment = """
        #version 330
        in vec2 fragUv;
        in vec4 fragColor;
        in vec3 fragWorld;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 eyePosition;
        uniform vec4 fog;
        uniform float additive;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragUv) * fragColor * colDiffuse;
            float keep = fog.a > 0.0 ? exp(-fog.a * length(fragWorld - eyePosition)) : 1.0;
            if (additive > 0.5) finalColor = vec4(c.rgb * c.a * keep, 1.0);
            else finalColor = vec4(mix(fog.rgb, c.rgb, keep), c.a);
            if (c.a < 0.004) discard;
        }
        """;
}
