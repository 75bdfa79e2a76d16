/*
 * Supplies the sky settings of the temple courtyard and fills a SetBuilder with its scenery.
 * StageSet takes the material from Sky, passes Build a new builder and calls Finish on it
 * afterwards. Build sends the builder simple meshes with places and colours, through one helper
 * for each kind of scenery. The class keeps nothing between calls, but a single random generator
 * made in Build passes through the paving, the pines and the mountains, so their order decides how
 * they turn out. Heights are measured from the ground at y = 0, and the great hall stands behind
 * the fight, at negative z.
 */
using BrawlTour.Engine.Randomness;
using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.Rendering;
using BrawlTour.Game.Content.Fighters;

namespace BrawlTour.Game.Content.Stages;

/// <summary>
/// A temple courtyard in the morning: paving stones, a hall of red lacquer pillars under a dark green tiled
/// roof, side pavilions, lanterns, a bronze censer, pines and mountains in the haze. The fighters leap the
/// low stone balustrades that fence the training ground.
/// </summary>
internal static class ShaolinStage
{
    /// <summary>
    /// Height of the post tops. The rails hang from it and the knobs rise 0.15 above it, so
    /// changing it moves the whole upper part of the balustrade.
    /// </summary>
    public const float BalustradeHeight = 0.72f;

    private static readonly Color Stone = Color.FromHex("#c4a97c");
    private static readonly Color PaleStone = Color.FromHex("#dcc8a0");
    private static readonly Color Lacquer = Color.FromHex("#a8322d");
    private static readonly Color Roof = Color.FromHex("#2f4f4f");
    private static readonly Color Lantern = Color.FromHex("#ff5a36");
    private static readonly Color Gold = Color.FromHex("#d9a441");

    /// <summary>
    /// Makes a new material on each call. The fog range of 22 to 140 is tied to Mountains: peaks
    /// straight ahead stand 80 and 110 back, inside the range, so they fade without vanishing.
    /// </summary>
    public static SkyBoxMaterial Sky() => new()
    {
        SkyTop = Color.FromHex("#9fd3ff"),
        SkyHorizon = Color.FromHex("#f6e7c8"),
        SkyBottom = Color.FromHex("#b7a98f"),
        SkyCurve = 1.6f,
        SunSize = 0.05f,
        LightDirection = new Vector3(-0.5f, -0.75f, -0.55f),
        LightColor = Color.FromHex("#ffe4bc"),
        LightIntensity = 0.95f,
        AmbientColor = Color.FromHex("#26262c"),
        SkyFillColor = Color.FromHex("#58708e"),
        GroundFillColor = Color.FromHex("#4a4034"),
        FogColor = Color.FromHex("#e6e2d6"),
        FogStart = 22f,
        FogEnd = 140f,
        ShadowExtent = 4f,
        ShadowStrength = 0.6f,
    };

    public static void Build(SetBuilder set)
    {
        // The paving takes the first draws, one per slab, then the pines, then the mountains. An
        // extra draw or a changed order alters everything random that comes after it; the halls,
        // censer and lanterns draw nothing and can move freely.
        var rng = GameRandom.Stream(17);
        Courtyard(set, rng);
        for (var side = -1; side <= 1; side += 2) Balustrade(set, side * FightArea.EdgeLine);
        Hall(set, new Vector3(0f, 0f, -11f), 16f, 0f, 2);
        // Yaw turns a hall's front, its local +z side, towards the court: a quarter turn points it
        // at +x for the hall on the left, and the opposite turn points it at -x for the one on the
        // right.
        Hall(set, new Vector3(-13f, 0f, -2f), 9f, MathF.PI / 2f, 1);
        Hall(set, new Vector3(13f, 0f, -2f), 9f, -MathF.PI / 2f, 1);
        Censer(set, new Vector3(3.6f, 0f, -6.6f));
        foreach (var (x, z) in new[] { (-5.5f, -5f), (6.2f, -4.4f), (-8f, 3f), (8f, 3f) }) StoneLantern(set, new Vector3(x, 0f, z));
        foreach (var (x, z) in new[] { (-9.5f, -7.5f), (9.5f, -7.5f), (-17f, -9f), (17f, -9f), (-18f, 5f), (18f, 5f) }) Pine(set, rng, new Vector3(x, 0f, z));
        Mountains(set, rng);
    }

