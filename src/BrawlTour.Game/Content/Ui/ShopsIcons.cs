using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Game.Content.Bodies;
using BrawlTour.Game.Content.Clips;
using BrawlTour.Game.Content.Rig;
using BrawlTour.Game.Content.Weapons;
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Content.Ui;

/// <summary>
/// The shops' pictures, drawn once from the game's own models: each skin's body full length in its
/// guard, each weapon laid across its frame, and the fists as the default fighter's raised guard. The models
/// stand hidden far from the stages; the pictures' cameras draw them anyway.
/// </summary>
/// <param name="Bust">The default fighter's head and shoulders, for the skins button.</param>
public sealed record ShopsIcons(Sprite[] Skins, Sprite[] Weapons, Sprite Bust)
{
    private const int Resolution = 256;
    /// <summary>Height of a full-length skin picture, for a frame as tall as the cell's.</summary>
    private const int Tall = 460;
    private static readonly Vector3 Away = new(0f, -200f, 0f);
    private static readonly Color SkinBackdrop = Color.FromHex("#2d5fb8");
    private static readonly Color WeaponBackdrop = Color.FromHex("#4a3566");
    private static readonly Vector3 FacingBody = Vector3.Normalize(new Vector3(-0.35f, -0.12f, 1f));

    public static ShopsIcons Build(Scene scene)
    {
        var holder = new SceneObject(scene, "ShopIcons");
        holder.Node.Position = Away;
        holder.SetActive(false);
        var looks = PlayerSkins.All();
        var skins = new Sprite[looks.Length];
        SceneObject? first = null;
        for (var i = 0; i < looks.Length; i++)
        {
            var body = PosedBody(holder, looks[i], new Vector3(i * 3f, 0f, 0f));
            first ??= body;
            skins[i] = Picture(scene, $"skin {looks[i].Name}", body, Bounds.OfRenderers(body), FacingBody, SkinBackdrop, 0.92f, Tall);
        }

        var grip = new SceneObject(scene, "WeaponGrip", holder);
        grip.Node.LocalPosition = new Vector3(0f, 0f, 6f);
        // Blades run along the grip's -z, their flat across its y: rolled flat to the camera (a little short of it,
        // so the light picks out the edge), turned up, then leaned to the right, they cross the frame corner to corner.
        grip.Node.LocalRotation = Quaternion.Concatenate(Quaternion.Concatenate(
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f - 0.35f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)),
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 4f));
        var models = WeaponModels.Build(grip, left: false, []);
        var weapons = new Sprite[models.Length];
        for (var i = 0; i < models.Length; i++)
        {
            var type = (WeaponType)i;
            weapons[i] = type == WeaponType.Fists
                ? Picture(scene, "weapon Fists", first!, Spanning(Bone(first!, Bones.L_Hand), Bone(first!, Bones.R_Hand), 0.2f),
                    Vector3.Normalize(new Vector3(-0.2f, -0.1f, 1f)), WeaponBackdrop)
                : Picture(scene, $"weapon {type}", models[i], Bounds.OfRenderers(models[i]), new Vector3(0.05f, -0.05f, -1f), WeaponBackdrop, 0.8f);
        }
        var bust = Picture(scene, "skins button", first!, Around(Bone(first!, Bones.Head), new Vector3(0f, 0.02f, 0f), 0.26f), FacingBody, SkinBackdrop);
        return new ShopsIcons(skins, weapons, bust);
    }

    private static Sprite Picture(Scene scene, string name, SceneObject subject, Bounds framing, Vector3 view, Color backdrop,
        float margin = 0.72f, int height = Resolution)
    {
        var sprite = Sprite.RenderTarget(name, Resolution, height);
        Camera.Portrait(scene, sprite, subject, view, backdrop, margin, framing);
        return sprite;
    }

    private static SceneObject PosedBody(SceneObject holder, BodyLook look, Vector3 at)
    {
        var body = BodyBuilder.Build(holder, look, secondRenderer: false);
        body.Node.LocalPosition = at;
        foreach (var (name, _, offset) in Bones.All)
        {
            var bone = FindBone(body, name);
            bone.Node.LocalRotation = Stances.Guard.Rotation(name);
            if (name == Bones.Hips) bone.Node.LocalPosition = offset + Stances.Guard.HipsOffset;
        }
        return body;
    }

    private static Vector3 Bone(SceneObject body, string name) => FindBone(body, name).Node.Position;

    private static SceneObject FindBone(SceneObject body, string name) =>
        Find(body, name) ?? throw new InvalidOperationException($"no bone {name} under {body.Name}");

    private static SceneObject? Find(SceneObject o, string name)
    {
        if (o.Name == name) return o;
        foreach (var child in o.Children)
            if (Find(child, name) is { } found) return found;
        return null;
    }

    private static Bounds Around(Vector3 _center, Vector3 _shift, float _half) =>
        new(_center + _shift - new Vector3(_half), _center + _shift + new Vector3(_half));

    private static Bounds Spanning(Vector3 a, Vector3 b, float pad) =>
        new(Vector3.Min(a, b) - new Vector3(pad), Vector3.Max(a, b) + new Vector3(pad));
}
