/*
 * Supplies the boxing arena's scenery and its sky material. Build queues parts in a SetBuilder,
 * sharing the pit, walkways, stands and lighting rig with the other indoor arena through
 * ArenaPieces and adding the platform, ropes and screen itself. Nothing is rendered until
 * SetBuilder.Finish merges the queued parts by look. Heights are measured from the canvas top at y
 * = 0, so the pit floor lies at -PlatformDepth.
 */
using BrawlTour.Engine.Randomness;
using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.Rendering;
using BrawlTour.Game.Content.Fighters;

namespace BrawlTour.Game.Content.Stages;

/// <summary>
/// A boxing ring raised in a dark arena: canvas, red, white and blue ropes on corner posts, the crowd in
/// the stands, a lighting rig with its beams and a screen over the ring. The fighters come in along raised
/// walkways and leap the ropes.
/// </summary>
internal static class RingStage
{
    /// <summary>The ropes' heights above the canvas, bottom to top.</summary>
    public static readonly float[] RopeHeights = [0.38f, 0.72f, 1.06f];

    public const float RopeThickness = 0.05f;

    /// <summary>
    /// Shared by the platform, pit, walkways and stands, so changing it moves them all together.
    /// </summary>
    private const float PlatformDepth = 1.0f;
    /// <summary>
    /// Also sets the hole left in the pit floor and where the walkways begin.
    /// </summary>
    private const float PlatformHalf = 4.0f;

    public static SkyBoxMaterial Sky() => new()
    {
        SkyTop = Color.FromHex("#0b0b12"),
        SkyHorizon = Color.FromHex("#1c1a2a"),
        SkyBottom = Color.FromHex("#101018"),
        SkyCurve = 0.8f,
        SunSize = 0f,
        LightDirection = new Vector3(0.15f, -1f, -0.35f),
        LightColor = Color.FromHex("#fff1dc"),
        LightIntensity = 0.95f,
        AmbientColor = Color.FromHex("#16141f"),
        SkyFillColor = Color.FromHex("#3a3550"),
        GroundFillColor = Color.FromHex("#2c2620"),
        FogColor = Color.FromHex("#101018"),
        FogStart = 6f,
        FogEnd = 22f,
        ShadowExtent = 4f,
        ShadowStrength = 0.7f,
    };

    public static void Build(SetBuilder set)
    {
        // Only the stands draw from this stream, so an extra draw ahead of them would reshuffle
        // the crowd.
        var rng = GameRandom.Stream(23);
        ArenaPieces.Pit(set, PlatformDepth, PlatformHalf, Color.FromHex("#16161e"));
        Platform(set);
        Ropes(set);
        ArenaPieces.Walkways(set, PlatformDepth, PlatformHalf, Color.FromHex("#22222c"), Color.FromHex("#8c1c24"));
        ArenaPieces.Stands(set, rng, 6.5f, -PlatformDepth, Color.FromHex("#1a1a24"),
            [Color.FromHex("#23263a"), Color.FromHex("#3a2022"), Color.FromHex("#1f302e"), Color.FromHex("#2e2e30"),
             Color.FromHex("#443a26"), Color.FromHex("#1c1c26"), Color.FromHex("#4a2419")]);
        ArenaPieces.LightingRig(set, 3.6f, 5.2f, Color.FromHex("#2a2c34"), Color.FromHex("#fff4d8"), Color.FromHex("#fff0cc"));
        Screen(set);
    }

