namespace BrawlTour.Rendering;

/// <summary>The GLSL of the scene's shaders (OpenGL 3.3), using raylib's attribute and uniform names.</summary>
internal static class ShaderSources
{
    // Light is worked out per vertex (the low-poly look needs no more); only the shadow, whose edges are
    // sharp, is looked up per pixel. A software renderer spends its time on pixels, so they do little.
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
        uniform float lit;
        uniform vec3 toLight;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 skyFill;
        uniform vec3 groundFill;
        uniform vec2 fogRange;
        uniform vec3 cameraPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec4 fragLight;
        out vec3 fragFill;
        out vec3 fragSun;
        out float fragFog;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            // Pushed out along the normal, so a surface does not shadow itself.
            fragLight = lightViewProjection * vec4(world.xyz + n * shadowBias, 1.0);
            vec3 view = normalize(cameraPosition - world.xyz);
            if (lit > 0.5)
            {
                float edge = 1.0 - abs(dot(n, view));
                float rim = edge * edge * edge * 0.12;
                vec3 fill = mix(groundFill, skyFill, n.y * 0.5 + 0.5);
                float diffuse = max(dot(n, toLight), 0.0);
                float h = max(dot(n, normalize(toLight + view)), 0.0);
                h *= h;
                h *= h;
                h *= h;
                float highlight = diffuse > 0.0 ? h * h * 0.12 : 0.0;
                fragFill = ambientColor + fill * (1.0 + rim);
                fragSun = lightColor * (diffuse + highlight);
            }
            else
            {
                fragFill = vec3(1.0);
                fragSun = vec3(0.0);
            }
            float distance = length(world.xyz - cameraPosition);
            fragFog = fogRange.y > fogRange.x ? clamp((distance - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0) : 0.0;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string LitFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec4 fragLight;
        in vec3 fragFill;
        in vec3 fragSun;
        in float fragFog;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform vec4 surfaceColor;
        uniform float emission;
        uniform float textured;
        uniform vec3 fogColor;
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
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 0.0;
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
            vec4 base = surfaceColor * fragColor;
            if (textured > 0.5) base *= texture(texture0, fragTexCoord);
            vec3 sun = fragSun;
            if (shadowStrength > 0.0 && dot(sun, sun) > 0.0) sun *= 1.0 - shadowStrength * shadowAmount();
            vec3 color = base.rgb * (fragFill + sun + emission);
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

    // The sky is a grid over the view, coloured per vertex: a gradient and a soft sun glow need no more,
    // and the pixels then cost nothing on a software renderer.
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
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
        out vec3 fragColor;
        void main()
        {
            vec3 dir = normalize(viewForward + viewRight * vertexTexCoord.x + viewUp * vertexTexCoord.y);
            vec3 color = dir.y >= 0.0
                ? mix(skyHorizon, skyTop, pow(dir.y, 1.0 / max(skyCurve, 0.01)))
                : mix(skyHorizon, skyBottom, min(1.0, -dir.y * 4.0));
            if (sunSize > 0.0)
            {
                float s = max(dot(dir, toLight), 0.0);
                color += lightColor * (pow(s, 1.0 / sunSize) * 0.5 + pow(s, 8.0) * 0.12) * smoothstep(-0.05, 0.05, dir.y);
            }
            fragColor = color;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string SkyFragment = """
        #version 330
        in vec3 fragColor;
        out vec4 finalColor;
        void main() { finalColor = vec4(fragColor, 1.0); }
        """;
}