    private static void Courtyard(SetBuilder set, Random rng)
    {
        // Slabs are 2.98 wide on a grid of 3, which leaves a 0.02 joint between neighbours.
        var tile = MeshFactory.Plane(2.98f, 2.98f);
        for (var x = -21; x <= 21; x += 3)
        for (var z = -15; z <= 9; z += 3)
        {
            // Brightness runs from 0.88 up to 1.04, drawn once for each slab, so no two neighbours
            // need look alike.
            var shade = 0.88f + (float)rng.NextDouble() * 0.16f;
            // A chequerboard: x + z is a multiple of 3, so the division is exact, and its lowest
            // bit picks the colour. The bit test also works below zero, where a remainder would
            // give -1: x + z = -3 gives -1, and -1 & 1 is 1.
            var c = ((x + z) / 3 & 1) == 0 ? Stone : Color.Lerp(Stone, PaleStone, 0.5f);
            set.Add(SetLook.Backdrop, tile, new Vector3(x, 0.004f, z), new Color(c.R * shade, c.G * shade, c.B * shade));
        }
        // The bare ground beyond the paving, in four strips round it so none lies under the slabs.
        const float far = 100f, left = -22.5f, right = 22.5f, back = -16.5f, front = 10.5f;
        // The inner edges match the paving: the outermost slab centres at x = 21 and z = -15 and
        // 9, plus half a grid step, give 22.5, -16.5 and 10.5. The back strip, for one, is centred
        // at z = -58.25 and 83.5 deep, so it runs from -100 to -16.5. Changing the slab loops
        // means changing these bounds too.
        var ground = Color.FromHex("#9a8260");
        set.Flat(SetLook.Backdrop, new Vector3(0f, 0f, (back - far) / 2f), far * 2f, far + back, ground);
        set.Flat(SetLook.Backdrop, new Vector3(0f, 0f, (front + far) / 2f), far * 2f, far - front, ground);
        set.Flat(SetLook.Backdrop, new Vector3((left - far) / 2f, 0f, (back + front) / 2f), far + left, front - back, ground);
        set.Flat(SetLook.Backdrop, new Vector3((right + far) / 2f, 0f, (back + front) / 2f), far - right, front - back, ground);
        // A ring of darker stones where the fighters meet.
        set.Add(SetLook.Backdrop, SetBuilder.Annulus(1.9f, 2.2f, 40), new Vector3(0f, 0.008f, 0f), Color.FromHex("#9a8466"));
    }

    // A low stone rail across the courtyard on posts, the fighters' leap in the middle of it.
    private static void Balustrade(SetBuilder set, float x)
    {
        var post = MeshFactory.Box(0.24f, BalustradeHeight, 0.24f);
        // Nine posts, from -3.2 to 3.2. The limit of 3.21 leaves room for rounding in the repeated
        // addition, which could otherwise drop the last post.
        for (var z = -3.2f; z <= 3.21f; z += 0.8f)
        {
            // Solid makes the rail cast shadows, as it stands beside the fight; the halls and
            // ornaments use Backdrop and cast none.
            set.Add(SetLook.Solid, post, new Vector3(x, BalustradeHeight / 2f, z), PaleStone);
            set.Add(SetLook.Solid, MeshFactory.Sphere(0.1f, 4, 8), new Vector3(x, BalustradeHeight + 0.05f, z), PaleStone);
        }
        set.Box(SetLook.Solid, new Vector3(x, BalustradeHeight - 0.08f, 0f), new Vector3(0.18f, 0.1f, 6.4f), PaleStone);
        set.Box(SetLook.Solid, new Vector3(x, 0.08f, 0f), new Vector3(0.32f, 0.16f, 6.4f), Stone);
    }

