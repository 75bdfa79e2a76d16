/*
 * Checks what the set-up message turns an enemy into, and how the tutorial's messages override its
 * usual behaviour. The mob and the boss listen to the same static channels, and CallForBoss swaps
 * which of them is shown. The stage is written to the shared record before the set-up message,
 * because the enemy takes it from there. StartRound's default rates of -1 keep the enemy from
 * acting by itself, so its strikes come from the test's own orders.
 */
using BrawlTour.Game.Fighters;
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Tests.Fighters;

/// <summary>Becoming an enemy of the stage: body, weapon, boss strength; and the tutorial's direct orders.</summary>
public sealed class EnemySetupTests : IDisposable
{
    private readonly FightScene f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Bodies lie in groups of four per stage, in mob order within the group: Ring with Mob_1 gives
    /// 1 * 4 + 1 = 5, Shaolin with Mob_3 gives 3 * 4 + 3 = 15.
    /// </summary>
    [Theory]
    [InlineData(StageType.Street, EnemyType.Mob_0, 0)]
    [InlineData(StageType.Street, EnemyType.Mob_3, 3)]
    [InlineData(StageType.Ring, EnemyType.Mob_1, 5)]
    [InlineData(StageType.MMA, EnemyType.Mob_2, 10)]
    [InlineData(StageType.Shaolin, EnemyType.Mob_3, 15)]
    public void A_mob_wears_the_body_of_its_type_on_its_stage_with_the_second_renderer_of_its_first_child(StageType _stage, EnemyType _enemy, int _body)
    {
        f.Data.SetStage(_stage);

        EnemyController.RaiseEnemySetSelfAction(_enemy);

        // Collects the index of each active body, so a second body left on would fail the
        // comparison too.
        Assert.Equal([_body], f.Mob.skins.Select((s, i) => (s, i)).Where(p => p.s.ActiveSelf).Select(p => p.i));
        Assert.Same(f.Mob.skins[_body].GetComponent<BodyRenderer>(), f.Mob.mainRndr);
        Assert.Same(f.Mob.skins[_body].Node.Children[0].Owner.GetComponent<BodyRenderer>(), f.Mob.subRndr);
        Assert.Equal((_stage, _enemy, false, false), (f.Mob.currentStage, f.Mob.enemyType, f.Mob.isBoss, f.Mob.isArmed));
        Assert.True(f.Mob.R_hand_weapons[0].ActiveSelf && f.Mob.L_hand_weapons[0].ActiveSelf);
        Assert.Equal(FightScene.EntryPoint, f.Mob.Node.Position);
    }

    [Fact]
    public void The_boss_wears_its_stage_body_and_draws_a_real_weapon_anew_at_every_set_up()
    {
        f.Data.SetStage(StageType.MMA);
        var drawn = new HashSet<WeaponType>();

        f.CallForBoss();
        // Forty set-ups give each of the four weapons ample chance to be drawn; the set collected
        // here must end up without Fists.
        for (var i = 0; i < 40; i++)
        {
            EnemyController.RaiseEnemySetSelfAction(EnemyType.Boss);
            var weapon = f.Boss.currWeapon!.WeaponType;
            drawn.Add(weapon);
            Assert.Equal((int)weapon, f.Boss.anim.GetInteger(FighterAnim.WeaponId));
            Assert.True(f.Boss.R_hand_weapons[(int)weapon].ActiveSelf);
            // The naginata shows nothing in the left hand; the other drawn weapons appear in both.
            Assert.Equal(weapon != WeaponType.Naginata, f.Boss.L_hand_weapons[(int)weapon].ActiveSelf);
            // Exactly one active right-hand weapon shows that the one from the previous set-up was
            // put away.
            Assert.Equal(1, f.Boss.R_hand_weapons.Count(w => w.ActiveSelf));
        }

        Assert.Equal([WeaponType.Katana, WeaponType.Kunai, WeaponType.Sai, WeaponType.Naginata], drawn.Order());
        Assert.True(f.Boss.isBoss && f.Boss.isArmed);
        Assert.True(f.Boss.skins[(int)StageType.MMA].ActiveSelf);
        // The fixture's boss bodies carry no BodyRenderer on their first child, unlike the mob's.
        Assert.Null(f.Boss.subRndr);
    }

    [Fact]
    public void Only_the_shown_enemy_hears_its_set_up()
    {
        f.CallForBoss();
        f.Data.SetStage(StageType.Ring);

        EnemyController.RaiseEnemySetSelfAction(EnemyType.Boss);

        // The hidden mob keeps the Street stage from the fixture's own set-up, although the record
        // now says Ring.
        Assert.Equal(StageType.Street, f.Mob.currentStage);
        Assert.Equal(StageType.Ring, f.Boss.currentStage);
    }

