/*
 * Follows the block button to its two outcomes. A guard is raised and dropped by a poll that looks
 * at the button, while a counter starts inside the press itself when the window is open and the
 * player is free. RaisePlayerSetCounterAction(true) opens the window, and the next press uses it
 * up whether or not a counter comes of it. The waits are chosen around the poll and the clip times
 * in TestClips. The last tests cut a clip short with a blow and check that no state of it leaks
 * into what follows.
 */
using BrawlTour.Game.Fighters;
using BrawlTour.Game.Presentation;

namespace BrawlTour.Game.Tests.Fighters;

/// <summary>The block button: the guard, polled every 0.1 s of game time, and the counter in the enemy's window.</summary>
public sealed class PlayerGuardTests : IDisposable
{
    private readonly FightScene f = new();

    public void Dispose() => f.Dispose();

    private static void NormalBlow(int _damage = 10) => PlayerController.RaisePlayerHurtAction(_damage, 0, false, false, -1, false);

    /// <summary>
    /// The same blow with the charged flag set: it passes both guard and counter and costs double,
    /// so 10 takes 20.
    /// </summary>
    private static void ChargedBlow(int _damage = 10) => PlayerController.RaisePlayerHurtAction(_damage, 0, true, false, -1, false);

    [Fact]
    public void The_guard_rises_a_tenth_after_the_press_and_drops_at_the_first_step_after_the_release()
    {
        f.StartRound();

        // press 0.0 ─ guard 0.1 ─ release 0.55 ─ down 0.6
        f.PressBlock();
        // 0.08 s falls short of the first poll; the next 0.04 s reaches 0.12 s, just past it.
        f.Run(0.08);
        Assert.False(f.Player.isBlocking);
        f.Run(0.04);
        Assert.True(f.Player.isBlocking);
        Assert.True(f.Player.anim.GetBool(FighterAnim.IsBlocking));
        Assert.False(f.Player.isNextAttackAllowed);
        // 0.12 + 0.43 = 0.55 s at the release. The release alone leaves the guard up; the 0.07 s
        // after it reaches 0.62 s, past the poll at 0.6 s that lowers it.
        f.Run(0.43);
        f.ReleaseBlock();
        Assert.True(f.Player.isBlocking);
        f.Run(0.07);

        Assert.False(f.Player.isBlocking);
        Assert.False(f.Player.anim.GetBool(FighterAnim.IsBlocking));
        Assert.True(f.Player.isNextAttackAllowed);
    }

    [Fact]
    public void A_guard_asked_for_during_an_attack_rises_once_the_attack_frees_the_player()
    {
        f.StartRound();
        f.HoldAttack(0.05);
        f.Run(0.05);

        f.PressBlock();
        // The attack began at the release, 0.05 s before the block press, so this stops 0.1 s
        // before its allow-next frame. The following 0.2 s ends 0.1 s after that frame, time
        // enough for one poll.
        f.Run(TestClips.AllowNextAttack - 0.15);
        Assert.False(f.Player.isBlocking);
        f.Run(0.2);

        Assert.True(f.Player.isBlocking);
    }

    [Fact]
    public void A_block_press_while_the_attack_button_is_held_raises_no_guard()
    {
        f.StartRound();
        f.PressAttack();

        f.PressBlock();
        f.Run(0.25);

        // The press is refused, not put off: no flag remains that could raise a guard later.
        Assert.False(f.Player.isBlockBtnPressed);
        Assert.False(f.Player.isBlocking);
    }

    [Fact]
    public void A_block_press_in_the_window_while_free_counters_even_with_the_attack_button_held()
    {
        f.StartRound();
        // Outside the window the held attack button would make the block press void; the open
        // window takes precedence.
        f.PressAttack();
        PlayerController.RaisePlayerSetCounterAction(true);

        f.PressBlock();

        Assert.True(f.Player.isPerformingCounter);
        // The press closes the window, so one window gives at most one counter.
        Assert.False(f.Player.isCounterAvailable);
        Assert.Equal([new HideCounterIcon(true)], f.Log.Of<HideCounterIcon>());
        f.Run(TestClips.Hit + 0.05);
        Assert.Single(f.Log.Of<EnemyHurt>());
    }