    private static void Platform(SetBuilder set)
    {
        var size = PlatformHalf * 2f;
        // The skirt spans y = -1.0 to -0.04 and stops where the canvas slab begins; the slab then
        // fills -0.04 to 0, bringing its top to fight height.
        set.Box(SetLook.Backdrop, new Vector3(0f, -PlatformDepth / 2f - 0.02f, 0f), new Vector3(size, PlatformDepth - 0.04f, size), Color.FromHex("#1d2b63"));
        set.Box(SetLook.Backdrop, new Vector3(0f, -0.02f, 0f), new Vector3(size + 0.1f, 0.04f, size + 0.1f), Color.FromHex("#c9c2b2"));
        // The skirt's white band and the canvas's painted circle.
        set.Box(SetLook.Backdrop, new Vector3(0f, -0.16f, 0f), new Vector3(size + 0.04f, 0.1f, size + 0.04f), Color.FromHex("#e8e6e0"));
        // Lifted 3 mm so the paint does not share a plane with the canvas and flicker.
        set.Add(SetLook.Backdrop, SetBuilder.Annulus(1.5f, 1.7f, 40), new Vector3(0f, 0.003f, 0f), Color.FromHex("#b3262e"));
        // An inner radius of 0 collapses the ring into a solid disc.
        set.Add(SetLook.Backdrop, SetBuilder.Annulus(0f, 0.5f, 24), new Vector3(0f, 0.003f, 0f), Color.FromHex("#1d2b63"));
        // Steps up from the pit at the corners of the front.
        for (var i = 0; i < 4; i++)
        {
            // Dividing by five makes the platform itself the last rise: the four steps top out at
            // y = -0.8, -0.6, -0.4 and -0.2, each 0.25 nearer the ring.
            var h = PlatformDepth * (i + 1) / 5f;
            set.Box(SetLook.Backdrop, new Vector3(2.2f, -PlatformDepth + h / 2f, PlatformHalf + 1.1f - i * 0.25f), new Vector3(1.2f, h, 0.25f), Color.FromHex("#2a2a34"));
        }
    }

    private static void Ropes(SetBuilder set)
    {
        var line = FightArea.EdgeLine;
        // The extra 0.04 lets the post, 1.10 high, clear the top rope, whose upper face is at 1.06
        // + 0.025 = 1.085.
        var post = MeshFactory.Cylinder(0.09f, 0.08f, RopeHeights[^1] + 0.04f, 12);
        var pad = MeshFactory.Box(0.2f, 0.26f, 0.2f);
        Color[] posts = [Color.FromHex("#c0262e"), Color.FromHex("#e8e6e0"), Color.FromHex("#2753c4"), Color.FromHex("#e8e6e0")];
        // Indexed by rope, bottom to top, so it needs an entry for each of RopeHeights.
        Color[] ropes = [Color.FromHex("#2753c4"), Color.FromHex("#f2f0ea"), Color.FromHex("#c0262e")];
        // Listed around the square, so neighbours share a side; posts follows the same order,
        // which puts red and blue on opposite corners.
        var corners = new[] { new Vector3(-line, 0f, -line), new Vector3(line, 0f, -line), new Vector3(line, 0f, line), new Vector3(-line, 0f, line) };
        for (var i = 0; i < 4; i++)
        {
            var c = corners[i];
            set.Add(SetLook.Solid, post, c + Vector3.UnitY * (RopeHeights[^1] + 0.04f) / 2f, Color.FromHex("#2a2c34"));
            set.Add(SetLook.Solid, pad, c + Vector3.UnitY * (RopeHeights[1]), posts[i]);
            // The modulo joins the last corner back to the first, closing the loop.
            var next = corners[(i + 1) % 4];
            for (var r = 0; r < RopeHeights.Length; r++)
            {
                var up = Vector3.UnitY * RopeHeights[r];
                set.Beam(SetLook.Solid, c + up, next + up, RopeThickness, ropes[r]);
            }
        }
    }

    // A four-sided screen over the ring, lit from within.
    private static void Screen(SetBuilder set)
    {
        set.Box(SetLook.Backdrop, new Vector3(0f, 7.4f, 0f), new Vector3(2.6f, 1.5f, 2.6f), Color.FromHex("#1a1b22"));
        for (var i = 0; i < 4; i++)
        {
            var r = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * MathF.PI / 2f);
            // The box's side is at 1.3, so a 0.02 thick panel centred at 1.31 sits flush against
            // it. Position and orientation use the same turn, which keeps each panel facing
            // outward.
            set.Add(SetLook.Glow, MeshFactory.Box(Vector3.One), SetBuilder.Place(Vector3.Transform(new Vector3(0f, 7.4f, 1.31f), r), new Vector3(2.3f, 1.2f, 0.02f), r),
                i % 2 == 0 ? Color.FromHex("#3a86ff") : Color.FromHex("#ffb400"));
        }
        // The hanger starts at the box's top, 7.4 + 0.75 = 8.15.
        set.Beam(SetLook.Backdrop, new Vector3(0f, 8.15f, 0f), new Vector3(0f, 14f, 0f), 0.12f, Color.FromHex("#2a2c34"));
    }
}
