using System.Numerics;
using BrawlTour.Engine.Audio;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Game.Content.Bodies;
using BrawlTour.Game.Content.Clips;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Fighters;
using BrawlTour.Game.Presentation;

namespace BrawlTour.Game.Content.Fighters;

/// <summary>
/// Makes the three fighters of the scene: the player (four skins) and the two enemies, the mob (sixteen
/// bodies) and the boss (four, larger), each with its animator, effects, sound player and bodies, every
/// field wired and every clip event bound. Each stands at its fighting spot, facing the other side.
/// </summary>
public static class FighterBuilder
{
    public static PlayerController Player(SceneObject parent, DataStorage dataSO, SoundBank sounds, FighterPath path) =>
        Compose<PlayerController>(parent, "Player", PlayerSkins.All(), false, 1f, dataSO, sounds, path, facing: 1f);

    public static EnemyController Mob(SceneObject parent, DataStorage dataSO, SoundBank sounds, FighterPath path) =>
        Compose<EnemyController>(parent, "Mob", MobBodies.All(), true, 1f, dataSO, sounds, path, facing: -1f);

    public static EnemyController Boss(SceneObject parent, DataStorage dataSO, SoundBank sounds, FighterPath path) =>
        Compose<EnemyController>(parent, "Boss", BossBodies.All(), false, BossBodies.Scale, dataSO, sounds, path, facing: -1f);

    /// <param name="facing">+1 to face along +x (the player), -1 along -x (the enemies).</param>
    private static T Compose<T>(SceneObject parent, string name, BodyLook[] bodies, bool secondRenderers, float scale,
        DataStorage dataSO, SoundBank sounds, FighterPath path, float facing) where T : Fighter, new()
    {
        var parts = FighterRig.Build(parent, name, bodies, secondRenderers, scale);
        var root = parts.Root;
        root.Node.Position = path.Stand.Position;
        root.Node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -facing * MathF.PI / 2f);

        var vfx = root.AddComponent<VfxController>();
        vfx.partSysUnits = [.. parts.Effects.OrderBy(e => e.Key).Select(e => new VfxController.PartSysUnit(e.Key, e.Value))];
        var sfx = root.AddComponent<SfxController>();
        sfx.dataSO = dataSO;
        sfx.audioSource = root.AddComponent<AudioSource>();
        sfx.sounds = sounds.Units();

        var fighter = root.AddComponent<T>();
        fighter.dataSO = dataSO;
        fighter.vfxCtrl = vfx;
        fighter.sfxCtrl = sfx;
        fighter.anim = parts.Animator;
        fighter.skins = parts.Skins;
        fighter.L_hand_weapons = parts.LeftHandWeapons;
        fighter.R_hand_weapons = parts.RightHandWeapons;
        fighter.entryPoint = path.Entry;
        fighter.shortJumpPoint = path.ShortJump;
        fighter.longJumpPoint = path.LongJump;
        fighter.standPoint = path.Stand;
        fighter.shortJumpPower = path.ShortJumpPower;
        fighter.longJumpPower = path.LongJumpPower;
        fighter.L_fist_charge_PS = parts.LeftFistCharge;
        fighter.R_fist_charge_PS = parts.RightFistCharge;
        parts.Skins[0].SetActive(true);
        parts.RightHandWeapons[(int)WeaponType.Fists].SetActive(true);
        parts.LeftHandWeapons[(int)WeaponType.Fists].SetActive(true);
        fighter.BindAnimEvents();
        return fighter;
    }
}