    [Fact]
    public void A_block_press_in_the_window_while_attacking_forfeits_the_counter_and_guards_after_the_attack()
    {
        f.StartRound();
        f.HoldAttack(0.05);
        f.Run(0.05);
        PlayerController.RaisePlayerSetCounterAction(true);
        f.Log.Clear();

        f.PressBlock();

        Assert.False(f.Player.isPerformingCounter);
        Assert.False(f.Player.isCounterAvailable);
        Assert.Equal([new HideCounterIcon(false)], f.Log.Of<HideCounterIcon>());
        f.Run(TestClips.AllowNextAttack + 0.1);
        Assert.True(f.Player.isBlocking);
        // The log was cleared before the tap landed, so this one blow is the tap's. A counter
        // would have added a second.
        Assert.Equal(1, f.Log.Count<EnemyHurt>());
    }

    [Fact]
    public void A_charged_blow_goes_through_the_guard_for_double_damage_without_a_buzz_and_the_guard_drops_within_a_tenth()
    {
        f.StartRound();
        f.PressBlock();
        f.Run(0.2);

        ChargedBlow(10);

        Assert.Equal(f.Player.maxHp - 20, f.Player.currHp);
        Assert.Equal([new PlayerOnHitWriting(20)], f.Log.Of<PlayerOnHitWriting>());
        Assert.True(f.Player.isStunned);
        // The hurt clears the button flag although ReleaseBlock was never called. The guard itself
        // stays up until the next poll sees that, hence the 0.1 s below.
        Assert.False(f.Player.isBlockBtnPressed);
        Assert.Empty(f.Vibrations.Patterns);
        Assert.Equal(BlinkColors.Red, FightScene.TintOf(f.Player.skins[0]));
        f.Run(0.1);
        Assert.False(f.Player.isBlocking);
    }

    [Fact]
    public void A_normal_blow_meeting_the_counter_is_harmless_but_still_buzzes_and_a_charged_one_lands()
    {
        f.StartRound();
        PlayerController.RaisePlayerSetCounterAction(true);
        f.PressBlock();

        NormalBlow(10);
        Assert.Equal(f.Player.maxHp, f.Player.currHp);
        Assert.Equal([new PlayerOnHitWriting(-1)], f.Log.Of<PlayerOnHitWriting>());
        Assert.Equal(["Block_unarmed_attack"], f.SoundsOf(f.Player));
        Assert.Equal(BlinkColors.Grey, FightScene.TintOf(f.Player.skins[0]));
        Assert.Equal([VibrationController.shortPattern], f.Vibrations.Patterns);
        Assert.False(f.Player.isStunned);

        // Lets the 0.1 s blink of the first blow end before the second one arrives.
        f.Run(0.15);
        ChargedBlow(10);
        Assert.Equal(f.Player.maxHp - 20, f.Player.currHp);
        Assert.True(f.Player.isStunned);
    }

    [Fact]
    public void A_counter_cut_short_by_a_charged_blow_is_over_and_the_next_normal_blow_lands()
    {
        // The hurt clip replaces the counter's clip, whose allow-next frame never comes to end the counter.
        f.StartRound();
        PlayerController.RaisePlayerSetCounterAction(true);
        f.PressBlock();
        f.ReleaseBlock();
        ChargedBlow(10);
        f.Run(TestClips.Unstun + 0.2);
        Assert.False(f.Player.isStunned);
        f.Log.Clear();

        NormalBlow(10);

        Assert.Equal([new PlayerOnHitWriting(10)], f.Log.Of<PlayerOnHitWriting>());
        // 20 from the charged blow and 10 from the normal one. Had the counter still been in
        // force, the writing would be -1 and the loss would stay at 20.
        Assert.Equal(f.Player.maxHp - 30, f.Player.currHp);
    }

    [Fact]
    public void A_charged_attack_cut_short_by_a_blow_leaves_no_charge_on_the_next_counter()
    {
        f.StartRound();
        // The attack launches at 2 s and the blow follows 0.05 s later, so the clip is replaced
        // before it can end the charged state itself.
        f.HoldAttack(2.05);
        NormalBlow(5);
        f.Run(TestClips.Unstun + 0.2);
        PlayerController.RaisePlayerSetCounterAction(true);
        f.Log.Clear();

        f.PressBlock();
        f.Run(TestClips.Hit + 0.05);

        var blow = Assert.Single(f.Log.Of<EnemyHurt>());
        // A charged state left over from the interrupted attack would make this counter arrive as
        // a charged blow.
        Assert.Equal((false, false), (blow.Charged, blow.Fatality));
    }
}
