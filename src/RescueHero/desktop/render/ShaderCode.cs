namespace RescueHero.Desktop.Render;

/// <summary>GLSL 330 sources of the renderer's shaders, in one place.</summary>
internal static class ShaderCode
{
    /// <summary>
    /// The two matrices of an instance that places a pair of members, in the slots after those Raylib
    /// binds (which a mesh's vertex array keeps), and which copy of the paired mesh a vertex is of
    /// (see <see cref="PairedInstances"/>).
    /// </summary>
    public const string InstancePair = """
        layout(location = 8) in mat4 instanceFirst;
        layout(location = 12) in mat4 instanceSecond;
        in vec2 vertexTexCoord2;
        """;

    /// <summary>
    /// Sun and ambient light are worked out per vertex (cheap on a software rasteriser, and low-poly
    /// faces want no more), already tinted by the material and vertex colour, the sun apart so the
    /// pixel stage can shadow it. The shadow lookup, fog and point lights depend on where the pixel
    /// is, so they are worked out per pixel; fog goes by the depth in view, which the clip position
    /// carries for free. Flat-shaded materials take the light of each triangle's first corner, smooth
    /// ones blend it. The corners hand on as few values as they can, packed in fours, since a software
    /// rasteriser sets up every value of every triangle. Compiled once per set of features (see
    /// <see cref="LitProgram"/>): a pixel runs only what its draw uses, with no branch. IN_WORLD is for
    /// merged meshes, whose vertices and normals are already placed in the world; INSTANCED places
    /// two members per instance (<see cref="PairedInstances"/>).
    /// </summary>
    public const string LitVertex = $$"""
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;               // instanced: view and projection only
        #ifdef INSTANCED
        {{InstancePair}}
        #elif !defined(IN_WORLD)
        uniform mat4 matModel;
        uniform mat4 matNormal;
        #endif
        uniform vec4 colDiffuse;
        uniform vec4 uvTransform;
        uniform vec3 sunDirection;      // towards the sun
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        out vec2 fragTexCoord;
        SHADING out vec4 fragLit;       // ambient light on the tinted surface; alpha
        SHADING out vec3 fragSunLit;    // sunlight on it, before the shadow
        out vec4 fragFar;               // the shadow map position; the depth in view
        #ifdef IN_WORLD
        out vec3 fragSeen;              // where the pixel is, for the see-through line
        #endif
        #ifdef SHADOWS
        uniform mat4 lightViewProj;     // orthographic: the map position is linear in the world's
        uniform vec3 shadowBias;        // depth bias, its slope-scaled part (map depth units), normal offset (world units)
        #endif
        #ifdef POINTS
        out vec3 fragPosition;
        SHADING out vec3 fragNormal;
        SHADING out vec3 fragTint;
        #endif
        void main()
        {
        #ifdef INSTANCED
            mat4 instanceTransform = vertexTexCoord2.x < 0.5 ? instanceFirst : instanceSecond;
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            // The cofactors turn normals as the inverse transpose does, up to the determinant's
            // scale, which the normalising takes out (mirrored instances are not drawn this way).
            mat3 m = mat3(instanceTransform);
            vec3 n = normalize(mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1])) * vertexNormal);
            gl_Position = mvp * world;
        #elif defined(IN_WORLD)
            vec4 world = vec4(vertexPosition, 1.0);
            vec3 n = normalize(vertexNormal);
            gl_Position = mvp * world;
        #else
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
            vec4 tint = colDiffuse * vertexColor;
            fragLit = vec4(tint.rgb * ambientColor * (0.75 + 0.25 * n.y), tint.a);
            fragSunLit = tint.rgb * sunColor * max(dot(n, sunDirection), 0.0);
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
        #ifdef SHADOWS
            // Against acne: the lookup point moves off the surface along its normal, the more the
            // further the surface turns from the sun (a texel then spans more of it), and its depth
            // is pulled towards the sun by a constant plus a part that grows with the slope. The
            // offsets stay within a texel or two, so contact shadows stay attached.
            float facing = clamp(dot(n, sunDirection), 0.0, 1.0);
            float across = sqrt(1.0 - facing * facing);
            vec3 lookup = world.xyz + n * (shadowBias.z * (0.35 + across));
            float slope = min(across / max(facing, 0.05), 4.0);
            fragFar.xyz = (lightViewProj * vec4(lookup, 1.0)).xyz * 0.5 + 0.5 - vec3(0.0, 0.0, shadowBias.x + shadowBias.y * slope);
        #else
            fragFar.xyz = vec3(0.0);
        #endif
            fragFar.w = gl_Position.w;
        #ifdef IN_WORLD
            fragSeen = world.xyz;
        #endif
        #ifdef POINTS
            fragPosition = world.xyz;
            fragNormal = n;
            fragTint = tint.rgb;
        #endif
        }
        """;

