/*
 * Makes the weapon models for one hand out of simple shapes. Build calls a mesh method per weapon,
 * Model hangs the merged mesh on a node under the grip, and the blade's trail goes into the
 * caller's dictionary. Hilt, Along and Pointing place the parts in the grip's own frame, where the
 * hand is near the origin and -z is forward. Trail positions are written by hand in that frame, so
 * a blade that changes length needs its trail moved too.
 */
using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.Effects;
using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Game.Content.Effects;
using BrawlTour.Game.Content.Meshes;
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Content.Weapons;

/// <summary>
/// The weapons held in one hand, one entry per weapon type, all hidden. Blades run along the grip's -z;
/// each blade carries its trail near the tip.
/// </summary>
public static class WeaponModels
{
    private static readonly Color Steel = Color.FromHex("#d8dde6");
    private static readonly Color DarkSteel = Color.FromHex("#5b6270");
    private static readonly Color Gold = Color.FromHex("#c9a227");
    private static readonly Color Wrap = Color.FromHex("#1d1b24");
    private static readonly Color WrapDiamond = Color.FromHex("#8e1b24");
    private static readonly Color Wood = Color.FromHex("#6b3f22");

    /// <summary>The five entries indexed by weapon type; the left hand's naginata is an empty node, as it is held in the right.</summary>
    public static SceneObject[] Build(SceneObject grip, bool left, Dictionary<PartSysType, ParticleEffect> trails)
    {
        var side = left ? "L_" : "R_";
        var fists = new SceneObject(grip.Scene, side + "Fists", grip);
        var katana = Model(grip, side + "Katana", Katana());
        // The trail hangs on the katana's node, so it moves with the blade. The indexer replaces
        // an entry already stored under that key, and the hand picks the key, so both hands can
        // share one dictionary.
        trails[left ? PartSysType.L_Katana : PartSysType.R_Katana] = EffectFactory.Trail(katana, side + "Katana_Trail", new Vector3(0f, 0f, -0.62f), EffectFactory.BladeTrail, 0.12f);
        var kunai = Model(grip, side + "Kunai", Kunai());
        trails[left ? PartSysType.L_Kunai : PartSysType.R_Kunai] = EffectFactory.Trail(kunai, side + "Kunai_Trail", new Vector3(0f, 0f, -0.2f), EffectFactory.BladeTrail, 0.08f);
        var sai = Model(grip, side + "Sai", Sai());
        trails[left ? PartSysType.L_Sai : PartSysType.R_Sai] = EffectFactory.Trail(sai, side + "Sai_Trail", new Vector3(0f, 0f, -0.36f), EffectFactory.BladeTrail, 0.08f);
        SceneObject naginata;
        if (left)
        {
            // The empty node keeps the array at five entries, so an index means the same weapon in
            // either hand. No trail is stored for it.
            naginata = new SceneObject(grip.Scene, side + "Naginata", grip);
        }
        else
        {
            naginata = Model(grip, side + "Naginata", Naginata());
            trails[PartSysType.R_Naginata] = EffectFactory.Trail(naginata, side + "Naginata_Trail", new Vector3(0f, 0.03f, -1.2f), EffectFactory.BladeTrail, 0.11f);
        }
        // The order must match WeaponType: ShopsIcons casts the index to that type, and the menu
        // takes entry 1 for its picture.
        SceneObject[] entries = [fists, katana, kunai, sai, naginata];
        foreach (var entry in entries) entry.SetActive(false);
        return entries;
    }

    /// <summary>
    /// The node gets no offset of its own, so mesh coordinates are grip coordinates.
    /// </summary>
    private static SceneObject Model(SceneObject grip, string name, Mesh mesh)
    {
        var model = new SceneObject(grip.Scene, name, grip);
        var renderer = model.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material.Emission = 0.08f;
        return model;
    }

    /// <summary>A wrapped hilt along z from <paramref name="from"/> to <paramref name="to"/>, banded like a cord wrap.</summary>
    private static IEnumerable<(Mesh, Matrix4x4)> Hilt(float from, float to, float radius, int bands)
    {
        var length = to - from;
        yield return (Shapes.Capsule(radius, length, Wrap), Along(from + length / 2f));
        for (var i = 0; i < bands; i++)
        {
            // Bands sit at the middle of equal slots, never at the ends. The callers pass a from
            // greater than to, so length is negative and z runs forward: 0.12 to -0.1 with 4 bands
            // gives 0.0925, 0.0375, -0.0175 and -0.0725.
            var z = from + length * (i + 0.5f) / bands;
            // The box is 2.3 radii long against a hilt 2 radii thick, so its ends stand out. It
            // turns about the hilt's axis before it moves along it.
            yield return (MeshFactory.Box(new Vector3(radius * 2.3f, radius * 0.8f, radius * 1.1f), WrapDiamond), Matrix4x4.CreateRotationZ(MathF.PI / 4f) * Matrix4x4.CreateTranslation(0f, 0f, z));
        }
    }

