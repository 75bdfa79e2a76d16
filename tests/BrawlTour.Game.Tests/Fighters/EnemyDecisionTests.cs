/*
 * Drives the enemy through static channels on the FightScene fixture and checks when it attacks,
 * charges or guards. Rates of 100 and -1 turn its random choices into certainties, so each test
 * depends on state and timing alone. StartRound prepares the round, sets the rates and clears the
 * log, so the messages counted afterwards come from the test's own steps. Times are game seconds
 * from the start of the round.
 */
using BrawlTour.Game.Core;
using BrawlTour.Game.Fighters;
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Tests.Fighters;

/// <summary>The enemy's decision routine, its charge and its guard.</summary>
public sealed class EnemyDecisionTests : IDisposable
{
    private readonly FightScene f = new();

    public void Dispose() => f.Dispose();

    private EnemyController E => f.Enemy;

    [Fact]
    public void At_a_rate_of_100_the_enemy_opens_the_window_at_the_first_step_and_attacks_after_the_delay()
    {
        f.StartRound(_attackRate: 100);

        // round start ─ 0.1 window opens ─ 0.3 attack
        f.Run(0.11);
        // At 0.11 s the first decision at 0.1 s has passed but the attack due at 0.3 s has not, so
        // the window is open and the enemy still free.
        Assert.Equal([new PlayerSetCounter(true)], f.Log.Of<PlayerSetCounter>());
        Assert.Equal([new ShowCounterIcon()], f.Log.Of<ShowCounterIcon>());
        Assert.True(E.isNextAttackAllowed);
        f.Run(0.2);

        Assert.False(E.isNextAttackAllowed);
        Assert.True(E.isPerformingAttack);
        // A full hit clip takes the attack past its hit frame, which hurts the player and closes
        // the counter window.
        f.Run(TestClips.Hit);
        Assert.Single(f.Log.Of<PlayerHurt>());
        Assert.Equal([new PlayerSetCounter(true), new PlayerSetCounter(false)], f.Log.Of<PlayerSetCounter>());
    }

    [Fact]
    public void At_a_negative_rate_the_enemy_never_attacks()
    {
        f.StartRound(_attackRate: -1);
        f.Run(5);

        Assert.Empty(f.Log.Of<PlayerHurt>());
        Assert.Empty(f.Log.Of<ShowCounterIcon>());
    }

    [Theory]
    [InlineData(0, 4, 0)]
    [InlineData(100, 0, 4)]
    public void The_charged_rate_decides_between_announced_normal_attacks_and_charged_ones(int _chargedRate, int _windows, int _charges)
    {
        f.StartRound(_attackRate: 100, _chargedAttackRate: _chargedRate);

        // Stopping at the fourth blow keeps a fifth attack from being announced, so four blows
        // match exactly four windows or four charge bars.
        Assert.True(f.Driver.RunUntil(() => f.Log.Count<PlayerHurt>() == 4, 30));

        Assert.Equal(_windows, f.Log.Count<ShowCounterIcon>());
        Assert.Equal(_charges, f.Log.Count<EnemyShowChargeBar>());
        // The charged flag is expected only in the row with charges: a rate of 0 gives (false,
        // false), a rate of 100 gives (true, false).
        Assert.All(f.Log.Of<PlayerHurt>(), b => Assert.Equal((_charges > 0, false), (b.Charged, b.Fatality)));
    }

