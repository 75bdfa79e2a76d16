using System.Numerics;
using BrawlTour.Composition;
using BrawlTour.Engine;
using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.SceneGraph;

namespace BrawlTour.Scenes;

/// <summary>
/// The renderer's test scene: two guarded figures on a tiled plaza at dusk, crates, a lamp post, a
/// brazier with smoke and embers, sparks between the fists, and a canvas with a title, a panel, a slider
/// and a button.
/// </summary>
public static partial class ShowcaseScene
{
    public static void Build(SceneContext context)
    {
        var scene = context.Scene;
        var root = new SceneObject(scene, "showcase");
        var env = Environment(root);
        MainCamera(scene);
        Plaza(root);
        Backdrop(root);
        var portrait = Portrait(scene, Figures(root));
        LampPost(root, new Vector3(-3.2f, 0f, -1.6f));
        Brazier(root, new Vector3(2.9f, 0f, -1.2f));
        var sparks = Sparks(root, new Vector3(0f, 1.42f, -0.05f));
        Canvas(scene, env, sparks, Sounds(scene), portrait);
    }

    private static SkyBoxMaterial Environment(SceneObject root)
    {
        var env = root.AddComponent<SceneEnvironment>().SkyBox;
        env.SkyTop = Color.FromHex("#2b2d5c");
        env.SkyHorizon = Color.FromHex("#f08a4b");
        env.SkyBottom = Color.FromHex("#3a3a40");
        env.SkyCurve = 3f;
        env.LightDirection = new Vector3(-0.55f, -0.62f, -0.56f);
        env.LightColor = Color.FromHex("#ffd2a8");
        env.LightIntensity = 1.05f;
        env.AmbientColor = new Color(0.09f, 0.08f, 0.12f);
        env.SkyFillColor = new Color(0.26f, 0.22f, 0.40f);
        env.GroundFillColor = new Color(0.20f, 0.12f, 0.09f);
        env.FogColor = Color.FromHex("#8a5a62");
        env.FogStart = 12f;
        env.FogEnd = 48f;
        env.ShadowCenter = new Vector3(0f, 0f, -0.5f);
        env.ShadowExtent = 6.5f;
        env.ShadowStrength = 0.72f;
        return env;
    }

    private static void MainCamera(Scene scene)
    {
        var camera = new SceneObject(scene, "main camera").AddComponent<Camera>();
        camera.FieldOfView = 42f;
        camera.Node.Position = new Vector3(0.6f, 2.1f, 6.6f);
        camera.LookAt(new Vector3(0f, 1.3f, -0.4f));
    }

    /// <summary>The figure's head and shoulders drawn once into a picture, as the shops' portraits will be.</summary>
    private static Sprite Portrait(Scene scene, SceneObject figure)
    {
        var sprite = Sprite.RenderTarget("portrait", 256, 256);
        var chest = figure.Node.TransformPoint(new Vector3(0f, 1.58f, -0.1f));
        var shoulders = new Bounds(chest - new Vector3(0.28f), chest + new Vector3(0.28f));
        Camera.Portrait(scene, sprite, figure, -figure.Node.Forward + new Vector3(0.3f, -0.2f, -0.4f), Color.FromHex("#3a86ff"), 0.85f, shoulders);
        return sprite;
    }

    /// <summary>A shaded part under a parent, at a local position and rotation.</summary>
    private static MeshRenderer Part(SceneObject parent, string name, Mesh mesh, Color color, Vector3 position,
        Quaternion? rotation = null, bool castShadows = true)
    {
        var o = new SceneObject(parent.Scene, name, parent);
        o.Node.SetLocalPositionAndRotation(position, rotation ?? Quaternion.Identity);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material.BaseColor = color;
        r.CastShadows = castShadows;
        return r;
    }

    /// <summary>The rotation turning +y onto the direction from a to b.</summary>
    private static Quaternion Along(Vector3 a, Vector3 b)
    {
        var d = Vector3.Normalize(b - a);
        var dot = Vector3.Dot(Vector3.UnitY, d);
        if (dot > 0.9999f) return Quaternion.Identity;
        if (dot < -0.9999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, d)), MathF.Acos(dot));
    }
}