    [Fact]
    public void The_boss_has_twice_the_health_and_damage_of_a_mob_and_finishes_with_its_weapon()
    {
        f.StartRound();
        var (mobHp, mobDmg) = (f.Mob.maxHp, f.Mob.currDmg);
        f.CallForBoss();
        f.StartRound();
        Assert.Equal((2 * mobHp, 2 * mobDmg), (f.Boss.maxHp, f.Boss.currDmg));
        // One point of health makes the next blow decisive, so the boss goes on to its finishing
        // move.
        f.Player.SetHealth(1);

        EnemyController.RaiseTutorialEnemyDoNormalHitAction();
        f.Run(TestClips.Hit + 0.05);
        Assert.Contains("Hurt_by_weapon", f.SoundsOf(f.Player));
        // The finishing blow lands about a second after the first, plus the time to its own hit
        // frame; the sounds checked before and after this run belong to different blows.
        f.Run(1 + TestClips.FatalityHit);

        Assert.Equal(5, f.Boss.fatalityId);
        Assert.Equal(4, f.Player.deathId);
        Assert.Contains("Hurt_by_unarmed_fatality", f.SoundsOf(f.Player));
        Assert.Contains("Hit_with_weapon", f.SoundsOf(f.Boss));
    }

    [Fact]
    public void A_bare_handed_finishing_move_plays_the_weapon_cry_on_the_victim()
    {
        f.StartRound();
        f.Enemy.SetHealth(1);

        // A short press gives a normal attack, which is enough against one point of health.
        f.HoldAttack(0.05);
        f.Run(TestClips.Hit + 1 + TestClips.FatalityHit);

        Assert.Equal([new RoundFinish(RoundResult.Victory)], f.Log.Of<RoundFinish>());
        // Only the last sound matters here, since the first blow also makes the victim cry out.
        Assert.Equal("Hurt_by_weapon", f.SoundsOf(f.Enemy)[^1]);
    }

    [Fact]
    public void A_tutorial_strike_starts_an_attack_at_once_even_on_a_stunned_enemy_and_opens_no_window()
    {
        f.StartRound();
        EnemyController.RaiseEnemyHurtAction(5, 0, false, false, -1, false);
        // Confirms the stun first; otherwise the strike below would prove nothing about stunned
        // enemies.
        Assert.True(f.Enemy.isStunned);

        EnemyController.RaiseTutorialEnemyDoNormalHitAction();

        Assert.False(f.Enemy.isStunned);
        Assert.True(f.Enemy.isPerformingAttack);
        Assert.Empty(f.Log.Of<ShowCounterIcon>());
    }

    [Fact]
    public void Tutorial_mode_stops_the_decisions_and_leaving_it_starts_them_again()
    {
        f.StartRound(_attackRate: 100);
        EnemyController.RaiseTutorialEnemySetTutorialModeAction(true);
        // At a rate of 100 the first window would open after 0.1 s, so two silent seconds show the
        // decisions have stopped.
        f.Run(2);
        Assert.Empty(f.Log.Of<ShowCounterIcon>());
        Assert.True(f.Enemy.tutMode);

        EnemyController.RaiseTutorialEnemySetTutorialModeAction(false);
        // Long enough for the first decision at 0.1 s, too short for a second attack to be
        // announced.
        f.Run(0.15);

        Assert.False(f.Enemy.tutMode);
        Assert.Single(f.Log.Of<ShowCounterIcon>());
    }

    [Fact]
    public void Restoring_health_in_the_tutorial_takes_the_stage_health_without_the_boss_factor()
    {
        f.CallForBoss();
        f.StartRound();
        f.Boss.SetHealth(3);

        EnemyController.RaiseTutorialEnemyRestoreHpAction();

        Assert.Equal(f.Storage.GetEnemyHealth(), f.Boss.currHp);
        // Current health returns to the plain stage value while the maximum stays doubled, so the
        // boss's bar comes back half full.
        Assert.Equal([new EnemyUpdateHpBar(f.Storage.GetEnemyHealth(), 2 * f.Storage.GetEnemyHealth())], f.Log.Of<EnemyUpdateHpBar>());
    }

    [Fact]
    public void Leaving_the_stage_puts_the_enemy_at_the_entry_point_running()
    {
        f.StartRound();
        EnemyController.RaiseEnemyLeaveStageAction();

        // Checked without stepping the driver: the move and the run state take effect within the
        // call.
        Assert.Equal(FightScene.EntryPoint, f.Enemy.Node.Position);
        Assert.Equal(FighterAnim.RunState, f.Enemy.anim.CurrentState!.Name);
        Assert.True(f.Enemy.isOutOfScene);
    }
}
