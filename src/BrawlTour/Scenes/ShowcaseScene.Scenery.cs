/*
 * Builds the set around the fighters: floor, crates, kerb, distant buildings, a lamp post and a
 * brazier. Plaza and Backdrop collect coloured parts and merge them, so the colours travel in the
 * parts and the merged renderers get plain white. LampPost and Brazier instead parent separate
 * parts and particle effects to one node, placed by the caller at ground level. Tiles and
 * buildings vary by numbers drawn in sequence from a random stream, so an added or removed draw
 * shifts the look of what follows it.
 */
using BrawlTour.Engine.Randomness;
using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.SceneGraph;

namespace BrawlTour.Scenes;

// The static set, merged into a few meshes as a stage would be.
public static partial class ShowcaseScene
{
    private static void Plaza(SceneObject root)
    {
        var rng = GameRandom.Stream(7);
        var tile = MeshFactory.Plane(1f, 1f);
        var light = Color.FromHex("#6b6470");
        var dark = Color.FromHex("#4a4550");
        var parts = new List<MeshPart>();
        // Gives 29 by 25 tiles, 725 in one mesh, reaching further back than towards the camera.
        for (var x = -14; x <= 14; x++)
        for (var z = -14; z <= 10; z++)
        {
            // The lowest bit gives the checkerboard for negative sums too: -27 & 1 is 1, where -27
            // % 2 would be -1.
            var baseColor = ((x + z) & 1) == 0 ? light : dark;
            // Ranges from 0.9 to 1.08; both base colours are dark enough that no channel passes 1.
            var shade = 0.9f + (float)rng.NextDouble() * 0.18f;
            parts.Add(MeshPart.At(tile, new Vector3(x, 0f, z), new Color(baseColor.R * shade, baseColor.G * shade, baseColor.B * shade)));
        }
        Part(root, "plaza", MeshFactory.Merge("plaza", [.. parts]), Color.White, Vector3.Zero, castShadows: false);

        var crate = MeshFactory.Box(Vector3.One);
        var wood = Color.FromHex("#9a6b3f");
        var woodDark = Color.FromHex("#7a5230");
        // Each centre height is half the crate's size plus what it stands on: the 0.9 crate sits
        // at 0.45, and the 0.7 one on top at 0.9 + 0.35 = 1.25.
        Part(root, "crates", MeshFactory.Merge("crates",
            MeshPart.At(crate, new Vector3(3.9f, 0.45f, -0.2f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f), new Vector3(0.9f), wood),
            MeshPart.At(crate, new Vector3(4.0f, 1.25f, -0.3f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.2f), new Vector3(0.7f), woodDark),
            MeshPart.At(crate, new Vector3(4.9f, 0.4f, -1.0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.8f), new Vector3(0.8f), woodDark),
            MeshPart.At(crate, new Vector3(-4.3f, 0.35f, 0.6f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.5f), new Vector3(0.7f), wood)),
            Color.White, Vector3.Zero);

        // A low kerb around the fighting space.
        var kerb = MeshFactory.Box(1f, 0.18f, 0.35f);
        var kerbParts = new List<MeshPart>();
        // Eleven blocks of width 1 at a step of 1.02 leave gaps of 0.02, in a single row along z =
        // -3.2.
        for (var i = -5; i <= 5; i++)
            kerbParts.Add(MeshPart.At(kerb, new Vector3(i * 1.02f, 0.09f, -3.2f), Quaternion.Identity, Vector3.One, Color.FromHex("#8c8590")));
        Part(root, "kerb", MeshFactory.Merge("kerb", [.. kerbParts]), Color.White, Vector3.Zero);
    }

