/*
 * Supplies the dusk sky of the city street and fills a SetBuilder with the road, buildings,
 * towers, lamps, barriers, cars and clutter. StageSet takes the material from Sky, runs Build on a
 * new builder and then calls Finish. The street runs along x, with the fight about the origin; the
 * helpers share a few fixed levels, chiefly asphalt at y = 0, pavement top at 0.15 and house
 * fronts at 9.5 either side, so these must change together. One random generator goes through the
 * buildings, the skyline and the clutter in turn.
 */
using BrawlTour.Engine.Randomness;
using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.Rendering;
using BrawlTour.Game.Content.Fighters;

namespace BrawlTour.Game.Content.Stages;

/// <summary>
/// A city street at dusk: asphalt with its markings, kerbs and pavements, brick buildings with lit windows
/// and shop fronts, street lamps, a parked car and the street's clutter. The fighters vault the concrete
/// barriers that close the street off.
/// </summary>
internal static class StreetStage
{
    /// <summary>
    /// Height of the barrier tops above the road; the upper block and its stripes are sized and
    /// placed from it.
    /// </summary>
    public const float BarrierHeight = 0.82f;

    private static readonly Color Asphalt = Color.FromHex("#3a3a40");
    private static readonly Color Kerb = Color.FromHex("#8a8680");
    private static readonly Color Pavement = Color.FromHex("#5c5a60");
    private static readonly Color Window = Color.FromHex("#ffd27a");

    /// <summary>
    /// Makes a new material on each call. The towers of Skyline stand 34 to 44 back, within the
    /// fog's 14 to 70, so they are partly faded; a shorter range would swallow them.
    /// </summary>
    public static SkyBoxMaterial Sky() => new()
    {
        SkyTop = Color.FromHex("#2b2d5c"),
        SkyHorizon = Color.FromHex("#f08a4b"),
        SkyBottom = Color.FromHex("#3a3a40"),
        SkyCurve = 2.4f,
        SunSize = 0.06f,
        LightDirection = new Vector3(0.55f, -0.55f, -0.62f),
        LightColor = Color.FromHex("#ffc89a"),
        LightIntensity = 1.1f,
        AmbientColor = Color.FromHex("#242233"),
        SkyFillColor = Color.FromHex("#5a5888"),
        GroundFillColor = Color.FromHex("#3d2e2a"),
        FogColor = Color.FromHex("#9a6a62"),
        FogStart = 14f,
        FogEnd = 70f,
        ShadowExtent = 4f,
        ShadowStrength = 0.72f,
    };

    public static void Build(SetBuilder set)
    {
        // Draws are taken by the back row of houses, the front row, the skyline and last the
        // clutter. A change in how many the houses use reshapes all that follows, while a change
        // in the clutter leaves the rest as it was.
        var rng = GameRandom.Stream(5);
        Road(set);
        for (var side = -1; side <= 1; side += 2) Buildings(set, rng, side);
        Skyline(set, rng);
        // Lamps stand on the pavement, hence y = 0.15, and a facing of 1 swings their arms towards
        // +z, over the kerb.
        foreach (var x in new[] { -9f, -1.5f, 6f, 13.5f }) Lamp(set, new Vector3(x, 0.15f, -6.6f), 1f);
        for (var side = -1; side <= 1; side += 2) Barrier(set, side * FightArea.EdgeLine);
        // Cars are placed by the point on the road beneath their middle, so y is 0 here.
        Car(set, new Vector3(-7.4f, 0f, -4.3f), Color.FromHex("#2f6f8f"));
        Car(set, new Vector3(11.5f, 0f, -4.4f), Color.FromHex("#9a3a34"));
        Clutter(set, rng);
    }

