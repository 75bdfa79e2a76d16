namespace BrawlTour.Rendering;

/// <summary>The GLSL of the scene's shaders (OpenGL 3.3), using raylib's attribute and uniform names.</summary>
internal static class ShaderSources
{
    // Light is worked out per vertex (the low-poly look needs no more); only the shadow, whose edges are
    // sharp, is looked up per pixel. A software renderer spends its time on pixels, so they do little.
    private const string LitVertex = """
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
        #ifdef SHADOWS
            // Pushed out along the normal, so a surface does not shadow itself.
            fragLight = lightViewProjection * vec4(world.xyz + n * shadowBias, 1.0);
        #else
            fragLight = vec4(0.0);
        #endif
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

    // Built in variants (see Lit): a software renderer runs both sides of every branch, so work a surface
    // does not need is left out of its variant rather than skipped at run time.
    private const string LitFragment = """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec4 fragLight;
        in vec3 fragFill;
        in vec3 fragSun;
        in float fragFog;
        uniform sampler2D texture0;
        uniform sampler2DShadow texture1;
        uniform vec4 surfaceColor;
        uniform float emission;
        uniform vec3 fogColor;
        uniform float shadowStrength;
        out vec4 finalColor;

        // The map compares and blends the four texels around the point itself: soft edges in one read.
        float shadowAmount()
        {
            vec3 p = fragLight.xyz / fragLight.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 0.0;
            return 1.0 - texture(texture1, p);
        }

        void main()
        {
            vec4 base = surfaceColor * fragColor;
        #ifdef TEXTURED
            base *= texture(texture0, fragTexCoord);
        #endif
            vec3 sun = fragSun;
        #ifdef SHADOWS
            sun *= 1.0 - shadowStrength * shadowAmount();
        #endif
            vec3 color = base.rgb * (fragFill + sun + emission);
            finalColor = vec4(mix(color, fogColor, fragFog), base.a);
        }
        """;

    /// <summary>The lit shader's vertex and fragment stages, with the shadow lookup and the surface's picture or without.</summary>
    public static (string Vertex, string Fragment) Lit(bool shadows, bool textured)
    {
        var header = "#version 330\n" + (shadows ? "#define SHADOWS\n" : "") + (textured ? "#define TEXTURED\n" : "");
        return (header + LitVertex, header + LitFragment);
    }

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