    // Brick blocks with lit windows far behind, fading into the dusk fog.
    private static void Backdrop(SceneObject root)
    {
        var rng = GameRandom.Stream(11);
        var block = MeshFactory.Box(Vector3.One);
        // Windows are flat quads facing the plaza: a box would draw five faces nobody sees.
        var window = MeshFactory.Plane(1f, 1f);
        // Tips the flat plane's upward normal to +z, towards the plaza. The plane's own z then
        // runs vertically, so the window scale below means 0.5 wide and 0.7 high.
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        var blocks = new List<MeshPart>();
        var windows = new List<MeshPart>();
        var x = -36f;
        // x is the left edge of the next building. Widths run from 3 to 6, so the last one may
        // reach past 36.
        while (x < 36f)
        {
            var w = 3f + (float)rng.NextDouble() * 3f;
            var h = 2.2f + (float)rng.NextDouble() * 3.5f;
            var z = -26f - (float)rng.NextDouble() * 6f;
            var brick = Color.Lerp(Color.FromHex("#7a4a3a"), Color.FromHex("#4d3a44"), (float)rng.NextDouble());
            blocks.Add(MeshPart.At(block, new Vector3(x + w / 2f, h / 2f, z), Quaternion.Identity, new Vector3(w, h, 3f), brick));
            // Rows start at 1.2 and stop 0.8 below the roof, so even the lowest block, 2.2 high,
            // gets one. A block 3 wide gets two columns, at 0.7 and 1.8 from its left edge.
            for (var wy = 1.2f; wy < h - 0.8f; wy += 1.3f)
            for (var wx = x + 0.7f; wx < x + w - 0.5f; wx += 1.1f)
            {
                // Leaves out about 45 in 100 windows.
                if (rng.NextDouble() < 0.45) continue;
                var glow = Color.Lerp(Color.FromHex("#ffd27a"), Color.FromHex("#ff9d4a"), (float)rng.NextDouble());
                // The wall's front is at z + 1.5, half the block's depth; the extra 0.01 keeps the
                // quad from flickering against it.
                windows.Add(MeshPart.At(window, new Vector3(wx + 0.25f, wy, z + 1.51f), facing, new Vector3(0.5f, 1f, 0.7f), glow));
            }
            x += w + 0.3f;
        }
        Part(root, "buildings", MeshFactory.Merge("buildings", [.. blocks]), Color.White, Vector3.Zero, castShadows: false);
        // Kept apart from the walls because Unlit belongs to the whole material, and the walls
        // must stay shaded.
        var lit = Part(root, "windows", MeshFactory.Merge("windows", [.. windows]), Color.White, Vector3.Zero, castShadows: false);
        lit.Material.Unlit = true;
    }

    /// <summary>
    /// The arm reaches along +x, so the bulb hangs 0.62 to the side of the given position. No light
    /// is added here: the glow comes from the unlit bulb and the particle halo.
    /// </summary>
    private static void LampPost(SceneObject root, Vector3 at)
    {
        var metal = Color.FromHex("#2c2f38");
        var post = new SceneObject(root.Scene, "lamp post", root);
        post.Node.LocalPosition = at;
        Part(post, "foot", MeshFactory.Cylinder(0.22f, 0.16f, 0.3f, 12), metal, new Vector3(0f, 0.15f, 0f));
        Part(post, "pole", MeshFactory.Cylinder(0.07f, 0.05f, 3.6f, 10), metal, new Vector3(0f, 2f, 0f));
        Part(post, "arm", MeshFactory.Box(0.7f, 0.06f, 0.06f), metal, new Vector3(0.3f, 3.7f, 0f));
        Part(post, "shade", MeshFactory.Cone(0.28f, 0.25f, 14), metal, new Vector3(0.62f, 3.62f, 0f));
        var bulb = Part(post, "bulb", MeshFactory.Sphere(0.13f, 8, 12), Color.FromHex("#ffe2a0"), new Vector3(0.62f, 3.46f, 0f), castShadows: false);
        bulb.Material.Unlit = true;
        bulb.Material.Emission = 0.4f;
        Glow(post, new Vector3(0.62f, 3.42f, 0f), Color.FromHex("#ffc070"), 1.6f);
    }

    private static void Brazier(SceneObject root, Vector3 at)
    {
        var iron = Color.FromHex("#3b3434");
        var brazier = new SceneObject(root.Scene, "brazier", root);
        brazier.Node.LocalPosition = at;
        Part(brazier, "stand", MeshFactory.Cylinder(0.08f, 0.12f, 0.7f, 10), iron, new Vector3(0f, 0.35f, 0f));
        Part(brazier, "bowl", MeshFactory.Cylinder(0.22f, 0.42f, 0.3f, 16), iron, new Vector3(0f, 0.82f, 0f));
        var coals = Part(brazier, "coals", MeshFactory.Sphere(0.34f, 6, 12), Color.FromHex("#ff6a1a"), new Vector3(0f, 0.88f, 0f), castShadows: false);
        // Flattens the sphere to a mound about 0.12 high above its centre, peaking near y = 1,
        // just over the bowl's rim at 0.97. The embers start at that height and the smoke 0.1
        // above it, so move them along with the coals.
        coals.Node.LocalScale = new Vector3(1f, 0.35f, 1f);
        coals.Material.Unlit = true;
        Smoke(brazier, new Vector3(0f, 1.1f, 0f));
        Embers(brazier, new Vector3(0f, 1f, 0f));
        Glow(brazier, new Vector3(0f, 1.05f, 0f), Color.FromHex("#ff7a2a"), 1.3f);
    }
}
