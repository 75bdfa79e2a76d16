using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.Rendering;
using BrawlTour.Game.Content.Fighters;

namespace BrawlTour.Game.Content.Stages;

/// <summary>What the two indoor arenas share: the pit floor, the fighters' walkways, the stands and the lighting rig.</summary>
internal static class ArenaPieces
{
    private static readonly Mesh Head = MeshFactory.Sphere(0.13f, 4, 6);
    private static readonly Mesh Lamp = MeshFactory.Cylinder(0.32f, 0.22f, 0.3f, 10);
    private static readonly Mesh LampFace = MeshFactory.Cylinder(0.2f, 0.02f, 10);

    /// <summary>The dark floor around the raised platform, <paramref name="depth"/> below the fight.</summary>
    public static void Pit(SetBuilder set, float depth, Color floor)
    {
        set.Add(SetLook.Backdrop, MeshFactory.Plane(80f, 80f), new Vector3(0f, -depth, 0f), floor);
    }

    /// <summary>A raised walkway on each side, at the fight's height, from the platform's edge to off stage.</summary>
    public static void Walkways(SetBuilder set, float depth, float from, Color deck, Color runner)
    {
        var to = FightArea.EntryLine + 3f;
        var length = to - from;
        foreach (var side in new[] { -1f, 1f })
        {
            var mid = side * (from + length / 2f);
            set.Box(SetLook.Solid, new Vector3(mid, -depth / 2f, 0f), new Vector3(length, depth, 1.8f), deck);
            set.Box(SetLook.Backdrop, new Vector3(mid, 0.005f, 0f), new Vector3(length, 0.01f, 1.1f), runner);
        }
    }

    /// <summary>
    /// Rows of seated people on rising tiers on the four sides, from <paramref name="near"/> out, fading into
    /// the dark; the side that faces the cameras gets fewer rows, and the two sides the fighters come from
    /// leave an aisle for their walkways.
    /// </summary>
    public static void Stands(SetBuilder set, Random rng, float near, float floorY, Color tier, Color[] shirts)
    {
        const int rows = 7;
        const float rowDepth = 0.95f, rise = 0.5f, seat = 0.62f, aisle = 1.3f;
        var cube = MeshFactory.Box(Vector3.One);
        for (var side = 0; side < 4; side++)
        {
            var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * MathF.PI / 2f);
            var gap = side % 2 == 1 ? aisle : 0f;
            var sideRows = side == 2 ? 3 : rows; // side 2 is the front, behind the cameras
            for (var row = 0; row < sideRows; row++)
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
                        set.Add(SetLook.Backdrop, cube,
                            SetBuilder.Place(Vector3.Transform(at + new Vector3(0f, torso / 2f, 0f), rotation), new Vector3(0.42f, torso, 0.28f), rotation), shirt);
                        set.Add(SetLook.Backdrop, Head, Vector3.Transform(at + new Vector3(0f, torso + 0.14f, 0.02f), rotation),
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
        // Beams from the rig onto the edge of the platform, behind and beside the fight, never through the
        // fighters or the cameras.
        var cone = MeshFactory.Cone(1.1f, height, 16);
        foreach (var (x, z) in new[] { (-0.45f, -1f), (0.45f, -1f), (-1f, -0.15f), (1f, -0.15f) })
        {
            var top = new Vector3(x * halfSize * 0.45f, height - 0.4f, z * halfSize);
            var bottom = new Vector3(x * (halfSize - 1.1f), 0f, z * (halfSize - 1.1f));
            set.Add(SetLook.Haze, cone, SetBuilder.Place((top + bottom) / 2f, new Vector3(1f, (top - bottom).Length() / height, 1f),
                SetBuilder.RotationFromY(top - bottom)), beam.WithAlpha(0.5f));
        }
    }
}