    private static void Road(SetBuilder set)
    {
        // The road is 11 deep and ends at z = 5.5 either side, where the kerbs begin. Markings lie
        // 0.006 above it so that they don't flicker against the asphalt.
        set.Add(SetLook.Backdrop, MeshFactory.Plane(90f, 11f, 18, 2), Vector3.Zero, Asphalt);
        // Lane dashes and a zebra crossing.
        for (var x = -40f; x < 40f; x += 3f)
            set.Flat(SetLook.Backdrop, new Vector3(x, 0.006f, -2.6f), 1.6f, 0.14f, Color.FromHex("#d8d2c0"));
        // Eleven bars from -4.6 to 4.4, each 0.45 wide with an equal gap, which stay between the
        // kerbs.
        for (var z = -4.6f; z < 4.7f; z += 0.9f)
            set.Flat(SetLook.Backdrop, new Vector3(-4.9f, 0.006f, z), 1.8f, 0.45f, Color.FromHex("#cfcabb"));
        for (var side = -1; side <= 1; side += 2)
        {
            // The kerb covers 5.5 to 5.66 and stands 0.01 higher than the pavement.
            set.Box(SetLook.Backdrop, new Vector3(0f, 0.08f, side * 5.58f), new Vector3(90f, 0.16f, 0.16f), Kerb);
            // The slab covers 5.65 to 9.55, tucked slightly under both the kerb and the house
            // fronts so no seam opens. The joints lie 0.002 above its top.
            set.Box(SetLook.Backdrop, new Vector3(0f, 0.075f, side * 7.6f), new Vector3(90f, 0.15f, 3.9f), Pavement);
            // Paving joints across the pavement.
            for (var x = -30f; x < 30f; x += 1.5f)
                set.Flat(SetLook.Backdrop, new Vector3(x, 0.152f, side * 7.6f), 0.05f, 3.9f, Color.FromHex("#4a484e"));
        }
    }

    private static void Buildings(SetBuilder set, Random rng, int side)
    {
        var x = -34f;
        var frontZ = side * 9.5f;
        // Windows sit 0.01 in front of the wall, on the street side: at -9.49 for the back row and
        // 9.49 for the front one. On the wall itself they would flicker against the brick.
        var faceZ = frontZ - side * 0.01f;
        var facing = side < 0 ? 0f : MathF.PI; // towards the street
        Color[] bricks = [Color.FromHex("#7a4a3a"), Color.FromHex("#6a3f36"), Color.FromHex("#8a5a44"), Color.FromHex("#5a4046"), Color.FromHex("#6e5a4e")];
        Color[] awnings = [Color.FromHex("#2a7f7a"), Color.FromHex("#b8352e"), Color.FromHex("#d08a2a"), Color.FromHex("#3a5aa8")];
        // Houses are added from left to right until one would start at 34 or beyond, so the last
        // may reach past it, by up to 7.5.
        while (x < 34f)
        {
            var w = 4f + (float)rng.NextDouble() * 3.5f;
            var h = 6f + (float)rng.NextDouble() * 8f;
            var brick = bricks[rng.Next(bricks.Length)];
            var cx = x + w / 2f;
            // The box is 5 deep and its centre lies 2.5 behind the front, so the wall falls
            // exactly on frontZ whatever the side.
            set.Box(SetLook.Backdrop, new Vector3(cx, h / 2f, frontZ + side * 2.5f), new Vector3(w, h, 5f), brick);
            set.Box(SetLook.Backdrop, new Vector3(cx, h + 0.15f, frontZ + side * 0.1f), new Vector3(w + 0.1f, 0.3f, 0.4f), Color.Lerp(brick, Color.Black, 0.35f));
            // A shop front: a glowing window under a coloured awning.
            set.Panel(SetLook.Glow, new Vector3(cx, 1.3f, faceZ), w * 0.7f, 1.6f, facing, Color.FromHex("#ffcf86"));
            // Half the awning's depth, 0.55, is also its distance from the wall, so it starts at
            // the brick and reaches 1.1 over the pavement.
            set.Box(SetLook.Backdrop, new Vector3(cx, 2.35f, frontZ - side * 0.55f), new Vector3(w * 0.8f, 0.12f, 1.1f), awnings[rng.Next(awnings.Length)], 0f);
            // Rows start above the awning and stop 1 below the roof: a house 10 high gets four, at
            // 3.4, 5.1, 6.8 and 8.5. Here wx is a window's left edge, and the limit of 0.6, one
            // window's width, keeps the last from passing the corner.
            for (var wy = 3.4f; wy < h - 1f; wy += 1.7f)
            for (var wx = x + 0.8f; wx < x + w - 0.6f; wx += 1.3f)
            {
                // About 55 in 100 windows are lit. Both draws are made for dark windows too, so
                // changing that share doesn't shift the random numbers used afterwards.
                var lit = rng.NextDouble() < 0.55;
                var glow = Color.Lerp(Window, Color.FromHex("#ff9d4a"), (float)rng.NextDouble() * 0.6f);
                set.Panel(lit ? SetLook.Glow : SetLook.Backdrop, new Vector3(wx + 0.3f, wy, faceZ), 0.6f, 0.95f, facing,
                    lit ? glow : Color.FromHex("#23232e"));
            }
            x += w + 0.15f;
        }
    }

