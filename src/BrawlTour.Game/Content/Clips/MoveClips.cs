/*
 * Builds the clips for standing, guarding and moving about. Looping ones end on the same pose they
 * start with, so that the seam does not show; the one-shot ones finish in Guard. The two runs
 * share RunCycle and differ in period, stride and lean. Local functions and base poses produce the
 * variants within a clip, so one change to a base reaches the keys derived from it.
 */
using BrawlTour.Engine.Animation;
using static BrawlTour.Game.Content.Rig.Bones;
using static BrawlTour.Game.Content.Clips.Stances;

namespace BrawlTour.Game.Content.Clips;

/// <summary>The stance, guard, stun, run, return, jump and weapon-change clips.</summary>
public static class MoveClips
{
    public static AnimationClip Idle() => PoseClip.Build("idle", 1.1f, true,
        (0f, Guard), (0.55f, GuardLow.Add(Chest, 0f, 2f)), (1.1f, Guard));

    public static AnimationClip Guarding() => PoseClip.Build("block", 0.8f, true,
        (0f, Block), (0.4f, Block.Move(0f, -0.015f, 0f).Add(Head, 3f)), (0.8f, Block));

    /// <summary>Knocked out on its feet: knees sagging, arms hanging, the head rolling round.</summary>
    public static AnimationClip Stun()
    {
        // The common base of the four keys: the variants change the sway and the head and leave
        // the sagging legs and hanging arms alone.
        var dazed = Loose.Move(0f, -0.06f, 0.04f).Set(Spine, -8f).Set(Chest, -6f)
            .Set(L_UpperLeg, 14f, 0f, -6f).Set(L_LowerLeg, -26f).Set(L_Foot, 12f)
            .Set(R_UpperLeg, 10f, 0f, 6f).Set(R_LowerLeg, -24f).Set(R_Foot, 14f)
            .Set(L_UpperArm, 4f, 0f, -10f).Set(L_LowerArm, 12f).Set(R_UpperArm, 4f, 0f, 10f).Set(R_LowerArm, 12f);
        var left = dazed.Move(-0.05f, 0f, 0f).Add(Spine, 0f, 0f, 8f).Set(Head, 20f, 0f, 22f);
        var back = dazed.Move(0f, 0.01f, 0.03f).Add(Spine, 4f).Set(Head, -18f, 10f, 0f);
        var right = dazed.Move(0.05f, -0.02f, 0f).Add(Spine, 0f, 0f, -8f).Set(Head, 22f, 0f, -24f);
        // The order left, back, right, front takes the head round in a circle. The controller has
        // no end or condition that leads out of this state, so the loop runs until a transition
        // from any state takes over.
        return PoseClip.Build("stun", 1.6f, true,
                (0f, left), (0.4f, back), (0.8f, right), (1.2f, dazed.Set(Head, 35f)), (1.6f, left))
            .Bleed(0.02f, 0.25f);
    }

    /// <summary>The enemy's run on and off the stage.</summary>
    public static AnimationClip Run() => RunCycle("run", 0.56f, 38f, -14f);

    /// <summary>The player's sprint back onto the stage: a longer stride, leaning into it.</summary>
    public static AnimationClip ReturnToStage() => RunCycle("return", 0.5f, 46f, -20f);

    /// <summary>The hop and the long leap onto the stage, landing in the guard.</summary>
    public static AnimationClip Jump()
    {
        var takeoff = Guard.Move(0f, -0.12f, 0f).Set(Hips, 0f, 0f).Set(Spine, -16f).Set(Chest, -10f)
            .Set(L_UpperArm, -30f, 0f, -15f).Set(L_LowerArm, 30f).Set(R_UpperArm, -30f, 0f, 15f).Set(R_LowerArm, 30f)
            .Set(L_UpperLeg, 30f).Set(L_LowerLeg, -55f).Set(L_Foot, 25f).Set(R_UpperLeg, 30f).Set(R_LowerLeg, -55f).Set(R_Foot, 25f);
        var tuck = Loose.Move(0f, 0.05f, 0f).Set(Spine, -6f)
            .Set(L_UpperArm, 130f, 0f, -20f).Set(L_LowerArm, 40f).Set(R_UpperArm, 130f, 0f, 20f).Set(R_LowerArm, 40f)
            .Set(L_UpperLeg, 60f).Set(L_LowerLeg, -90f).Set(L_Foot, 20f).Set(R_UpperLeg, 20f).Set(R_LowerLeg, -100f).Set(R_Foot, 10f);
        var land = takeoff.Move(0f, 0.03f, 0f).Set(L_UpperArm, 40f, 0f, -20f).Set(R_UpperArm, 40f, 0f, 20f);
        // Two jumps in one clip: a hop that lands at 0.45, then a second takeoff at 0.6 for the
        // leap, with the legs drawn up higher. The offsets stay between -0.12 and 0.05, so the
        // distance covered is not part of this clip.
        return PoseClip.Build("jump", 1.45f, false,
                (0f, takeoff), (0.18f, tuck), (0.45f, land), (0.6f, takeoff), (0.95f, tuck.Set(L_UpperLeg, 75f).Set(R_UpperLeg, 45f)),
                (1.3f, land.Set(Hips, 0f, -20f)), (1.45f, Guard))
            .Event(0.02f, FighterEvents.JumpSound);
    }