    /// <summary>A hall on a stepped base: a row of red pillars, a panelled wall, and one or two tiled roofs.</summary>
    private static void Hall(SetBuilder set, Vector3 at, float width, float yaw, int tiers)
    {
        // The hall is laid out in its own space, front towards +z, and P turns and moves a local
        // point into the stage. Box expects a centre that has already been through P, and adds the
        // yaw to the box itself.
        var r = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
        Vector3 P(float x, float y, float z) => at + Vector3.Transform(new Vector3(x, y, z), r);
        void Box(SetLook look, Vector3 centre, Vector3 size, Color c) => set.Add(look, MeshFactory.Box(Vector3.One), SetBuilder.Place(centre, size, r), c);
        const float depth = 5f, baseHeight = 0.9f, pillarHeight = 3.4f;
        // Three boxes, all rising from the ground, with tops at 0.3, 0.6 and 0.9. Their depths and
        // offsets put the front edges at z = 3.9, 3.3 and 2.7 but the backs all at -2.7, so the
        // steps show in front while the rear is flush.
        for (var step = 0; step < 3; step++)
            Box(SetLook.Backdrop, P(0f, baseHeight * (step + 1) / 6f, 0.6f - step * 0.3f), new Vector3(width + 1.6f - step * 0.5f, baseHeight * (step + 1) / 3f, depth + 1.6f - step * 0.6f), PaleStone);
        var floor = baseHeight;
        // The wall's front face is at local z = 1.1, that is depth / 2 - 1.4. The door panels are
        // placed from that face and stand 0.03 proud of it, so a change to the wall's depth or
        // offset must move them as well.
        Box(SetLook.Backdrop, P(0f, floor + pillarHeight / 2f, -0.6f), new Vector3(width - 0.6f, pillarHeight, depth - 1.6f), Color.FromHex("#e9dcc0"));
        // Dark wooden doors and lattice panels on the wall.
        for (var x = -width / 2f + 1.4f; x < width / 2f - 1f; x += 2.2f)
            Box(SetLook.Backdrop, P(x, floor + 1.4f, depth / 2f - 1.39f), new Vector3(1.5f, 2.4f, 0.04f), Color.FromHex("#5a2a22"));
        // Seven pillars divide the front into six equal bays, whatever the width; the 0.59 in the
        // loop's limit keeps the last one despite rounding. They stand 1.1 in front of the wall,
        // leaving a covered walk.
        var pillar = MeshFactory.Cylinder(0.2f, pillarHeight, 12);
        for (var x = -width / 2f + 0.6f; x <= width / 2f - 0.59f; x += (width - 1.2f) / 6f)
        {
            set.Add(SetLook.Backdrop, pillar, P(x, floor + pillarHeight / 2f, depth / 2f - 0.3f), Lacquer);
            set.Add(SetLook.Backdrop, MeshFactory.Cylinder(0.3f, 0.25f, 12), P(x, floor + 0.12f, depth / 2f - 0.3f), PaleStone);
        }
        Box(SetLook.Backdrop, P(0f, floor + pillarHeight + 0.2f, depth / 2f - 0.3f), new Vector3(width - 0.8f, 0.4f, 0.5f), Lacquer);
        Box(SetLook.Backdrop, P(0f, floor + pillarHeight + 0.2f, depth / 2f - 0.04f), new Vector3(width - 1.2f, 0.14f, 0.02f), Gold);
        // The top of the lacquer beam, 4.7 above the ground, where the lowest roof starts.
        var eave = floor + pillarHeight + 0.4f;
        for (var tier = 0; tier < tiers; tier++)
        {
            // Each higher roof is 4 narrower, 2 shallower and starts 2.2 further up. The lowest
            // one rises 3.7 * tan(0.55), about 2.27, so its ridge ends just above the next eave
            // and no gap shows between them.
            var w = width + 2.4f - tier * 4f;
            var d = depth + 2.4f - tier * 2f;
            var y = eave + tier * 2.2f;
            var slope = 0.55f;
            var half = d / 2f;
            var rise = half * MathF.Tan(slope);
            foreach (var s in new[] { -1f, 1f })
            {
                // A positive angle about x lowers the +z end, so the sign of s makes both halves
                // fall away from the ridge. In r * tilt the tilt acts first and the yaw second;
                // the other way round, the roofs of the side halls would tilt about the wrong
                // axis.
                var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, s * slope);
                // Each slab is centred halfway along the run and the rise. Its length is the
                // slope, half / cos(slope), plus 0.3, so it reaches 0.15 past both ridge and eave.
                set.Add(SetLook.Backdrop, MeshFactory.Box(Vector3.One),
                    SetBuilder.Place(P(0f, y + rise / 2f, s * half / 2f), new Vector3(w, 0.22f, half / MathF.Cos(slope) + 0.3f), r * tilt), Roof);
                // Tile ridges down the slope.
                for (var x = -w / 2f + 0.4f; x < w / 2f; x += 0.9f)
                    set.Add(SetLook.Backdrop, MeshFactory.Box(Vector3.One),
                        SetBuilder.Place(P(x, y + rise / 2f + 0.12f, s * half / 2f), new Vector3(0.1f, 0.08f, half / MathF.Cos(slope) + 0.3f), r * tilt),
                        Color.Lerp(Roof, Color.Black, 0.25f));
            }
            Box(SetLook.Backdrop, P(0f, y + rise + 0.1f, 0f), new Vector3(w - 0.4f, 0.3f, 0.3f), Color.Lerp(Roof, Color.Black, 0.3f));
            // Upturned corners and gold ridge ends.
            foreach (var sx in new[] { -1f, 1f })
            {
                // The corner cones go on the front eave alone.
                set.Add(SetLook.Backdrop, MeshFactory.Cone(0.16f, 0.7f, 6), P(sx * (w / 2f - 0.1f), y + 0.35f, half + 0.1f), Color.Lerp(Roof, Color.Black, 0.3f));
                set.Add(SetLook.Backdrop, MeshFactory.Sphere(0.22f, 5, 8), P(sx * (w / 2f - 0.4f), y + rise + 0.35f, 0f), Gold);
                // Lanterns hanging under the eaves.
                for (var k = 0; k < 2; k++)
                {
                    // Two lanterns on each side, mirrored by sx. With w = 18.4 they hang at 7.8
                    // and 3.8 from the middle.
                    var lx = sx * (w / 2f - 1.4f - k * (w / 4f - 0.6f));
                    set.Add(SetLook.Glow, MeshFactory.Sphere(0.28f, 5, 8), P(lx, y - 0.85f, half - 0.6f), Lantern, new Vector3(1f, 1.25f, 1f));
                    // The stretched sphere reaches 0.35 up and down from its centre, so the two
                    // caps just meet its ends. They are drawn without the hall's yaw, which
                    // doesn't show because they are square and the halls turn by quarter turns.
                    set.Box(SetLook.Backdrop, P(lx, y - 0.44f, half - 0.6f), new Vector3(0.2f, 0.12f, 0.2f), Color.FromHex("#2a1a12"));
                    set.Box(SetLook.Backdrop, P(lx, y - 1.25f, half - 0.6f), new Vector3(0.16f, 0.1f, 0.16f), Gold);
                }
            }
        }
    }

    private static void Censer(SetBuilder set, Vector3 at)
    {
        // The parts are stacked by centre height: plinth up to 0.4, bowl to 1.0, rim to 1.08. The
        // glowing disc ends at 1.105, just clear of the rim, so it can be seen.
        var bronze = Color.FromHex("#7a5a32");
        set.Box(SetLook.Backdrop, at + new Vector3(0f, 0.2f, 0f), new Vector3(1.3f, 0.4f, 1.3f), PaleStone);
        set.Add(SetLook.Backdrop, MeshFactory.Cylinder(0.45f, 0.6f, 0.6f, 14), at + new Vector3(0f, 0.7f, 0f), bronze);
        set.Add(SetLook.Backdrop, MeshFactory.Cylinder(0.62f, 0.62f, 0.08f, 14), at + new Vector3(0f, 1.04f, 0f), Color.Lerp(bronze, Color.Black, 0.2f));
        foreach (var sx in new[] { -1f, 1f })
            set.Add(SetLook.Backdrop, MeshFactory.Cylinder(0.06f, 0.5f, 8), at + new Vector3(sx * 0.5f, 1.3f, 0f), bronze);
        set.Add(SetLook.Glow, MeshFactory.Cylinder(0.5f, 0.03f, 14), at + new Vector3(0f, 1.09f, 0f), Color.FromHex("#ff8a3a"));
    }

    private static void StoneLantern(SetBuilder set, Vector3 at)
    {
        set.Box(SetLook.Backdrop, at + new Vector3(0f, 0.15f, 0f), new Vector3(0.6f, 0.3f, 0.6f), PaleStone);
        set.Add(SetLook.Backdrop, MeshFactory.Cylinder(0.12f, 0.9f, 8), at + new Vector3(0f, 0.75f, 0f), PaleStone);
        set.Box(SetLook.Backdrop, at + new Vector3(0f, 1.25f, 0f), new Vector3(0.5f, 0.1f, 0.5f), Stone);
        set.Box(SetLook.Glow, at + new Vector3(0f, 1.5f, 0f), new Vector3(0.34f, 0.4f, 0.34f), Color.FromHex("#ffb070"));
        // Four segments make the cone a pyramid; its base is at 1.705, a hair above the light box.
        set.Add(SetLook.Backdrop, MeshFactory.Cone(0.46f, 0.35f, 4), at + new Vector3(0f, 1.88f, 0f), Stone, null, MathF.PI / 4f);
    }

    private static void Pine(SetBuilder set, Random rng, Vector3 at)
    {
        // Everything else scales with this height of 4 to 6.5. The trunk reaches half of it, and
        // the three cones overlap, covering 0.21 to 0.63, 0.41 to 0.83 and 0.61 to 1.03 of it, so
        // no trunk shows between them.
        var h = 4f + (float)rng.NextDouble() * 2.5f;
        set.Add(SetLook.Backdrop, MeshFactory.Cylinder(0.18f, 0.12f, h * 0.5f, 8), at + new Vector3(0f, h * 0.25f, 0f), Color.FromHex("#5a3e2a"));
        for (var k = 0; k < 3; k++)
            set.Add(SetLook.Backdrop, MeshFactory.Cone(1.5f - k * 0.35f, h * 0.42f, 9), at + new Vector3(0f, h * (0.42f + k * 0.2f), 0f),
                Color.Lerp(Color.FromHex("#2f5a3a"), Color.FromHex("#3d6e44"), k / 2f));
    }

    private static void Mountains(SetBuilder set, Random rng)
    {
        for (var i = 0; i < 11; i++)
        {
            // Peaks are 22 apart with up to 8 of random shift, so they keep their order from left
            // to right. Even ones form the far, taller and paler row, odd ones the near row.
            var x = -110f + i * 22f + (float)rng.NextDouble() * 8f;
            var far = i % 2 == 0;
            var z = far ? -110f : -80f;
            var h = (far ? 46f : 30f) + (float)rng.NextDouble() * 14f;
            var c = far ? Color.FromHex("#9bb0c4") : Color.FromHex("#7f95a8");
            // The base is sunk 2 below the ground, which puts the tip at h - 2.
            set.Add(SetLook.Backdrop, MeshFactory.Cone(h * 0.9f, h, 7), new Vector3(x, h / 2f - 2f, z), c, null, (float)rng.NextDouble());
            // The snow cap has nearly the mountain's own slope, so it is raised 0.4 and brought
            // 0.5 forward to lie outside the rock. For h = 40 the rock ends at 38 and the cap runs
            // from 28.4 to 38.4.
            set.Add(SetLook.Backdrop, MeshFactory.Cone(h * 0.22f, h * 0.25f, 7), new Vector3(x, h - h * 0.125f - 2f + 0.4f, z + 0.5f), Color.FromHex("#eef2f6"));
        }
    }
}