    [Fact]
    public void A_charge_builds_for_half_the_player_charge_time_then_launches_and_the_glow_stops_at_once()
    {
        f.StartRound(_attackRate: 100, _chargedAttackRate: 100);
        f.Run(0.11);
        var startedAt = f.Log.TimeOf(new EnemyShowChargeBar(1f))!.Value;
        Assert.Equal([new EnemyShowChargeBar(1f)], f.Log.Of<EnemyShowChargeBar>());
        Assert.True(E.L_fist_charge_PS.IsEmitting);

        Assert.True(f.Driver.RunUntil(() => f.Log.Count<EnemyHideChargeBar>() > 0, 2));

        // Measured from the logged time of the charge bar, not from the round start; the extra
        // tenth leaves room for frame steps.
        Assert.InRange(f.Now - startedAt, 1.0, 1.1);
        Assert.Equal([new EnemyHideChargeBar(true)], f.Log.Of<EnemyHideChargeBar>());
        Assert.True(E.isPerformingCharged);
        Assert.False(E.isPerformingAttack);
        Assert.False(E.L_fist_charge_PS.IsEmitting || E.R_fist_charge_PS.IsEmitting);
    }

    [Fact]
    public void A_stun_breaks_off_the_charge_and_the_enemy_refuses_to_guard_until_the_next_round()
    {
        f.StartRound(_attackRate: 100, _chargedAttackRate: 100, _blockRate: 100);
        f.Run(0.35);
        // The charge is already under way at 0.35 s; dropping the attack rate now keeps a new
        // attack from hiding what the stun did to this one.
        E.SetRates(_attack: -1);

        EnemyController.RaiseEnemyHurtAction(10, 0, false, false, -1, false);
        Assert.Equal([new EnemyHideChargeBar(false)], f.Log.Of<EnemyHideChargeBar>());
        Assert.False(E.L_fist_charge_PS.IsEmitting);
        f.Run(0.1);
        // The bar is hidden twice: once at the moment of the blow and once more within the next
        // 0.1 s.
        Assert.Equal([new EnemyHideChargeBar(false), new EnemyHideChargeBar(false)], f.Log.Of<EnemyHideChargeBar>());
        f.Run(2);

        Assert.Empty(f.Log.Of<PlayerHurt>());
        // The charging flag outlives the broken charge, and a charging enemy refuses to guard even
        // at a block rate of 100. Preparing the next round clears it, so the same invitation is
        // accepted below.
        Assert.True(E.isCharging);
        EnemyController.RaiseEnemyTryToBlockAction();
        Assert.False(E.isBlocking);
        f.PrepareRound();
        // The round's preparation sets the authored rates again; the guard must not hang on a lucky draw.
        E.SetRates(_block: 100);
        EnemyController.RaiseEnemyTryToBlockAction();
        Assert.True(E.isBlocking);
    }

    [Fact]
    public void The_announced_attack_starts_after_its_delay_even_if_a_blow_stunned_the_enemy_meanwhile()
    {
        f.StartRound(_attackRate: 100, _chargedAttackRate: -1);
        f.Run(0.15);
        // The window opened at 0.1 s, so this attack is already announced; the negative rate only
        // prevents further ones. The run then ends at 0.15 + 0.2 = 0.35 s, past the attack's start
        // at 0.3 s.
        E.SetRates(_attack: -1);

        EnemyController.RaiseEnemyHurtAction(10, 0, false, false, -1, false);
        Assert.True(E.isStunned);
        f.Run(0.2);

        Assert.False(E.isStunned);
        Assert.True(E.isPerformingAttack);
    }

    [Theory]
    [InlineData("free", true)]
    [InlineData("attacking", false)]
    [InlineData("charging", false)]
    [InlineData("stunned", false)]
    [InlineData("guarding", true)]   // still the first guard
    [InlineData("without health", false)]
    public void An_invitation_to_guard_is_taken_only_by_a_free_enemy(string _state, bool _guards)
    {
        // With the block rate at 100 a refusal can come only from the enemy's state, not from the
        // draw.
        f.StartRound(_blockRate: 100);
        switch (_state)
        {
            case "attacking": EnemyController.RaiseTutorialEnemyDoNormalHitAction(); break;
            // The rates are raised just until a charge begins, then the attack rate is lowered so
            // that no other attack follows.
            case "charging": E.SetRates(_attack: 100, _charged: 100); f.Driver.RunUntil(() => E.isCharging, 1); E.SetRates(_attack: -1); break;
            case "stunned": EnemyController.RaiseEnemyHurtAction(10, 0, false, false, -1, false); break;
            case "guarding": EnemyController.RaiseEnemyTryToBlockAction(); break;
            case "without health": E.SetHealth(0); break;
        }
        var guardBefore = E.blockRoutine;

        EnemyController.RaiseEnemyTryToBlockAction();

        Assert.Equal(_guards, E.isBlocking);
        // The same routine object shows that a second invitation neither restarts nor replaces the
        // running guard.
        if (_state == "guarding") Assert.Same(guardBefore, E.blockRoutine);
    }

