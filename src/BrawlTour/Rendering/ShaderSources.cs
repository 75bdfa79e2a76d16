namespace BrawlTour.Rendering;

/// <summary>The GLSL of the scene's shaders (OpenGL 3.3), using raylib's attribute and uniform names.</summary>
internal static class ShaderSources
{
    // Light, colour and fog are worked out per vertex (the low-poly look needs no more), so a pixel only
    // blends what its corners hand it. A software renderer spends its time on pixels, and on every value
    // handed down to them.
    private const string LitVertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 surfaceColor;
        uniform float emission;
        uniform float lit;
        uniform vec3 toLight;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 skyFill;
        uniform vec3 groundFill;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 cameraPosition;
        uniform float floorHeight;
        uniform float floorKept;
        out vec4 fragColor;
        #ifdef TEXTURED
        out vec2 fragTexCoord;
        out vec3 fragFog;
        #endif
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            vec4 base = surfaceColor * vertexColor;
            vec3 view = normalize(cameraPosition - world.xyz);
            vec3 fill = vec3(1.0);
            vec3 sun = vec3(0.0);
            if (lit > 0.5)
            {
                float edge = 1.0 - abs(dot(n, view));
                float rim = edge * edge * edge * 0.12;
                float diffuse = max(dot(n, toLight), 0.0);
                float h = max(dot(n, normalize(toLight + view)), 0.0);
                h *= h;
                h *= h;
                h *= h;
                float highlight = diffuse > 0.0 ? h * h * 0.12 : 0.0;
                fill = ambientColor + mix(groundFill, skyFill, n.y * 0.5 + 0.5) * (1.0 + rim);
                sun = lightColor * (diffuse + highlight);
            }
            float distance = length(world.xyz - cameraPosition);
            float fog = fogRange.y > fogRange.x ? clamp((distance - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0) : 0.0;
            float clear = 1.0 - fog;
            fragColor = vec4(base.rgb * (fill + emission) * clear, base.a);
            // The floor keeps in its alpha how much light a shadow leaves it, for the shadows drawn over it.
            if (base.a >= 1.0 && n.y > 0.9 && abs(world.y - floorHeight) < 0.1) fragColor.a = floorKept;
        #ifdef TEXTURED
            // The picture tints the lit colour, not the fog over it.
            fragTexCoord = vertexTexCoord;
            fragFog = fogColor * fog;
        #else
            fragColor.rgb += fogColor * fog;
        #endif
            fragColor.rgb += base.rgb * sun * clear;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Built in variants (see Lit): a software renderer runs both sides of every branch, so work a surface
    // does not need is left out of its variant rather than skipped at run time.
    private const string LitFragment = """
        in vec4 fragColor;
        #ifdef TEXTURED
        in vec2 fragTexCoord;
        in vec3 fragFog;
        uniform sampler2D texture0;
        #endif
        out vec4 finalColor;

        void main()
        {
            vec4 color = fragColor;
        #ifdef TEXTURED
            vec4 picture = texture(texture0, fragTexCoord);
            color = vec4(color.rgb * picture.rgb + fragFog, color.a * picture.a);
        #endif
            finalColor = color;
        }
        """;

    /// <summary>The lit shader's vertex and fragment stages, with the surface's picture or without.</summary>
    public static (string Vertex, string Fragment) Lit(bool textured)
    {
        var header = "#version 330\n" + (textured ? "#define TEXTURED\n" : "");
        return (header + LitVertex, header + LitFragment);
    }

    // A caster flattened onto the floor along the sunlight, its corners under it left where they are.
    // What lands outside the shadowed area is dropped.
    public const string ShadowVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 matModel;
        uniform mat4 viewProjection;
        uniform vec3 lightDirection;
        uniform float shadowHeight;
        out vec2 fragPlace;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            float above = max(world.y - shadowHeight, 0.0);
            vec3 p = world.xyz - lightDirection * (above / min(lightDirection.y, -0.05));
            fragPlace = p.xz;
            gl_Position = viewProjection * vec4(p, 1.0);
        }
        """;

    // Blended as the floor's colour times its own alpha, the alpha then set to one (see the shadow pass).
    public const string ShadowFragment = """
        #version 330
        in vec2 fragPlace;
        uniform vec3 area;
        out vec4 finalColor;
        void main()
        {
            if (any(greaterThan(abs(fragPlace - area.xy), vec2(area.z)))) discard;
            finalColor = vec4(1.0);
        }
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
