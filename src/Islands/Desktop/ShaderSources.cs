namespace Islands;

/// <summary>The GLSL of the window's shaders: lit surfaces, water, and the image effects.</summary>
static class ShaderSources
{
    public const string PointLightsOn = "POINT_LIGHTS";
    public const string GrassOn = "GRASS";
    public const string SwayOn = "SWAY";
    public const string TexturedOn = "TEXTURED";
    public const string PixelLitOn = "PIXEL_LIT";

    /// <summary>
    /// The source with the given switches defined. The software renderer runs every branch of a shader whatever its
    /// uniforms say, so work that a draw does not need is left out when the shader is compiled.
    /// </summary>
    public static string With(string source, params string[] switches)
    {
        int line = source.IndexOf('\n') + 1;
        return source[..line] + string.Concat(switches.Select(s => $"#define {s} 1\n")) + source[line..];
    }

    /// <summary>
    /// Places a vertex. Grass (built with GRASS) carries its tip's offset in the normal and its rank in the texture's
    /// u: a tuft grows out of the ground as far as the share kept at its distance shows it (the same curve as
    /// GrassLayout's), lit as if facing straight up; built with SWAY too, it bends by its height in v. A blade is
    /// lit and fogged at its corners, as the lit fragments would be: the grass covers much of the picture, and its
    /// fragments then only pass their colour on. The other surfaces are flat-shaded, so the sun and the ambient
    /// light are the same all over a face and are worked out here too, with the fog (its triangles are small beside
    /// the fog's depth); only a surface built with PIXEL_LIT (the one sheet of the simple sea) leaves it all to its
    /// fragments.
    /// </summary>
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        uniform float sway;
        uniform float time;
        uniform vec4 colDiffuse;
        uniform float unlit;
        uniform float waterLevel;
        uniform vec3 waterTint;
        """ + "\n" + LightAndFog + "\n" + PointLighting + "\n" + """
        // The distance where the share starts to fall, the reach and the edge over which the grass thins out; the fade
        // as a fraction of the share and its least.
        uniform vec3 grassShape;
        uniform vec2 grassFade;
        out vec3 fragPos;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        // A surface lit at its corners: its colour before the light (for the point lights, which stay per pixel), and
        // how much of its colour the fog keeps with its depth below the sea's surface.
        out vec3 fragBase;
        out vec2 fragFogUnder;
        void main()
        {
            vec3 p = vertexPosition;
        #ifdef GRASS
            vec3 w = vec3(matModel * vec4(p, 1.0));
            float d = distance(w.xz, viewPos.xz);
            float f = grassShape.x / max(d, 0.01);
            float share = f * f * clamp((grassShape.y - d) / grassShape.z, 0.0, 1.0);
            float shown = share <= 0.0 ? 0.0 : clamp((share - vertexTexCoord.x) / max(share * grassFade.x, grassFade.y), 0.0, 1.0);
            p += vertexNormal * shown;
        #ifdef SWAY
            float s = sin(time * 1.7 + w.x * 0.35 + w.z * 0.27) * sway * vertexTexCoord.y * shown;
            p.x += s;
            p.z += s * 0.6;
        #endif
        #endif
            fragPos = vec3(matModel * vec4(p, 1.0));
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
        #ifdef GRASS
            fragNormal = vec3(0.0, 1.0, 0.0);
            vec3 lit = vertexColor.rgb * colDiffuse.rgb * (ambient + lightColor * max(-lightDir.y, 0.0) + pointLights(fragPos, fragNormal));
            float under = waterLevel - fragPos.y;
            if (under > 0.02 && viewPos.y > waterLevel) lit = mix(lit, waterTint, clamp(0.75 + under * 0.3, 0.0, 0.97));
            fragColor = vec4(mix(fogColor, lit, fogKeep(viewPos - fragPos)), vertexColor.a * colDiffuse.a);
        #elif defined(PIXEL_LIT)
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
        #else
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            vec3 toEye = viewPos - fragPos;
            // Every corner of a flat face sees the eye on the same side of it: the face is lit from the side it is seen from.
            if (dot(n, toEye) < 0.0) n = -n;
            fragNormal = n;
            vec4 base = colDiffuse * vertexColor;
            bool lit = unlit < 0.5;
            fragBase = lit ? base.rgb : vec3(0.0);
            fragColor = lit ? vec4(base.rgb * (ambient + lightColor * max(dot(n, -lightDir), 0.0)), base.a) : base;
            fragFogUnder = lit ? vec2(fogKeep(toEye), waterLevel - fragPos.y) : vec2(1.0, -1.0);
        #endif
            gl_Position = mvp * vec4(p, 1.0);
        }
        """;

    /// <summary>The sun, the ambient light and the fog, shared by the lit surfaces, the terrain and the water.</summary>
    const string LightAndFog = """
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform float fogOn;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        // How much of its own colour a fragment keeps in the fog: all of it up to the fog's start and with the fog off, none from its end.
        float fogKeep(vec3 toEye)
        {
            if (fogOn < 0.5) return 1.0;
            return clamp((fogRange.y - length(toEye)) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
        }
        """;

    /// <summary>
    /// Up to four point lights (xyz their place, w their range), shared by the lit surfaces and the terrain; built
    /// without POINT_LIGHTS there are none.
    /// </summary>
    const string PointLighting = """
        uniform vec4 pointPos0, pointPos1, pointPos2, pointPos3;
        uniform vec3 pointColor0, pointColor1, pointColor2, pointColor3;
        uniform int pointCount;
        // A point light (xyz its place, w its range) fades with the square of the distance to nothing at its range.
        vec3 pointLight(vec4 p, vec3 c, vec3 pos, vec3 n)
        {
            vec3 d = p.xyz - pos;
            float dist = length(d);
            float fall = clamp(1.0 - dist / max(p.w, 0.001), 0.0, 1.0);
            return c * fall * fall * (0.35 + 0.65 * max(dot(n, d / max(dist, 0.001)), 0.0));
        }
        vec3 pointLights(vec3 pos, vec3 n)
        {
        #ifndef POINT_LIGHTS
            return vec3(0.0);
        #else
            vec3 sum = pointLight(pointPos0, pointColor0, pos, n);
            if (pointCount > 1) sum += pointLight(pointPos1, pointColor1, pos, n);
            if (pointCount > 2) sum += pointLight(pointPos2, pointColor2, pos, n);
            if (pointCount > 3) sum += pointLight(pointPos3, pointColor3, pos, n);
            return sum;
        #endif
        }
        """;

    /// <summary>
    /// Texture x colour x vertex colour, lit from both sides by the sun, the ambient light and up to four point lights,
    /// then fogged. A surface lit at its corners adds only the point lights here (a torch's light falls off within a
    /// face), takes its texture only when built with TEXTURED, and meets the sea's surface per pixel.
    /// </summary>
    public const string LitFragment = """
        #version 330
        in vec3 fragPos;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec3 fragBase;
        in vec2 fragFogUnder;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float unlit;
        uniform float waterLevel;
        uniform vec3 waterTint;
        out vec4 finalColor;
        """ + "\n" + LightAndFog + "\n" + PointLighting + "\n" + """
        void main()
        {
        #ifdef GRASS
            finalColor = fragColor;
        #elif !defined(PIXEL_LIT)
            vec4 color = fragColor;
        #ifdef TEXTURED
            vec4 texel = texture(texture0, fragTexCoord);
            color *= texel;
        #endif
        #ifdef POINT_LIGHTS
            vec3 base = fragBase;
        #ifdef TEXTURED
            base *= texel.rgb;
        #endif
            color.rgb += base * pointLights(fragPos, fragNormal);
        #endif
            float under = fragFogUnder.y;
            if (under > 0.02 && viewPos.y > waterLevel) color.rgb = mix(color.rgb, waterTint, clamp(0.75 + under * 0.3, 0.0, 0.97));
            finalColor = vec4(mix(fogColor, color.rgb, fragFogUnder.x), color.a);
        #else
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 color = base.rgb;
            vec3 toEye = viewPos - fragPos;
            if (unlit < 0.5)
            {
                vec3 n = normalize(fragNormal);
                if (dot(n, toEye) < 0.0) n = -n;
                float diffuse = max(dot(n, -lightDir), 0.0);
                color *= ambient + lightColor * diffuse + pointLights(fragPos, n);
                // Seen from above, what lies under the sea takes the water's colour at once below the surface and
                // more with depth, so a swimmer's body does not show through as a bright block.
                float under = waterLevel - fragPos.y;
                if (under > 0.02 && viewPos.y > waterLevel) color = mix(color, waterTint, clamp(0.75 + under * 0.3, 0.0, 0.97));
                color = mix(fogColor, color, fogKeep(toEye));
            }
            finalColor = vec4(color, base.a);
        #endif
        }
        """;

    /// <summary>
    /// A terrain face takes its colour and normal from its last corner (flat, so no other corner blends in); the sun
    /// and the ambient light are the same all over a flat face, so they are worked out here once a corner, and so is
    /// the fog: a chunk's faces grow with their distance, so the fog between their corners is off by far less than a
    /// shade.
    /// </summary>
    public const string TerrainVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        out vec3 fragPos;
        out float fragFog;
        flat out vec3 faceNormal;
        flat out vec3 faceColor;
        flat out vec3 faceLit;
        """ + "\n" + LightAndFog + "\n" + """
        void main()
        {
            fragPos = vec3(matModel * vec4(vertexPosition, 1.0));
            fragFog = fogKeep(viewPos - fragPos);
            faceNormal = vertexNormal;
            faceColor = vertexColor.rgb;
            faceLit = faceColor * (ambient + lightColor * max(dot(vertexNormal, -lightDir), 0.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Adds the point lights to the face's sunlit colour (built with POINT_LIGHTS) and fogs it as the lit shader does.</summary>
    public const string TerrainFragment = """
        #version 330
        in vec3 fragPos;
        in float fragFog;
        flat in vec3 faceNormal;
        flat in vec3 faceColor;
        flat in vec3 faceLit;
        out vec4 finalColor;
        uniform vec3 fogColor;
        """ + "\n" + PointLighting + "\n" + """
        void main()
        {
            vec3 color = faceLit;
        #ifdef POINT_LIGHTS
            color += faceColor * pointLights(fragPos, faceNormal);
        #endif
            finalColor = vec4(mix(fogColor, color, fragFog), 1.0);
        }
        """;

    /// <summary>The height of two crossing waves at a point of the water and their slope along x and z, shared by the water's two stages.</summary>
    const string Waves = """
        uniform float waveNumber;
        uniform float time;
        // The two waves' phases at a point of the water.
        vec2 wavePhases(vec2 p)
        {
            return vec2(p.x * waveNumber + time * 1.1, (p.y * 0.8 + p.x * 0.3) * waveNumber * 1.3 + time * 1.6);
        }
        float waveLift(vec2 p, float amp)
        {
            vec2 ab = wavePhases(p);
            return amp * (sin(ab.x) + 0.6 * sin(ab.y));
        }
        // The slope of the waves along x and z.
        vec2 waveSlope(vec2 p, float amp)
        {
            vec2 c = cos(wavePhases(p));
            return amp * vec2(c.x * waveNumber + 0.6 * c.y * waveNumber * 1.3 * 0.3, 0.6 * c.y * waveNumber * 1.3 * 0.8);
        }
        // The waves die down towards the edge of a square around a point of the water (xy its middle, z half its
        // side, w how far in from the edge they reach full height); past it lies flat water.
        uniform vec4 waveArea;
        float waveAmplitude(vec2 p, float waveHeight)
        {
            vec2 d = abs(p - waveArea.xy);
            return waveHeight * 0.625 * smoothstep(0.0, waveArea.w, waveArea.z - max(d.x, d.y));
        }
        """;

    /// <summary>
    /// Lifts the grid by the waves near the camera only (where its cells are fine, red 1 in the vertex colour): the
    /// coarser rings farther out would show the heights aliased, and there a lift is less than a pixel.
    /// </summary>
    public const string WaterVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform float waveHeight;
        uniform vec3 viewPos;
        uniform vec2 liftRange;
        out vec3 fragPos;
        """ + "\n" + Waves + "\n" + """
        void main()
        {
            vec3 w = vec3(matModel * vec4(vertexPosition, 1.0));
            float near = 1.0 - smoothstep(liftRange.x, liftRange.y, length(w.xz - viewPos.xz));
            float h = waveLift(w.xz, waveAmplitude(w.xz, waveHeight) * near * vertexColor.r);
            vec3 p = vertexPosition + vec3(0.0, h, 0.0);
            fragPos = vec3(matModel * vec4(p, 1.0));
            gl_Position = mvp * vec4(p, 1.0);
        }
        """;

    /// <summary>Water colour lit by the waves' normal at the fragment, more opaque at grazing angles, with the sun's glint and the fog.</summary>
    public const string WaterFragment = """
        #version 330
        in vec3 fragPos;
        uniform vec4 colDiffuse;
        uniform float alpha;
        uniform float waveHeight;
        out vec4 finalColor;
        """ + "\n" + LightAndFog + "\n" + Waves + "\n" + """
        void main()
        {
            vec2 slope = waveSlope(fragPos.xz, waveAmplitude(fragPos.xz, waveHeight));
            vec3 n = normalize(vec3(-slope.x, 1.0, -slope.y));
            vec3 toEye = viewPos - fragPos;
            vec3 v = normalize(toEye);
            float diffuse = max(dot(n, -lightDir), 0.0);
            vec3 color = colDiffuse.rgb * (ambient + lightColor * diffuse);
            vec3 h = normalize(v - lightDir);
            color += lightColor * pow(max(dot(n, h), 0.0), 80.0) * 0.8;
            float facing = 1.0 - max(dot(n, v), 0.0);
            float fresnel = facing * facing * facing;
            float a = mix(alpha, 1.0, fresnel);
            float f = fogKeep(toEye);
            color = mix(fogColor, color, f);
            a = mix(1.0, a, f);
            finalColor = vec4(color, a);
        }
        """;

    /// <summary>The vertex stage of the picture passes: a textured rectangle in the window.</summary>
    public const string PostVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>The vertex's colour as it is, for untextured opaque shapes.</summary>
    public const string VertexColour = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    /// <summary>
    /// Keeps the bright part of the picture, averaged over the eight by eight pixels under each texel of the glow's
    /// source (an eighth of the picture's size): sixteen filtered reads, each between four pixels.
    /// </summary>
    public const string BloomExtract = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        uniform float threshold;
        out vec4 finalColor;
        void main()
        {
            vec3 sum = vec3(0.0);
            for (int x = 0; x < 4; x++)
                for (int y = 0; y < 4; y++)
                {
                    vec3 c = texture(texture0, fragTexCoord + vec2(x * 2 - 3, y * 2 - 3) * texel).rgb;
                    float l = dot(c, vec3(0.299, 0.587, 0.114));
                    sum += c * max(l - threshold, 0.0) / max(1.0 - threshold, 0.001);
                }
            finalColor = vec4(sum / 16.0, 1.0);
        }
        """;

    /// <summary>
    /// A five by five Gaussian blur in one pass (about 1.2 texels wide), in nine filtered reads: each read off the
    /// middle falls between the two texels on its side in the ratio of their weights, so it takes both at once.
    /// </summary>
    public const string Blur = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        void main()
        {
            // The weights 0.086, 0.243, 0.342, 0.243, 0.086 in pairs: 0.329 at 1.261 texels either side, 0.342 in the middle.
            float w[3] = float[](0.329, 0.342, 0.329);
            float at[3] = float[](-1.2614, 0.0, 1.2614);
            vec3 sum = vec3(0.0);
            for (int x = 0; x < 3; x++)
                for (int y = 0; y < 3; y++)
                    sum += texture(texture0, fragTexCoord + vec2(at[x], at[y]) * texel).rgb * (w[x] * w[y]);
            finalColor = vec4(sum, 1.0);
        }
        """;

    /// <summary>
    /// The window's one picture pass: fast approximate anti-aliasing (blends across edges found from the luma of the
    /// neighbours) when asked, plus the bloom's blurred bright parts and the sun's soft glow, all in one read of the picture.
    /// </summary>
    public const string Compose = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform sampler2D glow;
        uniform vec2 texel;
        uniform float smoothing;
        uniform float bloom;
        uniform vec3 sunPos;
        uniform vec3 sunColor;
        out vec4 finalColor;
        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        vec3 antialiased()
        {
            // The picture is the window's size, so each fragment sits on a texel centre: the five luma reads take
            // that texel and its diagonal neighbours as they are, which is the same colour as a filtered read there.
            ivec2 size = textureSize(texture0, 0);
            ivec2 at = ivec2(fragTexCoord * vec2(size));
            vec3 rgbM = texelFetch(texture0, at, 0).rgb;
            if (smoothing <= 0.0) return rgbM;
            ivec2 last = size - 1;
            vec3 rgbNW = texelFetch(texture0, clamp(at + ivec2(-1, -1), ivec2(0), last), 0).rgb;
            vec3 rgbNE = texelFetch(texture0, clamp(at + ivec2(1, -1), ivec2(0), last), 0).rgb;
            vec3 rgbSW = texelFetch(texture0, clamp(at + ivec2(-1, 1), ivec2(0), last), 0).rgb;
            vec3 rgbSE = texelFetch(texture0, clamp(at + ivec2(1, 1), ivec2(0), last), 0).rgb;
            float lNW = luma(rgbNW), lNE = luma(rgbNE), lSW = luma(rgbSW), lSE = luma(rgbSE), lM = luma(rgbM);
            float lMin = min(lM, min(min(lNW, lNE), min(lSW, lSE)));
            float lMax = max(lM, max(max(lNW, lNE), max(lSW, lSE)));
            vec2 dir = vec2(-((lNW + lNE) - (lSW + lSE)), (lNW + lSW) - (lNE + lSE));
            float reduce = max((lNW + lNE + lSW + lSE) * 0.03125, 1.0 / 128.0);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-8.0), vec2(8.0)) * texel;
            vec3 a = 0.5 * (texture(texture0, fragTexCoord + dir * (1.0 / 3.0 - 0.5)).rgb + texture(texture0, fragTexCoord + dir * (2.0 / 3.0 - 0.5)).rgb);
            vec3 b = a * 0.5 + 0.25 * (texture(texture0, fragTexCoord - dir * 0.5).rgb + texture(texture0, fragTexCoord + dir * 0.5).rgb);
            float lB = luma(b);
            return (lB < lMin || lB > lMax) ? a : b;
        }
        void main()
        {
            vec3 color = antialiased();
            if (bloom > 0.0) color += texture(glow, fragTexCoord).rgb * bloom;
            // The glow falls off as the square of the distance's share of its radius.
            float fall = max(1.0 - distance(gl_FragCoord.xy, sunPos.xy) / max(sunPos.z, 1.0), 0.0);
            color += sunColor * fall * fall;
            finalColor = vec4(color, 1.0);
        }
        """;
}
