using BrawlTour.Game.Fighters;

namespace BrawlTour.Game.Tests.Fighters;

/// <summary>
/// The ways a blow could be lost or a fighter left stuck, each over a table of frame timings: the enemy's guard
/// during its own pre-attack delay, a blow one step before the enemy's attack in either stepping order, a counter
/// pressed early, a re-press just after a charge is let go, and a fighter hidden mid-blink or as a blow lands.
/// </summary>
public sealed class NoLostBlowTests : IDisposable
{
    private const int Frames01 = 6;

    private readonly FightScene f = new();

    public void Dispose() => f.Dispose();

    private EnemyController E => f.Enemy;

    private PlayerController P => f.Player;

    private void Frames(int _n) => f.Driver.RunFrames(_n);

    /// <summary>Runs until the enemy's first decision opens the counter window (rates as given until then).</summary>
    private void UntilIconShows() => Assert.True(f.Driver.RunUntil(() => f.Log.Count<ShowCounterIcon>() > 0, 2), "no attack was announced");

    private void AssertFree(Fighter _who)
    {
        var (free, stunned, attacking) = _who switch
        {
            PlayerController p => (p.isNextAttackAllowed, p.isStunned, p.isPerformingCounter || p.isPerformingCharged),
            EnemyController e => (e.isNextAttackAllowed, e.isStunned, e.isPerformingAttack || e.isPerformingCharged),
            _ => throw new ArgumentException("not a fighter", nameof(_who)),
        };
        Assert.True(free && !stunned && !attacking, $"{_who.SceneObject.Name}: free {free}, stunned {stunned}, attacking {attacking}");
    }

    // window opens 0 ─ invitation k frames later ─ 0.2 the attack starts ─ its hit ─ its allow: free again
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(20)]
    public void An_invitation_to_guard_while_the_enemys_own_attack_is_coming_is_refused_and_the_attack_lands(int _frames)
    {
        f.StartRound(_attackRate: 100, _blockRate: 100);
        UntilIconShows();
        E.SetRates(_attack: -1);
        Frames(_frames);

        EnemyController.RaiseEnemyTryToBlockAction();
        Assert.False(E.isBlocking);
        f.Run(1.2);

        Assert.Single(f.Log.Of<PlayerHurt>());
        AssertFree(E);
        // Free again, it takes the invitation: the refusal was the attack's, not a guard that never comes.
        EnemyController.RaiseEnemyTryToBlockAction();
        Assert.True(E.isBlocking);
    }

    // the player's blow lands on the enemy within a few frames of the enemy's announced attack starting; the
    // player's animator steps before the enemy's, or after it
    public static TheoryData<bool, int> BlowNextToTheAttack()
    {
        var rows = new TheoryData<bool, int>();
        foreach (var enemyStepsFirst in new[] { false, true })
            for (var release = 0; release <= 8; release++) rows.Add(enemyStepsFirst, release);
        return rows;
    }

    [Theory]
    [MemberData(nameof(BlowNextToTheAttack))]
    public void A_blow_one_step_from_the_enemys_attack_leaves_neither_fighter_stuck_whatever_steps_first(bool _enemyStepsFirst, int _release)
    {
        if (_enemyStepsFirst)
        {
            // Shown again, the player's components step after the enemy's.
            P.SceneObject.SetActive(false);
            P.SceneObject.SetActive(true);
        }
        f.StartRound();
        // round start ─ decisions every 0.1 s: the second one attacks ─ 0.2 later its attack starts, near the player's hit
        Frames(1);
        f.PressAttack();
        Frames(1 + _release);
        f.ReleaseAttack();
        Frames(Frames01 - 2 - _release);
        E.SetRates(_attack: 100);
        UntilIconShows();
        E.SetRates(_attack: -1);
        f.Run(2);

        Assert.Single(f.Log.Of<EnemyHurt>());
        Assert.Single(f.Log.Of<PlayerHurt>());
        AssertFree(E);
        AssertFree(P);
    }

    // icon 0 ─ counter pressed k frames later ─ the enemy's blow at the delay plus its clip's hit frame
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(12)]
    [InlineData(30)]
    [InlineData(45)]
    public void A_counter_pressed_at_any_moment_while_the_icon_shows_meets_the_announced_blow(int _frames)
    {
        // A long wind-up, so that a counter pressed at once has ended its clip before the blow arrives.
        f.Storage.preAttackDelay = 0.6f;
        f.StartRound(_attackRate: 100);
        UntilIconShows();
        E.SetRates(_attack: -1);
        Frames(_frames);
        var hp = P.currHp;

        f.PressBlock();
        Assert.Equal([new HideCounterIcon(true)], f.Log.Of<HideCounterIcon>());
        f.ReleaseBlock();
        f.Run(1.5);

        Assert.Single(f.Log.Of<PlayerHurt>());
        Assert.Equal([new PlayerOnHitWriting(-1)], f.Log.Of<PlayerOnHitWriting>());
        Assert.Equal(hp, P.currHp);
        AssertFree(P);
    }

    // press 0 ─ bar 0.3 ─ release 1.0: the charge is lost ─ re-press k frames later ─ hold 2.2 s: one charged attack
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(10)]
    public void A_re_press_just_after_a_charge_is_let_go_gives_one_charged_attack(int _frames)
    {
        f.StartRound();
        f.HoldAttack(1.0);
        Frames(_frames);

        f.HoldAttack(2.2);
        f.Run(1.5);

        Assert.Equal([new PlayerHideChargeBar(false), new PlayerHideChargeBar(true)], f.Log.Of<PlayerHideChargeBar>());
        var charged = Assert.Single(f.Log.Of<EnemyHurt>());
        Assert.Equal((true, false), (charged.Charged, charged.Fatality));
        AssertFree(P);
    }

    // a blow lands ─ the fighter is hidden k frames later (within its 0.1 s blink, or after) ─ shown again
    public static TheoryData<bool, int> HiddenAfterABlow()
    {
        var rows = new TheoryData<bool, int>();
        foreach (var enemy in new[] { true, false })
            foreach (var frames in new[] { 0, 1, 3, 20 }) rows.Add(enemy, frames);
        return rows;
    }

    [Theory]
    [MemberData(nameof(HiddenAfterABlow))]
    public void A_fighter_hidden_after_a_blow_is_shown_untinted_free_to_act_and_blinks_again(bool _enemy, int _frames)
    {
        f.StartRound();
        Fighter who = _enemy ? E : P;
        Blow(_enemy);
        Frames(_frames);

        who.SceneObject.SetActive(false);
        Frames(3);
        who.SceneObject.SetActive(true);

        Assert.Equal(BlinkColors.White, FightScene.TintOf(who.skins[0]));
        AssertFree(who);
        Blow(_enemy);
        Assert.Equal(BlinkColors.Red, FightScene.TintOf(who.skins[0]));
    }

    private static void Blow(bool _onEnemy)
    {
        if (_onEnemy) EnemyController.RaiseEnemyHurtAction(1, 0, false, false, -1, false);
        else PlayerController.RaisePlayerHurtAction(1, 0, false, false, -1, false);
    }
}