    public const string LitFragment = """
        in vec2 fragTexCoord;
        SHADING in vec4 fragLit;
        SHADING in vec3 fragSunLit;
        in vec4 fragFar;
        uniform sampler2D texture0;     // main texture
        uniform float opaque;           // 1 writes full alpha, 0 the texture's
        uniform vec3 fogColor;
        uniform vec3 fogParams;         // linear: scale, offset; exponential: density
        uniform float fogShare;         // of the fog the material takes
        #ifdef DETAIL
        uniform sampler2D texture1;
        #endif
        #ifdef EMISSION
        uniform sampler2D emissionMap;  // white when there is none
        uniform vec3 emission;
        #endif
        #ifdef SHADOWS
        // Depth seen from the sun, compared as it is read: with linear filtering the four nearest
        // tests are weighted by where the pixel falls between their texels, so shadow edges ramp
        // over a texel instead of stepping. Outside the map reads as lit.
        uniform sampler2DShadow shadowMap;
        #endif
        #ifdef POINTS
        uniform int pointCount;
        uniform vec4 pointLights[4];    // position, range
        uniform vec3 pointColors[4];
        in vec3 fragPosition;
        SHADING in vec3 fragNormal;
        SHADING in vec3 fragTint;
        #endif
        #ifdef IN_WORLD
        // Scenery on the line from the camera to what it follows (a pole, a beam, a tree crown) shows
        // through: near the line a 4x4 ordered pattern leaves out three pixels in four, fading to solid
        // at the radius. The end by the followed thing stays solid, so its own body never thins.
        uniform vec4 seeFrom;           // the camera; the radius (0: nothing shows through)
        uniform vec4 seeTo;             // the point followed; the length of line left solid by it
        in vec3 fragSeen;
        const float pattern[16] = float[16](0.0, 8.0, 2.0, 10.0, 12.0, 4.0, 14.0, 6.0, 3.0, 11.0, 1.0, 9.0, 15.0, 7.0, 13.0, 5.0);
        #endif
        out vec4 finalColor;

        void main()
        {
        #ifdef IN_WORLD
            if (seeFrom.w > 0.0)
            {
                vec3 line = seeTo.xyz - seeFrom.xyz;
                float len = length(line);
                vec3 dir = line / max(len, 1e-4);
                vec3 rel = fragSeen - seeFrom.xyz;
                float t = dot(rel, dir);
                if (t > 0.0 && t < len - seeTo.w)
                {
                    float thin = 0.75 * (1.0 - smoothstep(seeFrom.w * 0.6, seeFrom.w, length(rel - dir * t)));
                    ivec2 p = ivec2(gl_FragCoord.xy) & 3;
                    if (thin > (pattern[p.y * 4 + p.x] + 0.5) / 16.0) discard;
                }
            }
        #endif
        #ifdef TEXTURED
            vec4 surface = texture(texture0, fragTexCoord);
        #else
            vec4 surface = vec4(1.0); // most of the world is painted by vertex and material colour alone
        #endif
        #ifdef DETAIL
            surface.rgb *= texture(texture1, fragTexCoord).rgb * 2.0;
        #endif
        #ifdef SHADOWS
            vec3 light = fragLit.rgb + fragSunLit * texture(shadowMap, fragFar.xyz);
        #else
            vec3 light = fragLit.rgb + fragSunLit;
        #endif
        #ifdef POINTS
            vec3 n = normalize(fragNormal);
            for (int i = 0; i < pointCount; i++)
            {
                vec3 d = pointLights[i].xyz - fragPosition;
                float reach = max(1.0 - length(d) / pointLights[i].w, 0.0);
                light += fragTint * pointColors[i] * max(dot(n, normalize(d)), 0.0) * reach * reach;
            }
        #endif
            vec3 color = surface.rgb * light;
        #ifdef EMISSION
            color += emission * texture(emissionMap, fragTexCoord).rgb;
            // Light on a glowing colour runs past white: scaled down as a whole it keeps its hue, where
            // clipping each channel turns a red ring salmon and a green one white.
            color /= max(1.0, max(color.r, max(color.g, color.b)));
        #endif
        #ifdef EXP_FOG
            float fog = 1.0 - exp(-fogParams.z * fragFar.w);
        #else
            float fog = clamp(fragFar.w * fogParams.x + fogParams.y, 0.0, 1.0);
        #endif
            finalColor = vec4(mix(color, fogColor, fog * fogShare), max(surface.a * fragLit.a, opaque));
        }
        """;