    // Far towers fading into the dusk.
    private static void Skyline(SetBuilder set, Random rng)
    {
        // The step itself is random, 6 to 12, so the number of towers varies with the draws.
        // Widths of 5 to 9 let neighbours overlap into one ragged outline.
        for (var x = -70f; x < 70f; x += 6f + (float)rng.NextDouble() * 6f)
        {
            // The draws are made in the order height, depth, width, then the step to the next
            // tower.
            var h = 14f + (float)rng.NextDouble() * 22f;
            set.Box(SetLook.Backdrop, new Vector3(x, h / 2f, -34f - (float)rng.NextDouble() * 10f), new Vector3(5f + (float)rng.NextDouble() * 4f, h, 5f), Color.FromHex("#3a3050"));
        }
    }

    /// <summary>
    /// Builds upwards from foot; facing multiplies the z offsets, so 1 reaches towards +z and -1
    /// would reach the other way.
    /// </summary>
    private static void Lamp(SetBuilder set, Vector3 foot, float facing)
    {
        var metal = Color.FromHex("#2c2f38");
        set.Add(SetLook.Backdrop, MeshFactory.Cylinder(0.2f, 0.15f, 0.3f, 10), foot + new Vector3(0f, 0.15f, 0f), metal);
        set.Add(SetLook.Backdrop, MeshFactory.Cylinder(0.07f, 0.05f, 4.2f, 8), foot + new Vector3(0f, 2.2f, 0f), metal);
        set.Box(SetLook.Backdrop, foot + new Vector3(0f, 4.25f, facing * 0.45f), new Vector3(0.08f, 0.08f, 0.9f), metal);
        set.Add(SetLook.Backdrop, MeshFactory.Cone(0.3f, 0.25f, 12), foot + new Vector3(0f, 4.2f, facing * 0.85f), metal);
        set.Add(SetLook.Glow, MeshFactory.Sphere(0.14f, 6, 10), foot + new Vector3(0f, 4.04f, facing * 0.85f), Color.FromHex("#ffe2a0"));
        // The beam's base is set to a fixed 0.16, just above the pavement, instead of being added
        // to foot's height. It is 3.9 tall, so its tip at 4.06 meets the underside of the bulb for
        // a lamp standing at 0.15; a lamp at another height would need this changed.
        var pool = foot with { Y = 0.16f };
        set.Add(SetLook.Haze, MeshFactory.Cone(1.6f, 3.9f, 16), pool + new Vector3(0f, 1.95f, facing * 0.85f), Color.FromHex("#ffc070"));
    }

    // Two concrete blocks with hazard stripes across the street, one each side of the fight.
    private static void Barrier(SetBuilder set, float x)
    {
        var concrete = Color.FromHex("#a09a90");
        // Each block is 2.0 long, so the pair covers 2.1 either side of the middle with a gap of
        // 0.2 between them.
        foreach (var z in new[] { -1.1f, 1.1f })
        {
            set.Box(SetLook.Solid, new Vector3(x, 0.15f, z), new Vector3(0.6f, 0.3f, 2.0f), concrete);
            // Fills the height between the 0.3 foot and BarrierHeight. The stripes are 0.31 thick
            // against its 0.3, so they stand out on both faces. Their offsets times 2.5 round to
            // -2, -1, 0, 1 and 2; even numbers are amber and odd ones dark.
            set.Box(SetLook.Solid, new Vector3(x, 0.3f + (BarrierHeight - 0.3f) / 2f, z), new Vector3(0.3f, BarrierHeight - 0.3f, 2.0f), concrete);
            for (var s = -0.8f; s <= 0.8f; s += 0.4f)
                set.Box(SetLook.Solid, new Vector3(x, BarrierHeight - 0.14f, z + s), new Vector3(0.31f, 0.14f, 0.2f),
                    ((int)MathF.Round(s * 2.5f) & 1) == 0 ? Color.FromHex("#ffb400") : Color.FromHex("#1e1e22"));
        }
    }

