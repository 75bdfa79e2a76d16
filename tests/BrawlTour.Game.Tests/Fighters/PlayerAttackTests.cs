/*
 * Drives the player's attack button through a headless fight and checks which blows, charge bars
 * and guard invitations come of it. Each test brings the scene to a started round, presses or
 * holds the button, runs game time forward and then reads the event log and the fighter's own
 * flags. The run lengths follow the event times in TestClips, so a change there moves the moments
 * checked here. xUnit builds a new instance for each case, so no log or fighter state carries over
 * through the scene field.
 */
using BrawlTour.Game.Core;
using BrawlTour.Game.Fighters;
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Tests.Fighters;

/// <summary>The attack button with the default tuning: the charge shows at 0.3 s and launches at 2 s.</summary>
public sealed class PlayerAttackTests : IDisposable
{
    private readonly FightScene f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Gives one word per enemy hurt in the order logged, so a single comparison checks the number
    /// and the kind of blows; an empty text means none landed.
    /// </summary>
    private string Blows() => string.Join(", ", f.Log.Of<EnemyHurt>().Select(b => b.Charged ? "charged" : "normal"));

    private IEnumerable<Raise> Bar() => f.Log.Raises.Where(r => r is PlayerShowChargeBar or PlayerHideChargeBar);

    [Theory]
    // The bar: none, or shown for the full charge and hidden with success or failure.
    [InlineData(0.1, "normal", null)]
    [InlineData(0.28, "normal", null)]
    [InlineData(1.0, "", false)]
    [InlineData(2.0, "charged", true)]
    [InlineData(3.5, "charged", true)]
    public void A_hold_gives_a_tap_a_lost_charge_or_a_charged_attack_by_its_length(double _hold, string _blows, bool? _bar)
    {
        // A hold of 0.28 s ends before the bar's 0.3 s and counts as a tap. At 1.0 s the bar is up
        // but the 2 s launch is not reached, so it hides with false and no blow follows.
        f.StartRound();

        f.HoldAttack(_hold);
        f.Run(1);

        Assert.Equal(_blows, Blows());
        Assert.Equal(_bar is { } success ? [new PlayerShowChargeBar(2f), new PlayerHideChargeBar(success)] : [], Bar());
    }

    [Fact]
    public void A_tap_attacks_at_the_release_not_at_the_press()
    {
        f.StartRound();
        f.PressAttack();
        f.Run(0.2);
        Assert.False(f.Player.anim.IsTriggerSet(FighterAnim.Attack));
        Assert.Equal("idle", f.Player.anim.CurrentState!.Name);

        f.ReleaseAttack();
        // A single step, because the trigger is checked while still set; more time would let the
        // attack transition use it up.
        f.Driver.Step();

        Assert.True(f.Player.anim.IsTriggerSet(FighterAnim.Attack));
        Assert.False(f.Player.isNextAttackAllowed);
    }

    [Fact]
    public void A_charge_glows_on_both_fists_from_the_bar_to_the_launch()
    {
        f.StartRound();
        f.PressAttack();
        f.Run(0.2);
        Assert.False(f.Player.L_fist_charge_PS.IsEmitting);
        f.Run(0.2);
        Assert.True(f.Player.L_fist_charge_PS.IsEmitting && f.Player.R_fist_charge_PS.IsEmitting);
        Assert.True(f.Player.isCharging);

        // 0.2 + 0.2 + 1.7 = 2.1 s of hold, just past the launch at 2 s. The further 0.7 s then
        // carries the clip past its event that allows the next attack, which is where the charged
        // state must be over.
        f.Run(1.7);
        Assert.True(f.Player.isPerformingCharged);
        Assert.False(f.Player.isCharging);
        f.Run(TestClips.AllowNextAttack);

        Assert.False(f.Player.L_fist_charge_PS.IsEmitting || f.Player.R_fist_charge_PS.IsEmitting);
        Assert.False(f.Player.isPerformingCharged);
    }

