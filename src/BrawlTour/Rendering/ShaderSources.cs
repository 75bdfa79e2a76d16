namespace BrawlTour.Rendering;

/// <summary>The GLSL of the scene's shaders (OpenGL 3.3), using raylib's attribute and uniform names.</summary>
internal static class ShaderSources
{
    // Fill light and fog change slowly over a surface: worked out per vertex. Sunlight, shadow and
    // highlight stay per pixel.
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 lightViewProjection;
        uniform float shadowBias;
        uniform vec3 ambientColor;
        uniform vec3 skyFill;
        uniform vec3 groundFill;
        uniform vec2 fogRange;
        uniform vec3 cameraPosition;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec4 fragLight;
        out vec3 fragFill;
        out float fragFog;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord;
            fragNormal = n;
            fragColor = vertexColor;
            // Pushed out along the normal, so a surface does not shadow itself.
            fragLight = lightViewProjection * vec4(world.xyz + n * shadowBias, 1.0);
            vec3 view = normalize(cameraPosition - world.xyz);
            float rim = pow(1.0 - abs(dot(n, view)), 3.0) * 0.12;
            vec3 fill = mix(groundFill, skyFill, n.y * 0.5 + 0.5);
            fragFill = ambientColor + fill * (1.0 + rim);
            float distance = length(world.xyz - cameraPosition);
            fragFog = fogRange.y > fogRange.x ? clamp((distance - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0) : 0.0;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string LitFragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec4 fragLight;
        in vec3 fragFill;
        in float fragFog;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform vec4 surfaceColor;
        uniform float emission;
        uniform float lit;
        uniform vec3 toLight;
        uniform vec3 lightColor;
        uniform vec3 fogColor;
        uniform vec3 cameraPosition;
        uniform float shadowStrength;
        uniform float shadowTexel;
        out vec4 finalColor;

        float shadowAt(vec2 uv, float depth)
        {
            return texture(texture1, uv).r < depth ? 1.0 : 0.0;
        }

        // Four taps blended by the position between texels: soft edges for the price of four reads.
        float shadowAmount()
        {
            vec3 p = fragLight.xyz / fragLight.w * 0.5 + 0.5;
            if (shadowStrength <= 0.0 || p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 0.0;
            vec2 texels = p.xy / shadowTexel - 0.5;
            vec2 f = fract(texels);
            vec2 base = (floor(texels) + 0.5) * shadowTexel;
            float a = shadowAt(base, p.z);
            float b = shadowAt(base + vec2(shadowTexel, 0.0), p.z);
            float c = shadowAt(base + vec2(0.0, shadowTexel), p.z);
            float d = shadowAt(base + vec2(shadowTexel, shadowTexel), p.z);
            return mix(mix(a, b, f.x), mix(c, d, f.x), f.y);
        }

        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * surfaceColor * fragColor;
            vec3 color = base.rgb;
            if (lit > 0.5)
            {
                vec3 n = normalize(fragNormal);
                if (!gl_FrontFacing) n = -n;
                float diffuse = max(dot(n, toLight), 0.0);
                vec3 sun = vec3(0.0);
                if (diffuse > 0.0)
                {
                    float shade = 1.0 - shadowStrength * shadowAmount();
                    vec3 view = normalize(cameraPosition - fragPosition);
                    float specular = pow(max(dot(n, normalize(toLight + view)), 0.0), 24.0) * 0.18;
                    sun = lightColor * (diffuse * shade) * (base.rgb + specular);
                }
                color = base.rgb * fragFill + sun;
            }
            color += base.rgb * emission;
            finalColor = vec4(mix(color, fogColor, fragFog), base.a);
        }
        """;

    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        out vec2 fragCorner;
        void main()
        {
            fragCorner = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // The view ray is rebuilt from the camera's axes, so a pixel costs no matrix.
    public const string SkyFragment = """
        #version 330
        in vec2 fragCorner;
        uniform vec3 viewForward;
        uniform vec3 viewRight;
        uniform vec3 viewUp;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 skyBottom;
        uniform float skyCurve;
        uniform vec3 toLight;
        uniform vec3 lightColor;
        uniform float sunSize;
        out vec4 finalColor;
        void main()
        {
            vec3 dir = normalize(viewForward + viewRight * fragCorner.x + viewUp * fragCorner.y);
            vec3 color = dir.y >= 0.0
                ? mix(skyHorizon, skyTop, pow(dir.y, 1.0 / max(skyCurve, 0.01)))
                : mix(skyHorizon, skyBottom, min(1.0, -dir.y * 4.0));
            if (sunSize > 0.0)
            {
                float s = max(dot(dir, toLight), 0.0);
                float disc = smoothstep(1.0 - sunSize * 0.08, 1.0 - sunSize * 0.06, s);
                float glow = pow(s, 1.0 / sunSize) * 0.45 + pow(s, 8.0) * 0.12;
                color += lightColor * (disc + glow) * smoothstep(-0.05, 0.05, dir.y);
            }
            finalColor = vec4(color, 1.0);
        }
        """;
}