    [Fact]
    public void The_guard_lasts_one_second_of_game_time_and_keeps_the_enemy_from_attacking()
    {
        f.StartRound(_blockRate: 100);
        EnemyController.RaiseEnemyTryToBlockAction();
        // Raised only once the guard is up, so an attack would be certain if the guard did not
        // hold it back. The checks at 0.95 s and 1.05 s enclose the guard's one second.
        E.SetRates(_attack: 100);
        f.Run(0.95);
        Assert.True(E.isBlocking);
        Assert.Empty(f.Log.Of<ShowCounterIcon>());

        f.Run(0.1);

        Assert.False(E.isBlocking);
        Assert.False(E.anim.GetBool(FighterAnim.IsBlocking));
        Assert.Null(E.blockRoutine);
    }

    [Fact]
    public void At_a_negative_block_rate_the_enemy_never_guards()
    {
        f.StartRound(_blockRate: -1);
        // Repeated because a single refusal could also be a lucky draw.
        for (var i = 0; i < 50; i++) EnemyController.RaiseEnemyTryToBlockAction();

        Assert.False(E.isBlocking);
    }

    [Fact]
    public void The_end_of_the_round_stops_the_decisions_and_drops_the_guard()
    {
        f.StartRound(_blockRate: 100);
        EnemyController.RaiseEnemyTryToBlockAction();

        GameManager.RaiseRoundFinishAction(RoundResult.Defeat);
        // Raised after the finish, so a decision routine still running would open a window within
        // the two seconds.
        E.SetRates(_attack: 100);
        f.Run(2);

        Assert.False(E.isBlocking);
        Assert.Null(E.fightRoutine);
        Assert.Empty(f.Log.Of<ShowCounterIcon>());
    }

    [Theory]
    [InlineData("blocked", true)]
    [InlineData("countered", true)]
    [InlineData("landed", true)]
    [InlineData("stunned", false)]
    [InlineData("guarding", false)]
    [InlineData("without health", false)]
    public void The_enemy_hit_frame_closes_the_window_whatever_the_outcome_unless_it_sends_nothing(string _case, bool _sends)
    {
        f.StartRound(_blockRate: 100);
        // The window is opened by hand, without an attack, so only the hit frame called below can
        // close it.
        PlayerController.RaisePlayerSetCounterAction(true);
        switch (_case)
        {
            case "blocked": f.Player.RaiseGuard(); break;
            case "countered": f.Player.Countering(); break;
            case "stunned": E.Stun(); break;
            case "guarding": EnemyController.RaiseEnemyTryToBlockAction(); break;
            case "without health": E.SetHealth(0); break;
        }
        // Drops the opening message above and whatever the chosen case raised, leaving only what
        // the hit frame sends.
        f.Log.Clear();

        // Called directly instead of through a clip, so the hit frame also runs in states where no
        // attack would be playing.
        E.Anim_HitFrame();

        Assert.Equal(_sends ? 1 : 0, f.Log.Count<PlayerHurt>());
        Assert.Equal(_sends ? [new PlayerSetCounter(false)] : [], f.Log.Of<PlayerSetCounter>());
        // A blow that is sent takes the counter away even when blocked or countered; a suppressed
        // one leaves it available.
        Assert.Equal(!_sends, f.Player.isCounterAvailable);
    }
}