    /// <summary>
    /// Taking up a new weapon: both hands drawn from the belt, swept out wide and spun a full turn round
    /// the forearms, then back into the guard.
    /// </summary>
    public static AnimationClip WeaponChange()
    {
        var draw = Guard.Move(0f, -0.03f, 0f).Set(Spine, -8f, 0f).Set(Chest, -6f, 0f).Set(Head, 28f, 0f)
            .Set(L_UpperArm, 18f, 0f, 28f).Set(L_LowerArm, 75f).Set(L_Hand, 0f)
            .Set(R_UpperArm, 18f, 0f, -28f).Set(R_LowerArm, 75f).Set(R_Hand, 0f);
        var spread = Guard.Move(0f, 0.03f, 0f).Set(Spine, 2f, 0f).Set(Chest, 6f, 0f).Set(Head, -4f, 0f)
            .Set(L_UpperArm, 100f, 0f, -55f).Set(L_LowerArm, 15f).Set(R_UpperArm, 100f, 0f, 55f).Set(R_LowerArm, 15f);
        // The hands turn in opposite directions, in steps of 120. Keys at 0 and 360 alone would be
        // the same orientation, and no spin would be seen.
        Pose Spun(float turn) => spread.Set(L_Hand, 0f, -turn).Set(R_Hand, 0f, turn);
        return PoseClip.Build("weapon_change", 1.0f, false,
            (0f, Guard), (0.16f, draw), (0.36f, Spun(0f)), (0.46f, Spun(120f)), (0.56f, Spun(240f)), (0.66f, Spun(360f)), (1.0f, Guard));
    }

    private static AnimationClip RunCycle(string name, float period, float stride, float lean)
    {
        // With s = 1 the left leg leads and with s = -1 the right, the arms swinging against the
        // legs. For a stride of 38 the thighs stand at 38 and -38 and the upper arms at -30.4 and
        // 30.4. The lean is split 0.6 and 0.4 over spine and chest, and the head takes back 0.8 of
        // it. At s = 0 both comparisons fail, so both knees are at -95.
        Pose Stride(float s) => Loose.Move(0f, -0.04f, 0f).Set(Spine, lean * 0.6f, -8f * s).Set(Chest, lean * 0.4f, -6f * s).Set(Head, -lean * 0.8f, 10f * s)
            .Set(L_UpperLeg, stride * s, 0f, -3f).Set(L_LowerLeg, s > 0f ? -25f : -95f).Set(L_Foot, s > 0f ? 15f : 30f)
            .Set(R_UpperLeg, -stride * s, 0f, 3f).Set(R_LowerLeg, s < 0f ? -25f : -95f).Set(R_Foot, s < 0f ? 15f : 30f)
            .Set(L_UpperArm, -stride * 0.8f * s, 0f, -10f).Set(L_LowerArm, 85f).Set(R_UpperArm, stride * 0.8f * s, 0f, 10f).Set(R_LowerArm, 85f);
        // Starts from Stride(0), hence without arm swing or twist, and must set both knees anew. A
        // positive s puts the weight on the left leg while the right one swings through. The body
        // rises from -0.04 to 0.01, which gives the run its bob.
        Pose Passing(float s) => Stride(0f).Move(0f, 0.05f, 0f)
            .Set(L_UpperLeg, s > 0f ? 15f : 25f).Set(L_LowerLeg, s > 0f ? -20f : -110f)
            .Set(R_UpperLeg, s > 0f ? 25f : 15f).Set(R_LowerLeg, s > 0f ? -110f : -20f);
        // A quarter of the period: for 0.56 the keys fall at 0, 0.14, 0.28, 0.42 and 0.56.
        var q = period / 4f;
        return PoseClip.Build(name, period, true,
            (0f, Stride(1f)), (q, Passing(1f)), (2f * q, Stride(-1f)), (3f * q, Passing(-1f)), (period, Stride(1f)));
    }
}