    /// <summary>
    /// Turns a shape built along y onto z, then moves its centre to z. The left matrix applies
    /// first; in the other order the turn would swing the offset onto the y axis.
    /// </summary>
    private static Matrix4x4 Along(float z) => Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0f, z);

    /// <summary>A cone laid along z with its point forward (-z).</summary>
    private static Matrix4x4 Pointing(float z) => Matrix4x4.CreateRotationX(-MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0f, z);

    /// <summary>
    /// Blades are thin in x and tall in y. The second length of steel overlaps the first by about
    /// 0.01 and tilts up by 0.06 radians, which with the raised tip suggests a curve. The dark
    /// strip is 0.001 thicker than the steel, so it shows on both faces.
    /// </summary>
    private static Mesh Katana() => Shapes.Merge("katana",
    [
        .. Hilt(0.12f, -0.1f, 0.02f, 4),
        (Shapes.Cylinder(0.05f, 0.05f, 0.014f, Gold, 8), Along(-0.1f)),
        (MeshFactory.Box(new Vector3(0.012f, 0.036f, 0.4f), Steel), Matrix4x4.CreateTranslation(0f, 0f, -0.31f)),
        (MeshFactory.Box(new Vector3(0.012f, 0.034f, 0.32f), Steel), Matrix4x4.CreateRotationX(0.06f) * Matrix4x4.CreateTranslation(0f, 0.012f, -0.66f)),
        (MeshFactory.Box(new Vector3(0.013f, 0.008f, 0.7f), DarkSteel), Matrix4x4.CreateRotationX(0.03f) * Matrix4x4.CreateTranslation(0f, -0.016f, -0.46f)),
        (Shapes.Cylinder(0.018f, 0f, 0.07f, Steel, 4), Matrix4x4.CreateScale(0.35f, 1f, 1f) * Pointing(-0.85f) * Matrix4x4.CreateTranslation(0f, 0.02f, 0f)),
    ]);

    /// <summary>
    /// The pommel is a flattened sphere turned a quarter about y, so its thin side lies across x
    /// like the blade's. The cone, squashed to a quarter in x, runs from the hilt's end at -0.03 to
    /// a tip at -0.23.
    /// </summary>
    private static Mesh Kunai() => Shapes.Merge("kunai",
    [
        .. Hilt(0.09f, -0.03f, 0.016f, 3),
        (Shapes.Sphere(new Vector3(0.03f, 0.03f, 0.008f), DarkSteel, 8, 5), Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0f, 0.12f)),
        (Shapes.Cylinder(0.04f, 0f, 0.2f, Steel, 4), Matrix4x4.CreateScale(0.25f, 1f, 1f) * Pointing(-0.13f)),
    ]);

    /// <summary>
    /// The side prongs are laid forward first, then swung 0.5 radians outward, each to the side it
    /// is shifted to. Opposite signs on the angle and the x offset keep them spreading from the
    /// collar; matching signs would cross them.
    /// </summary>
    private static Mesh Sai() => Shapes.Merge("sai",
    [
        .. Hilt(0.1f, -0.02f, 0.017f, 3),
        (Shapes.Sphere(new Vector3(0.026f, 0.026f, 0.026f), Gold, 8, 5), Matrix4x4.CreateTranslation(0f, 0f, 0.11f)),
        (Shapes.Cylinder(0.012f, 0.006f, 0.42f, Steel, 6), Pointing(-0.23f)),
        (Shapes.Cylinder(0.009f, 0.005f, 0.13f, Steel, 6), Matrix4x4.CreateRotationX(-MathF.PI / 2f) * Matrix4x4.CreateRotationY(-0.5f) * Matrix4x4.CreateTranslation(0.035f, 0f, -0.08f)),
        (Shapes.Cylinder(0.009f, 0.005f, 0.13f, Steel, 6), Matrix4x4.CreateRotationX(-MathF.PI / 2f) * Matrix4x4.CreateRotationY(0.5f) * Matrix4x4.CreateTranslation(-0.035f, 0f, -0.08f)),
        (Shapes.Cylinder(0.02f, 0.02f, 0.02f, Gold, 8), Along(-0.02f)),
    ]);

    /// <summary>
    /// The shaft runs from about 0.5 behind the hand to -1.06 ahead, with a gold ring at each end.
    /// The blade starts just past the front ring and overlaps the tip cone by 0.01, so a change to
    /// the shaft's length means moving the parts in front of it.
    /// </summary>
    private static Mesh Naginata() => Shapes.Merge("naginata",
    [
        (Shapes.Cylinder(0.02f, 0.018f, 1.55f, Wood, 8), Along(-0.28f)),
        (Shapes.Cylinder(0.025f, 0.025f, 0.05f, Gold, 8), Along(0.5f)),
        .. Hilt(0.08f, -0.14f, 0.023f, 3),
        (Shapes.Cylinder(0.034f, 0.034f, 0.05f, Gold, 8), Along(-1.06f)),
        (MeshFactory.Box(new Vector3(0.012f, 0.05f, 0.3f), Steel), Matrix4x4.CreateTranslation(0f, 0.012f, -1.23f)),
        (Shapes.Cylinder(0.05f, 0f, 0.16f, Steel, 4), Matrix4x4.CreateScale(0.25f, 1f, 1f) * Pointing(-1.45f) * Matrix4x4.CreateTranslation(0f, 0.04f, 0f)),
    ]);
}