    /// <summary>Depth only, for the sun's shadow map; INSTANCED places each member of a pair by its own matrix.</summary>
    public const string DepthVertex = $$"""
        in vec3 vertexPosition;
        uniform mat4 mvp;
        #ifdef INSTANCED
        {{InstancePair}}
        void main() { gl_Position = mvp * (vertexTexCoord2.x < 0.5 ? instanceFirst : instanceSecond) * vec4(vertexPosition, 1.0); }
        #else
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        #endif
        """;

    public const string DepthFragment = """
        void main() { }
        """;

    /// <summary>
    /// Raylib's default shading (texture times colour) for instanced draws, which its default shader
    /// cannot place: the plain drawing the benchmarks measure us against.
    /// </summary>
    public const string PlainInstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        layout(location = 8) in mat4 instanceTransform;   // clear of the slots Raylib binds, which a mesh's vertex array keeps
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
        }
        """;

    public const string PlainInstancedFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main() { finalColor = texture(texture0, fragTexCoord) * colDiffuse * fragColor; }
        """;

    /// <summary>
    /// A quad given in clip space at the far plane, so after the opaque scene only uncovered pixels
    /// pass the depth test; each works out its view ray from the camera's axes.
    /// </summary>
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform vec3 camRight;          // each scaled by the tangent of half the field of view across it
        uniform vec3 camUp;
        uniform vec3 camForward;
        out vec3 viewRay;               // linear across the screen, so the corners' rays interpolate exactly
        void main()
        {
            viewRay = camForward + camRight * vertexPosition.x + camUp * vertexPosition.y;
            gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
        }
        """;

    public const string SkyFragment = """
        #version 330
        in vec3 viewRay;
        uniform vec3 topColor;
        uniform vec3 horizonColor;
        uniform vec3 bottomColor;
        uniform vec3 sunColor;
        uniform vec3 sunDirection;  // towards the sun; zero when there is none
        uniform float sunCos;       // cosine of the disc's angular radius
        uniform int stars;
        out vec4 finalColor;

        float hash(vec2 p)
        {
            p = fract(p * vec2(123.34, 456.21));
            p += dot(p, p + 45.32);
            return fract(p.x * p.y);
        }

        void main()
        {
            vec3 dir = normalize(viewRay);
            float h = dir.y;
            // One power for whichever side of the horizon the pixel is on (a software rasteriser works out both sides of a choice).
            bool above = h >= 0.0;
            vec3 col = mix(horizonColor, above ? topColor : bottomColor, pow(abs(h), above ? 0.6 : 0.45));

            float d = dot(dir, sunDirection);
            col += sunColor * smoothstep(sunCos - 0.0006, sunCos + 0.0002, d);
            float glow = max(d, 0.0);
            glow *= glow * glow;        // d^3, then squared four times: d^48
            glow *= glow;
            glow *= glow;
            glow *= glow;
            glow *= glow;
            col += sunColor * 0.3 * glow;

            if (stars == 1 && h > 0.0)
            {
                vec3 a = abs(dir);
                vec2 uv;
                float face;
                if (a.x >= a.y && a.x >= a.z) { uv = dir.yz / a.x; face = sign(dir.x); }
                else if (a.y >= a.z) { uv = dir.xz / a.y; face = 2.0 * sign(dir.y); }
                else { uv = dir.xy / a.z; face = 3.0 * sign(dir.z); }
                vec2 grid = uv * 110.0;
                float r = hash(floor(grid) + face * 17.0);
                if (r > 0.984)
                {
                    float star = smoothstep(0.3, 0.0, length(fract(grid) - 0.5)) * (0.4 + 0.6 * (r - 0.984) / 0.016);
                    col += vec3(star) * smoothstep(0.0, 0.15, h);
                }
            }
            col += (hash(gl_FragCoord.xy) - 0.5) / 255.0; // dither away banding
            finalColor = vec4(col, 1.0);
        }
        """;
}
