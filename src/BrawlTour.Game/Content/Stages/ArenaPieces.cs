using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.Rendering;
using BrawlTour.Game.Content.Fighters;

namespace BrawlTour.Game.Content.Stages;

/// <summary>What the two indoor arenas share: the pit floor, the fighters' walkways, the stands and the lighting rig.</summary>
internal static class ArenaPieces
{
    private static readonly Mesh Lamp = MeshFactory.Cylinder(0.32f, 0.22f, 0.3f, 10);
    private static readonly Mesh LampFace = MeshFactory.Cylinder(0.2f, 0.02f, 10);

    /// <summary>
    /// The dark floor around the raised platform, <paramref name="depth"/> below the fight: four strips round
    /// the platform's square, so no floor is drawn under it.
    /// </summary>
    public static void Pit(SetBuilder set, float depth, float platformHalf, Color floor)
    {
        const float half = 40f;
        var y = -depth;
        var side = half - platformHalf;
        set.Flat(SetLook.Backdrop, new Vector3(0f, y, -(platformHalf + side / 2f)), half * 2f, side, floor);
        set.Flat(SetLook.Backdrop, new Vector3(0f, y, platformHalf + side / 2f), half * 2f, side, floor);
        set.Flat(SetLook.Backdrop, new Vector3(-(platformHalf + side / 2f), y, 0f), side, platformHalf * 2f, floor);
        set.Flat(SetLook.Backdrop, new Vector3(platformHalf + side / 2f, y, 0f), side, platformHalf * 2f, floor);
    }

    /// <summary>A raised walkway on each side, at the fight's height, from the platform's edge to off stage.</summary>
    public static void Walkways(SetBuilder set, float depth, float from, Color deck, Color runner)
    {
        var to = FightArea.EntryLine + 3f;
        var length = to - from;
        foreach (var side in new[] { -1f, 1f })
        {
            var mid = side * (from + length / 2f);
            set.Box(SetLook.Backdrop, new Vector3(mid, -depth / 2f, 0f), new Vector3(length, depth, 1.8f), deck);
            set.Box(SetLook.Backdrop, new Vector3(mid, 0.005f, 0f), new Vector3(length, 0.01f, 1.1f), runner);
        }
    }

    /// <summary>
    /// Rows of seated people, flat silhouettes facing the fight, on rising tiers on the four sides, from <paramref name="near"/> out, fading into
    /// the dark, on the three sides the cameras see; the two sides the fighters come from leave an aisle
    /// for their walkways.
    /// </summary>
    public static void Stands(SetBuilder set, Random rng, float near, float floorY, Color tier, Color[] shirts)
    {
        const int rows = 5;
        const float rowDepth = 0.95f, rise = 0.5f, seat = 0.72f, aisle = 1.3f;
        var cube = MeshFactory.Box(Vector3.One);
        // Side 2 is the front, behind every camera.
        foreach (var side in new[] { 0, 1, 3 })
        {
            var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * MathF.PI / 2f);
            var gap = side % 2 == 1 ? aisle : 0f;
            for (var row = 0; row < rows; row++)
            {
                var distance = near + row * rowDepth;
                var y = floorY + row * rise;
                var halfWidth = distance + 0.4f;
                var bottom = floorY - 0.5f;
                foreach (var (from, to) in gap > 0f ? new[] { (-halfWidth, -gap), (gap, halfWidth) } : new[] { (-halfWidth, halfWidth) })
                {
                    var centre = new Vector3((from + to) / 2f, (y + bottom) / 2f, -distance - rowDepth / 2f);
                    set.Add(SetLook.Backdrop, cube, SetBuilder.Place(Vector3.Transform(centre, rotation), new Vector3(to - from, y - bottom, rowDepth), rotation), tier);
                    for (var x = from + seat / 2f; x < to - seat / 2f; x += seat)
                    {
                        if (rng.NextDouble() < 0.12) continue; // an empty seat now and then
                        var shirt = shirts[rng.Next(shirts.Length)];
                        var at = new Vector3(x + (float)(rng.NextDouble() - 0.5) * 0.1f, y, -distance - rowDepth * 0.4f);
                        var torso = 0.5f + (float)rng.NextDouble() * 0.12f;
                        var yaw = side * MathF.PI / 2f;
                        set.Panel(SetLook.Backdrop, Vector3.Transform(at + new Vector3(0f, torso / 2f, 0f), rotation), 0.44f, torso, yaw, shirt);
                        set.Panel(SetLook.Backdrop, Vector3.Transform(at + new Vector3(0f, torso + 0.13f, 0.01f), rotation), 0.22f, 0.25f, yaw,
                            Color.Lerp(shirt, new Color(0.35f, 0.27f, 0.22f), 0.6f));
                    }
                }
            }
        }
    }

    /// <summary>A square truss high over the fight with lamps pointing down and their beams.</summary>
    public static void LightingRig(SetBuilder set, float halfSize, float height, Color metal, Color lampLight, Color beam)
    {
        for (var i = 0; i < 4; i++)
        {
            var yaw = i * MathF.PI / 2f;
            var r = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
            var a = Vector3.Transform(new Vector3(-halfSize, height, -halfSize), r);
            var b = Vector3.Transform(new Vector3(halfSize, height, -halfSize), r);
            set.Beam(SetLook.Backdrop, a, b, 0.18f, metal);
            set.Beam(SetLook.Backdrop, a + Vector3.UnitY * 0.4f, b + Vector3.UnitY * 0.4f, 0.1f, metal);
            set.Beam(SetLook.Backdrop, a, a + Vector3.UnitY * 12f, 0.12f, metal);
            for (var k = -1; k <= 1; k += 2)
            {
                var lamp = Vector3.Transform(new Vector3(k * halfSize * 0.45f, height - 0.25f, -halfSize), r);
                set.Add(SetLook.Backdrop, Lamp, lamp, metal);
                set.Add(SetLook.Glow, LampFace, lamp - Vector3.UnitY * 0.16f, lampLight);
            }
        }
        // Two beams from the rig onto the back of the platform, never through the fighters or the cameras.
        var cone = MeshFactory.Cone(1.1f, height, 16);
        foreach (var (x, z) in new[] { (-0.45f, -1f), (0.45f, -1f) })
        {
            var top = new Vector3(x * halfSize * 0.45f, height - 0.4f, z * halfSize);
            var bottom = new Vector3(x * (halfSize - 1.1f), 0f, z * (halfSize - 1.1f));
            set.Add(SetLook.Haze, cone, SetBuilder.Place((top + bottom) / 2f, new Vector3(1f, (top - bottom).Length() / height, 1f),
                SetBuilder.RotationFromY(top - bottom)), beam.WithAlpha(0.5f));
        }
    }
}
