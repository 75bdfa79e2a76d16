using BrawlTour.Engine.Randomness;
using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.Rendering;
using BrawlTour.Game.Content.Fighters;

namespace BrawlTour.Game.Content.Stages;

/// <summary>
/// An octagon cage in a near-black arena: a dark mat with a red emblem, a steel fence on padded posts, the
/// stands and an octagonal rig of lamps. The fence is kept low enough for the fighters to leap it.
/// </summary>
internal static class MmaStage
{
    public const float FenceHeight = 1.08f;

    private const float PlatformDepth = 0.9f;
    private const float ApronHalf = 4.1f;

    private static readonly Color Steel = Color.FromHex("#8a8f99");
    private static readonly Color Padding = Color.FromHex("#15151a");

    public static SkyBoxMaterial Sky() => new()
    {
        SkyTop = Color.FromHex("#08080b"),
        SkyHorizon = Color.FromHex("#16141c"),
        SkyBottom = Color.FromHex("#0c0c10"),
        SkyCurve = 0.8f,
        SunSize = 0f,
        LightDirection = new Vector3(-0.1f, -1f, -0.3f),
        LightColor = Color.FromHex("#e8eeff"),
        LightIntensity = 1.2f,
        AmbientColor = Color.FromHex("#121218"),
        SkyFillColor = Color.FromHex("#30344a"),
        GroundFillColor = Color.FromHex("#201c1c"),
        FogColor = Color.FromHex("#0c0c10"),
        FogStart = 8f,
        FogEnd = 24f,
        ShadowExtent = 4f,
        ShadowStrength = 0.75f,
    };

    public static void Build(SetBuilder set)
    {
        var rng = GameRandom.Stream(31);
        ArenaPieces.Pit(set, PlatformDepth, ApronHalf, Color.FromHex("#0e0e12"));
        Platform(set);
        Fence(set);
        ArenaPieces.Walkways(set, PlatformDepth, ApronHalf, Color.FromHex("#1a1a20"), Color.FromHex("#2a2a30"));
        ArenaPieces.Stands(set, rng, 6.8f, -PlatformDepth, Color.FromHex("#121218"),
            [Color.FromHex("#2a2d3a"), Color.FromHex("#3a2424"), Color.FromHex("#242e2c"), Color.FromHex("#3a3a3e"), Color.FromHex("#1e1e26")]);
        ArenaPieces.LightingRig(set, 3.4f, 5.0f, Color.FromHex("#1e2026"), Color.FromHex("#eef4ff"), Color.FromHex("#dde6ff"));
    }

    // An eight-sided prism with its flat sides facing the axes.
    private static void Prism(SetBuilder set, SetLook look, float apothem, float height, float topY, Color color)
    {
        var radius = apothem / MathF.Cos(MathF.PI / 8f);
        set.Add(look, MeshFactory.Cylinder(radius, height, 8), new Vector3(0f, topY - height / 2f, 0f), color, null, MathF.PI / 8f);
    }

    /// <summary>A flat eight-sided band between two apothems, its flat sides facing the axes.</summary>
    private static void Octagon(SetBuilder set, float inner, float outer, float y, Color color)
    {
        var toCorner = 1f / MathF.Cos(MathF.PI / 8f);
        set.Add(SetLook.Backdrop, SetBuilder.Annulus(inner * toCorner, outer * toCorner, 8), new Vector3(0f, y, 0f), color, null, MathF.PI / 8f);
    }

    private static void Platform(SetBuilder set)
    {
        Prism(set, SetLook.Backdrop, ApronHalf, PlatformDepth, -0.001f, Color.FromHex("#1a1a1f"));
        // The mat inside the fence, and the emblem on it: a red eight-sided band and a red badge in the middle.
        Octagon(set, 0f, FightArea.EdgeLine, 0.002f, Color.FromHex("#1d1d22"));
        Octagon(set, 1.95f, 2.2f, 0.004f, Color.FromHex("#b3202a"));
        Octagon(set, 0.55f, 0.75f, 0.004f, Color.FromHex("#c22630"));
    }

    private static void Fence(SetBuilder set)
    {
        var apothem = FightArea.EdgeLine;
        var radius = apothem / MathF.Cos(MathF.PI / 8f);
        var post = MeshFactory.Cylinder(0.09f, FenceHeight, 10);
        for (var i = 0; i < 8; i++)
        {
            var a0 = MathF.PI / 8f + i * MathF.PI / 4f;
            var a1 = a0 + MathF.PI / 4f;
            var p0 = new Vector3(MathF.Cos(a0) * radius, 0f, MathF.Sin(a0) * radius);
            var p1 = new Vector3(MathF.Cos(a1) * radius, 0f, MathF.Sin(a1) * radius);
            set.Add(SetLook.Solid, post, p0 + Vector3.UnitY * FenceHeight / 2f, Padding);
            // Padded top rail and a kick pad along the bottom.
            set.Beam(SetLook.Solid, p0 + Vector3.UnitY * (FenceHeight - 0.05f), p1 + Vector3.UnitY * (FenceHeight - 0.05f), 0.1f, Padding);
            set.Beam(SetLook.Solid, p0 + Vector3.UnitY * 0.09f, p1 + Vector3.UnitY * 0.09f, 0.12f, Padding);
            // The chain-link: thin steel strips both ways, flat, one facing in and one facing out.
            var length = (p1 - p0).Length();
            var mid = (p0 + p1) / 2f;
            var inward = MathF.Atan2(-mid.X, -mid.Z);
            var bars = (int)(length / 0.14f);
            var barHeight = FenceHeight - 0.25f;
            foreach (var face in new[] { inward, inward + MathF.PI })
            {
                for (var b = 1; b < bars; b++)
                    set.Panel(SetLook.Backdrop, Vector3.Lerp(p0, p1, b / (float)bars) + Vector3.UnitY * (0.15f + barHeight / 2f), 0.018f, barHeight, face, Steel);
                for (var y = 0.28f; y < FenceHeight - 0.12f; y += 0.14f)
                    set.Panel(SetLook.Backdrop, mid + Vector3.UnitY * y, length, 0.016f, face, Steel);
            }
        }
    }
}
