using System.Numerics;
using BrawlTour.Engine.Animation;
using BrawlTour.Engine.Effects;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Game.Content.Bodies;
using BrawlTour.Game.Content.Clips;
using BrawlTour.Game.Content.Effects;
using BrawlTour.Game.Content.Rig;
using BrawlTour.Game.Content.Weapons;
using BrawlTour.Game.Progress;
using static BrawlTour.Game.Content.Rig.Bones;

namespace BrawlTour.Game.Content.Fighters;

/// <summary>
/// Builds a fighter's object: the animator, its bodies (each with its own copy of the rig, all hidden) and
/// a bare rig of its own that the animator moves with the bodies, carrying what every body shares: the
/// weapons, the trails, the blood and the charge glow.
/// </summary>
public static class FighterRig
{
    /// <summary>The grip's tilt: a blade held in a fist leans well towards the knuckles, so an arm held out points its blade ahead.</summary>
    private static readonly Quaternion GripTilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -70f * MathF.PI / 180f);

    public static FighterParts Build(SceneObject parent, string name, IReadOnlyList<BodyLook> bodies, bool secondRenderers, float scale = 1f)
    {
        var root = new SceneObject(parent.Scene, name, parent);
        root.Node.LocalScale = new Vector3(scale);
        var animator = root.AddComponent<Animator>();
        var skins = bodies.Select(look => BodyBuilder.Build(root, look, secondRenderers)).ToArray();
        foreach (var skin in skins) skin.SetActive(false);

        var sockets = Skeleton.Build(new SceneObject(parent.Scene, "Sockets", root));
        var effects = new Dictionary<PartSysType, ParticleEffect>();
        var left = WeaponModels.Build(Grip(sockets, L_Hand), left: true, effects);
        var right = WeaponModels.Build(Grip(sockets, R_Hand), left: false, effects);
        effects[PartSysType.L_Fist] = EffectFactory.Trail(sockets[L_Hand], "L_Fist_Trail", new Vector3(0f, -0.06f, 0f), EffectFactory.FistTrail, 0.14f);
        effects[PartSysType.R_Fist] = EffectFactory.Trail(sockets[R_Hand], "R_Fist_Trail", new Vector3(0f, -0.06f, 0f), EffectFactory.FistTrail, 0.14f);
        effects[PartSysType.R_Leg] = EffectFactory.Trail(sockets[R_Foot], "R_Leg_Trail", new Vector3(0f, -0.02f, -0.02f), EffectFactory.KickTrail, 0.16f);
        effects[PartSysType.Head_Blood] = EffectFactory.Blood(sockets[Head], "Head_Blood", new Vector3(0f, 0.12f, -0.08f), new Vector3(0f, 0.5f, 1f));
        effects[PartSysType.Body_Blood] = EffectFactory.Blood(sockets[Chest], "Body_Blood", new Vector3(0f, 0.05f, -0.14f), new Vector3(0f, 0.4f, -1f));
        effects[PartSysType.Legs_Blood] = EffectFactory.Blood(sockets[L_LowerLeg], "Legs_Blood", new Vector3(0f, 0.02f, -0.06f), new Vector3(0f, 0.6f, -1f));
        var leftCharge = EffectFactory.Charge(sockets[L_Hand], "L_Fist_Charge", new Vector3(0f, -0.06f, 0f));
        var rightCharge = EffectFactory.Charge(sockets[R_Hand], "R_Fist_Charge", new Vector3(0f, -0.06f, 0f));

        animator.Controller = FighterAnimatorController.Build();
        return new FighterParts(root, animator, skins, left, right, leftCharge, rightCharge, effects);
    }

    private static SceneObject Grip(Skeleton sockets, string hand)
    {
        var grip = new SceneObject(sockets.Root.Scene, hand + "_Grip", sockets[hand]);
        grip.Node.SetLocalPositionAndRotation(new Vector3(0f, -0.055f, 0f), GripTilt);
        return grip;
    }
}
