/*
 * Drives the controller built by FighterAnimatorController through parameters and triggers, and
 * checks which state is playing some frames later. The constructor puts two animators in one
 * scene, and xUnit builds a new instance for each test case, so no state carries over between
 * cases. Tests that loop inside one case reuse the same animators and call Play first to leave the
 * state of the pass before. Integers are set before the trigger, and nothing is expected to change
 * until the driver steps the scene.
 */
using BrawlTour.Engine.Animation;
using BrawlTour.Engine.Platform;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Timing;
using BrawlTour.Game.Content.Clips;
using static BrawlTour.Game.Fighters.FighterAnim;

namespace BrawlTour.Game.Tests.Content;

/// <summary>Two fighters' animators on the shared graph, stepped at 60 frames per second.</summary>
public class FighterAnimatorTests
{
    private readonly HeadlessDriver driver;
    private readonly Animator attacker;
    private readonly Animator defender;

    public FighterAnimatorTests()
    {
        var clock = new FakeWallClock();
        var scene = new Scene(clock);
        driver = new HeadlessDriver(scene, clock);
        attacker = new SceneObject(scene, "attacker").AddComponent<Animator>();
        defender = new SceneObject(scene, "defender").AddComponent<Animator>();
        attacker.Controller = FighterAnimatorController.Build();
        defender.Controller = FighterAnimatorController.Build();
        scene.Begin();
    }

    /// <summary>
    /// Each row holds the trigger, the integer parameter, its value, the weapon and the expected
    /// state. Weapon 2 with i = 1 gives (Attack, AttackId, 1, 2, "armed_1"), so all four weapons
    /// expect the same three armed states.
    /// </summary>
    public static TheoryData<string, string, int, int, string> EveryValueTheFightersSet()
    {
        var rows = new TheoryData<string, string, int, int, string>();
        for (var i = 0; i < 7; i++) rows.Add(Attack, AttackId, i, 0, $"attack_{i}");
        for (var weapon = 1; weapon <= 4; weapon++)
        for (var i = 0; i < 3; i++) rows.Add(Attack, AttackId, i, weapon, $"armed_{i}");
        for (var i = 0; i < 4; i++) rows.Add(Hurt, HurtId, i, 0, $"hurt_{i}");
        // Death ids run from 1 to 4, where the other sets start at 0.
        for (var i = 1; i <= 4; i++) rows.Add(Death, DeathId, i, 0, $"death_{i}");
        for (var i = 0; i < 6; i++) rows.Add(Fatality, FatalityId, i, i == 5 ? 1 : 0, $"fatality_{i}");
        // The next three triggers are expected to play one state each, so AttackId 0 only fills
        // the parameter column.
        rows.Add(Stun, AttackId, 0, 0, "stun");
        rows.Add(Jump, AttackId, 0, 0, "jump");
        rows.Add(ReturnToScene, AttackId, 0, 0, "return");
        // Here the parameter is WeaponId itself. The test writes the weapon and then the value to
        // it, so both columns must hold the same number.
        rows.Add(WeaponChanged, WeaponId, 2, 2, "weapon_change");
        return rows;
    }

    [Theory]
    [MemberData(nameof(EveryValueTheFightersSet))]
    public void Each_trigger_with_each_value_plays_its_state_from_the_stance_and_from_the_run(string trigger, string parameter, int value, int weapon, string expected)
    {
        foreach (var start in new[] { FighterAnimatorController.Idle, FighterAnimatorController.Run })
        {
            attacker.Play(start);
            attacker.SetInteger(WeaponId, weapon);
            attacker.SetInteger(parameter, value);
            attacker.SetTrigger(trigger);
            // A single step has to be enough: a transition that took two frames to start would
            // fail here.
            driver.Step();

            Assert.Equal(expected, attacker.CurrentState!.Name);
        }
    }

    [Theory]
    [InlineData("attack_0")]
    [InlineData("armed_2")]
    [InlineData("hurt_3")]
    [InlineData("fatality_5")]
    [InlineData("jump")]
    [InlineData("weapon_change")]
    public void A_one_shot_state_goes_back_to_the_stance_when_its_clip_ends(string state)
    {
        attacker.Play(state);
        // Duration is read before the run, while the one-shot is still the current state. The
        // extra 0.1 s is six frames, room for the transition back after the clip's last frame.
        driver.RunSeconds(attacker.CurrentState!.Duration + 0.1);

        Assert.Equal(FighterAnimatorController.Idle, attacker.CurrentState!.Name);
    }