    private static void Car(SetBuilder set, Vector3 at, Color paint)
    {
        set.Box(SetLook.Backdrop, at + new Vector3(0f, 0.55f, 0f), new Vector3(4.2f, 0.6f, 1.8f), paint);
        set.Box(SetLook.Backdrop, at + new Vector3(-0.2f, 1.08f, 0f), new Vector3(2.2f, 0.5f, 1.6f), Color.Lerp(paint, Color.Black, 0.15f));
        // The glass is wider than the cabin but shorter, so it breaks through at the sides alone,
        // by 0.01, and reads as side windows.
        set.Box(SetLook.Backdrop, at + new Vector3(-0.2f, 1.08f, 0f), new Vector3(2.0f, 0.4f, 1.62f), Color.FromHex("#1c2430"));
        var wheel = MeshFactory.Cylinder(0.36f, 0.25f, 12);
        // A quarter turn about x lays the wheel's axis across the car; the centre height of 0.36
        // equals the radius, so the tyre touches the road.
        var side = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        foreach (var (dx, dz) in new[] { (-1.35f, -0.85f), (1.35f, -0.85f), (-1.35f, 0.85f), (1.35f, 0.85f) })
            set.Add(SetLook.Backdrop, wheel, SetBuilder.Place(at + new Vector3(dx, 0.36f, dz), Vector3.One, side), Color.FromHex("#141418"));
        // The lamps sit on the ends of the body at 2.1. Pale ones are at +x and red ones at -x, so
        // the car points towards +x.
        set.Box(SetLook.Glow, at + new Vector3(2.11f, 0.62f, 0.6f), new Vector3(0.02f, 0.14f, 0.3f), Color.FromHex("#fff0c0"));
        set.Box(SetLook.Glow, at + new Vector3(2.11f, 0.62f, -0.6f), new Vector3(0.02f, 0.14f, 0.3f), Color.FromHex("#fff0c0"));
        set.Box(SetLook.Glow, at + new Vector3(-2.11f, 0.66f, 0.65f), new Vector3(0.02f, 0.12f, 0.3f), Color.FromHex("#ff3a2a"));
        set.Box(SetLook.Glow, at + new Vector3(-2.11f, 0.66f, -0.65f), new Vector3(0.02f, 0.12f, 0.3f), Color.FromHex("#ff3a2a"));
    }

    private static void Clutter(SetBuilder set, Random rng)
    {
        // A dumpster, crates, bins, bags and cones along the far pavement.
        set.Box(SetLook.Backdrop, new Vector3(4.2f, 0.75f, -7.2f), new Vector3(2.2f, 1.2f, 1.2f), Color.FromHex("#2f5a3a"));
        // The lid rests on the body, which ends at 1.35.
        set.Box(SetLook.Backdrop, new Vector3(4.2f, 1.4f, -7.2f), new Vector3(2.3f, 0.1f, 1.3f), Color.FromHex("#254a30"));
        var crate = Color.FromHex("#9a6b3f");
        set.Box(SetLook.Backdrop, new Vector3(-3.6f, 0.55f, -7.3f), new Vector3(0.8f, 0.8f, 0.8f), crate, 0.3f);
        // This crate stands on the first one, whose top is at 0.95. The last argument turns each
        // crate a little so the pile looks careless.
        set.Box(SetLook.Backdrop, new Vector3(-3.5f, 1.3f, -7.3f), new Vector3(0.65f, 0.7f, 0.65f), Color.Lerp(crate, Color.Black, 0.2f), -0.2f);
        set.Box(SetLook.Backdrop, new Vector3(-2.7f, 0.5f, -7.0f), new Vector3(0.7f, 0.7f, 0.7f), Color.Lerp(crate, Color.Black, 0.1f), 0.8f);
        var bin = MeshFactory.Cylinder(0.3f, 0.26f, 0.9f, 12);
        foreach (var x in new[] { 1.8f, 2.5f, -11f })
            set.Add(SetLook.Backdrop, bin, new Vector3(x, 0.6f, -7.6f), Color.FromHex("#4a5058"));
        // Flattened to 0.75 of its height, a bag reaches 0.225 below its centre and so sinks 0.025
        // into the pavement.
        var bag = MeshFactory.Sphere(0.3f, 5, 8);
        for (var i = 0; i < 5; i++)
            set.Add(SetLook.Backdrop, bag, new Vector3(5.8f + (float)rng.NextDouble() * 1.2f, 0.35f, -7.4f + (float)rng.NextDouble() * 0.8f),
                Color.FromHex("#1c1c20"), new Vector3(1f, 0.75f, 1f));
        // These stand on the asphalt, so their heights count from 0 and not from the pavement's
        // 0.15.
        var cone = MeshFactory.Cone(0.18f, 0.5f, 10);
        foreach (var (x, z) in new[] { (-5.6f, -3.4f), (-5.9f, -2.2f), (8.2f, 3.8f) })
        {
            set.Add(SetLook.Backdrop, cone, new Vector3(x, 0.25f, z), Color.FromHex("#f26a1f"));
            set.Box(SetLook.Backdrop, new Vector3(x, 0.02f, z), new Vector3(0.42f, 0.04f, 0.42f), Color.FromHex("#f26a1f"));
        }
        set.Add(SetLook.Backdrop, MeshFactory.Cylinder(0.12f, 0.6f, 10), new Vector3(-0.6f, 0.45f, -6.2f), Color.FromHex("#c8322a"));
    }
}
