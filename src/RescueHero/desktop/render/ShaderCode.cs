namespace RescueHero.Desktop.Render;

/// <summary>GLSL 330 sources of the renderer's shaders, in one place.</summary>
internal static class ShaderCode
{
    /// <summary>
    /// Sun and ambient light are worked out per vertex (cheap on a software rasteriser, and low-poly
    /// faces want no more), the sun apart so the pixel stage can shadow it. Fog and point lights
    /// depend on where the pixel is, so they are worked out per pixel. Flat-shaded materials take the
    /// values of each triangle's first corner, smooth ones blend them.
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
        uniform mat4 lightViewProj;
        uniform vec4 uvTransform;
        uniform vec3 sunDirection;      // towards the sun
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec4 fragShadow;
        out vec3 smoothNormal;
        out vec3 smoothBase;
        out vec3 smoothSun;
        flat out vec3 flatNormal;
        flat out vec3 flatBase;
        flat out vec3 flatSun;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            vec3 base = ambientColor * (0.75 + 0.25 * n.y);
            vec3 sun = sunColor * max(dot(n, sunDirection), 0.0);
            smoothNormal = n; flatNormal = n;
            smoothBase = base; flatBase = base;
            smoothSun = sun; flatSun = sun;
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragColor = vertexColor;
            fragShadow = lightViewProj * world;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string LitFragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec4 fragShadow;
        in vec3 smoothNormal;
        in vec3 smoothBase;
        in vec3 smoothSun;
        flat in vec3 flatNormal;
        flat in vec3 flatBase;
        flat in vec3 flatSun;
        uniform sampler2D texture0;     // main texture
        uniform sampler2D texture1;     // detail texture
        uniform sampler2D emissionMap;  // white when there is none
        uniform sampler2D shadowMap;    // depth seen from the sun
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform int useDetail;
        uniform int useEmission;
        uniform int flatShading;
        uniform int opaque;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec4 fogParams;         // mode (0 none, 1 linear, 2 exponential), start, end, density
        uniform int shadowsOn;
        uniform float shadowTexel;
        uniform int pointCount;
        uniform vec4 pointLights[4];    // position, range
        uniform vec3 pointColors[4];
        out vec4 finalColor;

        float sunShadow()
        {
            vec3 p = fragShadow.xyz / fragShadow.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float z = p.z - shadowTexel * 1.5;
            // 2x2 percentage-closer filter, the four tests weighted by where the pixel falls between
            // their texels, so shadow edges ramp over a texel instead of stepping.
            vec2 t = p.xy / shadowTexel - 0.5;
            vec2 f = fract(t);
            vec2 at = (floor(t) + 0.5) * shadowTexel;
            float s00 = step(z, texture(shadowMap, at).r);
            float s10 = step(z, texture(shadowMap, at + vec2(shadowTexel, 0.0)).r);
            float s01 = step(z, texture(shadowMap, at + vec2(0.0, shadowTexel)).r);
            float s11 = step(z, texture(shadowMap, at + vec2(shadowTexel, shadowTexel)).r);
            return mix(mix(s00, s10, f.x), mix(s01, s11, f.x), f.y);
        }

        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            if (useDetail == 1) albedo.rgb *= texture(texture1, fragTexCoord).rgb * 2.0;
            bool flatLit = flatShading == 1;
            vec3 sun = flatLit ? flatSun : smoothSun;
            if (shadowsOn == 1 && dot(sun, vec3(1.0)) > 0.0) sun *= sunShadow();
            vec3 light = (flatLit ? flatBase : smoothBase) + sun;
            if (pointCount > 0)
            {
                vec3 n = flatLit ? flatNormal : normalize(smoothNormal);
                for (int i = 0; i < pointCount; i++)
                {
                    vec3 d = pointLights[i].xyz - fragPosition;
                    float reach = max(1.0 - length(d) / pointLights[i].w, 0.0);
                    light += pointColors[i] * max(dot(n, normalize(d)), 0.0) * reach * reach;
                }
            }
            vec3 color = albedo.rgb * light;
            if (useEmission == 1) color += emission * texture(emissionMap, fragTexCoord).rgb;

            float fog = 0.0;
            if (fogParams.x != 0.0)
            {
                float dist = length(viewPosition - fragPosition);
                fog = fogParams.x == 1.0
                    ? clamp((dist - fogParams.y) / max(fogParams.z - fogParams.y, 0.001), 0.0, 1.0)
                    : 1.0 - exp(-fogParams.w * dist);
            }
            finalColor = vec4(mix(color, fogColor, fog), opaque == 1 ? 1.0 : albedo.a);
        }
        """;

    /// <summary>Depth only, for the sun's shadow map.</summary>
    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    public const string DepthFragment = """
        #version 330
        void main() { }
        """;

    /// <summary>
    /// A quad given in clip space at the far plane, so after the opaque scene only uncovered pixels
    /// pass the depth test; each works out its view ray from the camera's axes.
    /// </summary>
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        void main() { gl_Position = vec4(vertexPosition.xy, 1.0, 1.0); }
        """;

    public const string SkyFragment = """
        #version 330
        uniform vec2 resolution;
        uniform vec3 camRight;
        uniform vec3 camUp;
        uniform vec3 camForward;
        uniform float tanHalfFov;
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
            vec2 ndc = gl_FragCoord.xy / resolution * 2.0 - 1.0;
            float aspect = resolution.x / resolution.y;
            vec3 dir = normalize(camForward + camRight * (ndc.x * tanHalfFov * aspect) + camUp * (ndc.y * tanHalfFov));
            float h = dir.y;
            vec3 col = h >= 0.0 ? mix(horizonColor, topColor, pow(h, 0.6)) : mix(horizonColor, bottomColor, pow(-h, 0.45));

            float d = dot(dir, sunDirection);
            col += sunColor * smoothstep(sunCos - 0.0006, sunCos + 0.0002, d);
            col += sunColor * 0.3 * pow(max(d, 0.0), 48.0);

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