    [Fact]
    public void Attack_ids_past_the_armed_clips_fall_back_to_the_unarmed_clip_so_the_fighter_is_never_left_waiting()
    {
        // The armed states expected above are armed_0 to armed_2, so id 5 with weapon 3 has no
        // armed clip and must land on attack_5.
        attacker.SetInteger(WeaponId, 3);
        attacker.SetInteger(AttackId, 5);
        attacker.SetTrigger(Attack);
        driver.Step();

        Assert.Equal("attack_5", attacker.CurrentState!.Name);
    }

    [Fact]
    public void The_knock_out_stun_wins_over_the_hurt_set_by_the_same_blow()
    {
        // Both triggers are set before any step, so the same update finds them together. Looking
        // three frames later also catches a hurt that would replace the stun a frame after it
        // began.
        attacker.SetInteger(HurtId, 1);
        attacker.SetTrigger(Hurt);
        attacker.SetTrigger(Stun);
        driver.RunFrames(3);

        Assert.Equal("stun", attacker.CurrentState!.Name);
    }

    [Fact]
    public void The_guard_is_held_while_blocking_and_dropped_after()
    {
        defender.SetBool(IsBlocking, true);
        driver.RunSeconds(1.5);
        Assert.Equal(FighterAnimatorController.Block, defender.CurrentState!.Name);

        defender.SetBool(IsBlocking, false);
        driver.Step();
        Assert.Equal(FighterAnimatorController.Idle, defender.CurrentState!.Name);
    }

    public static TheoryData<int, int> AttackClips()
    {
        var rows = new TheoryData<int, int>();
        for (var i = 0; i < 7; i++) rows.Add(i, 0);
        for (var i = 0; i < 3; i++) rows.Add(i, 1);
        return rows;
    }

    // check ─ the defender raises its guard at once ─ hit: the guard pose must already be showing.
    [Theory]
    [MemberData(nameof(AttackClips))]
    public void A_guard_raised_at_the_reaction_check_is_showing_when_the_blow_lands(int attackId, int weapon)
    {
        // Stays null if the hit event never fires within the 0.8 s, so a missing event fails the
        // assertion instead of passing unnoticed.
        string? stateAtHit = null;
        attacker.BindEvent(FighterEvents.ReactionCheck, () => defender.SetBool(IsBlocking, true));
        attacker.BindEvent(FighterEvents.Hit, () => stateAtHit = defender.CurrentState!.Name);
        attacker.SetInteger(WeaponId, weapon);
        attacker.SetInteger(AttackId, attackId);
        attacker.SetTrigger(Attack);
        driver.RunSeconds(0.8);

        Assert.Equal(FighterAnimatorController.Block, stateAtHit);
    }

    // attack ─ the guard is asked for k frames in ─ hit ─ allow ─ end: only then the guard pose
    [Theory]
    [MemberData(nameof(AttackClips))]
    public void A_guard_asked_for_during_a_swing_waits_for_its_end_so_its_hit_and_allow_frames_come(int attackId, int weapon)
    {
        foreach (var frames in new[] { 1, 5, 12 })
        {
            // Every pass binds closures over its own list, so a call to a closure from an earlier
            // pass cannot add to the list checked here.
            var fired = new List<string>();
            attacker.Play(FighterAnimatorController.Idle);
            attacker.BindEvent(FighterEvents.Hit, () => fired.Add("hit"));
            attacker.BindEvent(FighterEvents.AllowNextAttack, () => fired.Add("allow"));
            // The pass before left the guard up; it must come down before the trigger, or the
            // swing would start with the guard already asked for.
            attacker.SetBool(IsBlocking, false);
            attacker.SetInteger(WeaponId, weapon);
            attacker.SetInteger(AttackId, attackId);
            attacker.SetTrigger(Attack);
            driver.RunFrames(frames);
            attacker.SetBool(IsBlocking, true);
            driver.RunSeconds(1.2);

            // Distinct keeps the order of first appearance, so this demands both events with the
            // hit first, but accepts repeats of either.
            Assert.Equal(["hit", "allow"], fired.Distinct());
            Assert.Equal(FighterAnimatorController.Block, attacker.CurrentState!.Name);
        }
    }
}