    [Fact]
    public void A_blow_during_a_hold_ends_the_charge_at_once_and_the_next_press_starts_afresh()
    {
        f.StartRound();
        f.PressAttack();
        f.Run(0.5);

        PlayerController.RaisePlayerHurtAction(10, 0, false, false, -1, false);

        // Checked before any step, so the hide has to be raised within the hurt call itself.
        Assert.Equal(new PlayerHideChargeBar(false), f.Log.Of<PlayerHideChargeBar>()[0]);
        Assert.False(f.Player.L_fist_charge_PS.IsEmitting);
        // The button stays down for longer than a full charge, which shows that the old hold does
        // not start charging again once the stun is over.
        f.Run(3);
        f.ReleaseAttack();
        Assert.Equal("", Blows());

        f.HoldAttack(0.1);
        f.Run(0.5);
        Assert.Equal("normal", Blows());
    }

    [Fact]
    public void The_end_of_the_round_during_a_hold_abandons_the_charge()
    {
        f.StartRound();
        f.PressAttack();
        f.Run(1);

        GameManager.RaiseRoundFinishAction(RoundResult.Victory);
        // With the first second this makes 3 s of hold, enough to launch if the charge had
        // survived the end of the round.
        f.Run(2);
        f.ReleaseAttack();
        f.Run(1);

        Assert.Equal<Raise>([new PlayerShowChargeBar(2f), new PlayerHideChargeBar(false)], Bar());
        Assert.Equal("", Blows());
        Assert.False(f.Player.isPlayerControllable);
    }

    [Theory]
    [InlineData("before the round starts")]
    [InlineData("with the block button held")]
    [InlineData("during an attack")]
    [InlineData("while stunned")]
    public void A_tap_pressed_while_the_fighter_cannot_attack_and_older_than_the_buffer_when_it_can_is_dropped(string _when)
    {
        f.StartRound();
        switch (_when)
        {
            case "before the round starts": PlayerController.RaiseTutorialPlayerSetControllableAction(false); break;
            case "with the block button held": f.PressBlock(); break;
            // The first tap is 0.1 s into its clip here, well before the 0.7 s event that frees
            // the fighter.
            case "during an attack": f.HoldAttack(0.05); f.Run(0.1); break;
            case "while stunned": PlayerController.RaisePlayerHurtAction(5, 0, false, false, -1, false); break;
        }
        // The blow of the first tap lands at 0.3 s, after this count is taken, so it is added in
        // advance: 0 + 1 = 1 expected at the end.
        var attacksBefore = f.Log.Count<EnemyHurt>() + (_when == "during an attack" ? 1 : 0);

        // The fighter is free again 0.3 s (the stun) or more after the press, or never (the guard); before the round the press is not kept.
        f.PressAttack();
        Assert.Equal(_when != "before the round starts", f.Player.isAttackBtnPressed);
        f.ReleaseAttack();
        f.Run(1);

        Assert.Equal(attacksBefore, f.Log.Count<EnemyHurt>());
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_reaction_check_frame_invites_the_enemy_to_guard_once_the_tutorial_is_done(bool _tutorialDone, int _invitations)
    {
        f.Data.IsTutorialDone = _tutorialDone;
        f.StartRound();
        // Both rows name the tap task, so the tap is accepted in the row where the tutorial is
        // still running.
        GameManager.TutTaskNum = TutorialMsg.TapAttack;

        f.HoldAttack(0.05);
        f.Run(TestClips.Hit);

        Assert.Equal(_invitations, f.Log.Count<EnemyTryToBlock>());
    }

    [Fact]
    public void A_counter_invites_no_guard()
    {
        f.StartRound();
        PlayerController.RaisePlayerSetCounterAction(true);

        f.PressBlock();
        // The extra 0.05 s carries the counter past its hit frame, so the missing invitation is
        // checked on a blow that did land.
        f.Run(TestClips.Hit + 0.05);

        Assert.True(f.Player.isPerformingCounter);
        Assert.Equal(0, f.Log.Count<EnemyTryToBlock>());
        Assert.Single(f.Log.Of<EnemyHurt>());
    }
}
