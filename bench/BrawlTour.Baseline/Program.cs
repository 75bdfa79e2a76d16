using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace BrawlTour.Baseline;

/// <summary>
/// The yardstick for the game's frame times: bare raylib drawing a fight-sized scene the cheapest honest way, in a
/// 1280x720 window without vsync: a floor and 20 boxes and cylinders of scenery, two fighters of 20 parts each,
/// meshes uploaded once and drawn with one lit shader, 300 particle billboards and 30 rounded panels. Measured
/// in the same run as the game, on the same screen, its median is what the game's frames are compared with;
/// the machine's load drifts, so only the ratio means anything.
/// Run: <c>dotnet run -c Release --project bench/BrawlTour.Baseline -- [FRAMES]</c> (default 900, after 60 of
/// warm-up); prints <c>frame_ms median=… p99=… max=…</c> and <c>frames=…</c>.
/// </summary>
public static class Program
{
    private const int WarmUp = 60, Scenery = 20, PartsPerFighter = 20, Particles = 300, Panels = 30;

    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 normal;
        out vec3 world;
        void main() {
            world = vec3(matModel * vec4(vertexPosition, 1.0));
            normal = normalize(vec3(matNormal * vec4(vertexNormal, 1.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Sky light from above, one sun, distance fog: what a stage's lit surfaces cost, per pixel.
    private const string FragmentShader = """
        #version 330
        in vec3 normal;
        in vec3 world;
        uniform vec4 colDiffuse;
        uniform vec3 sun;
        out vec4 colour;
        void main() {
            vec3 n = normalize(normal);
            vec3 ambient = mix(vec3(0.25, 0.22, 0.2), vec3(0.45, 0.5, 0.6), n.y * 0.5 + 0.5);
            vec3 lit = colDiffuse.rgb * (ambient + max(dot(n, -sun), 0.0) * vec3(1.0, 0.95, 0.85));
            float fog = clamp(length(world) / 40.0, 0.0, 1.0);
            colour = vec4(mix(lit, vec3(0.6, 0.7, 0.8), fog * fog), colDiffuse.a);
        }
        """;

    public static unsafe int Main(string[] args)
    {
        var frames = args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 900;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "Brawl Tour baseline");
        if (!Raylib.IsWindowReady()) return 3;
        Raylib.SetTargetFPS(0);

        var shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(shader, "matModel");
        shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(shader, "matNormal");
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "sun"), Vector3.Normalize(new Vector3(-0.4f, -1f, -0.3f)), ShaderUniformDataType.Vec3);
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;

        var box = Raylib.GenMeshCube(1, 1, 1);
        var ball = Raylib.GenMeshSphere(0.5f, 12, 16);
        var tube = Raylib.GenMeshCylinder(0.5f, 1, 12);
        var floor = Raylib.GenMeshPlane(40, 40, 1, 1);
        var dice = new Random(1);
        var scenery = new (Mesh Mesh, Matrix4x4 Place, Color Colour)[Scenery];
        for (var i = 0; i < scenery.Length; i++)
        {
            var size = Matrix4x4.CreateScale(1 + dice.NextSingle() * 3, 1 + dice.NextSingle() * 6, 1 + dice.NextSingle() * 3);
            var at = Matrix4x4.CreateTranslation(dice.NextSingle() * 36 - 18, 0, -6 - dice.NextSingle() * 14);
            scenery[i] = (i % 3 == 0 ? tube : box, Matrix4x4.Transpose(size * at), new Color(dice.Next(60, 200), dice.Next(60, 200), dice.Next(60, 200), 255));
        }
        var spark = Raylib.LoadTextureFromImage(Raylib.GenImageGradientRadial(32, 32, 0.2f, Color.White, Color.Blank));
        var camera = new Camera3D(new Vector3(0, 2.2f, 7), new Vector3(0, 1.2f, 0), Vector3.UnitY, 45, CameraProjection.Perspective);
        Color[] fighters = [new(230, 57, 70, 255), new(58, 134, 255, 255)];

        var times = new double[frames];
        var clock = new Stopwatch();
        for (var f = 0; f < WarmUp + frames && !Raylib.WindowShouldClose(); f++)
        {
            clock.Restart();
            var t = (float)Raylib.GetTime();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(150, 175, 205, 255));
            Raylib.BeginMode3D(camera);
            material.Maps[0].Color = new Color(90, 90, 95, 255);
            Raylib.DrawMesh(floor, material, Matrix4x4.Identity);
            foreach (var (mesh, place, colour) in scenery)
            {
                material.Maps[0].Color = colour;
                Raylib.DrawMesh(mesh, material, place);
            }
            for (var k = 0; k < fighters.Length; k++)
            {
                material.Maps[0].Color = fighters[k];
                for (var j = 0; j < PartsPerFighter; j++)
                {
                    var part = Matrix4x4.CreateScale(0.25f, 0.45f, 0.25f) * Matrix4x4.CreateRotationZ(MathF.Sin(t * 3 + j) * 0.4f)
                        * Matrix4x4.CreateTranslation((k == 0 ? -1.2f : 1.2f) + (j % 4 - 1.5f) * 0.2f, 0.2f + j * 0.09f, 0);
                    Raylib.DrawMesh(j % 2 == 0 ? ball : tube, material, Matrix4x4.Transpose(part));
                }
            }
            for (var i = 0; i < Particles; i++)
            {
                var at = new Vector3(MathF.Sin(i + t) * 2, 1 + MathF.Cos(i * 0.7f + t) * 0.8f, MathF.Sin(i * 1.3f) * 0.5f);
                Raylib.DrawBillboard(camera, spark, at, 0.15f, new Color(255, 60, 40, 200));
            }
            Raylib.EndMode3D();
            for (var i = 0; i < Panels; i++)
                Raylib.DrawRectangleRounded(new Rectangle(20 + i % 6 * 200, 20 + i / 6 * 40, 180, 30), 0.4f, 6, new Color(20, 20, 30, 180));
            Raylib.EndDrawing();
            if (f >= WarmUp) times[f - WarmUp] = clock.Elapsed.TotalMilliseconds;
        }
        Raylib.CloseWindow();

        Array.Sort(times);
        double At(double share) => times[Math.Min(times.Length - 1, (int)(share * times.Length))];
        Console.WriteLine(FormattableString.Invariant($"frame_ms median={At(0.5):F2} p99={At(0.99):F2} max={times[^1]:F2}"));
        Console.WriteLine($"frames={times.Length}");
        return 0;
    }
}
