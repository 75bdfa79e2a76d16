/*
 * Checks the rules the player's record keeps: which enemy is drawn, how a level's result moves the
 * stage on, and how coins, weapon experience, skins and skills change. xUnit builds the class anew
 * for each test, so the constructor seeds the random generator and loads a first-run record from
 * an empty directory, which Dispose deletes. A level is a draw followed by a result, in that
 * order, because the victory marks as beaten the enemy the draw stored. Tests that listen to
 * channels create their recorder after the set-up, so that it hears nothing but the step under
 * test.
 */
using BrawlTour.Engine.Randomness;
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Tests.Progress;

public sealed class StageProgressTests : IDisposable
{
    private readonly StorageHarness harness = new();
    private readonly Data data;

    public StageProgressTests()
    {
        // The generator is static and shared, so it is seeded again for each test to make the
        // draws repeat.
        GameRandom.Seed(7);
        data = harness.Loaded().Data;
    }

    public void Dispose() => harness.Dispose();

    /// <summary>
    /// This is the record's own list, not a copy: the tests below clear and overwrite it to put a
    /// stage into a given state.
    /// </summary>
    private List<EnemyType> Enemies(StageType stage) => data.GetStageByType(stage)!.GetStageEnemies;

    /// <summary>One level as the game plays it: the enemy is drawn at the start and beaten at the end.</summary>
    private void WinLevel()
    {
        // The draw stores its enemy in currentEnemyType. Without it the victory would name the
        // enemy of the level before, already gone from the list, and nobody would be marked.
        data.GetRandomAliveEnemyType();
        data.UpdateStageProgress(LevelResult.Victory);
    }

    [Fact]
    public void A_first_run_record_starts_at_the_beginning_with_everything_on()
    {
        Assert.Equal(
            (SkinType.Default, WeaponType.Fists, StageType.Street, 0, 0, EnemyType.Deceased, LevelResult.Victory, 0),
            (data.CurrentSkinType, data.CurrentWeaponType, data.CurrentStageType, data.CurrentLevel, data.FakeCurrentLevel,
                data.currentEnemyType, data.LastLevelResult, data.Coins));
        Assert.Equal((false, true, true, true), (data.IsTutorialDone, data.IsBgmOn, data.IsSfxOn, data.IsVibrationOn));
        Assert.Equal(
            [(SkillType.HealthCapacity, 1), (SkillType.DamagePower, 1), (SkillType.OfflineEarning, 1)],
            data.skills.Select(skill => (skill.ConcreteSkillType, skill.Level)));
        // Four stages of five levels make the 20 victories of one full tour.
        Assert.Equal((4, 5), (data.StageMaxCount, data.LevelMaxCount));
        // Built directly instead of loaded, so the zero cannot come from the load.
        Assert.Equal(0, new Data([], [], []).TimeLastSession.value);
    }

    [Theory]
    [InlineData(new[] { EnemyType.Deceased, EnemyType.Mob_1, EnemyType.Deceased, EnemyType.Mob_3, EnemyType.Boss },
        new[] { EnemyType.Mob_1, EnemyType.Mob_3 })]
    [InlineData(new[] { EnemyType.Mob_0, EnemyType.Mob_1, EnemyType.Mob_2, EnemyType.Mob_3, EnemyType.Boss },
        new[] { EnemyType.Mob_0, EnemyType.Mob_1, EnemyType.Mob_2, EnemyType.Mob_3 })]
    [InlineData(new[] { EnemyType.Deceased, EnemyType.Deceased, EnemyType.Deceased, EnemyType.Deceased, EnemyType.Boss },
        new[] { EnemyType.Boss })]
    [InlineData(new[] { EnemyType.Deceased, EnemyType.Deceased, EnemyType.Deceased, EnemyType.Deceased, EnemyType.Deceased },
        new[] { EnemyType.Boss })]
    public void The_boss_is_drawn_only_once_every_mob_of_the_stage_is_beaten(EnemyType[] street, EnemyType[] possible)
    {
        Enemies(StageType.Street).Clear();
        Enemies(StageType.Street).AddRange(street);

        // If four mobs are equally likely, 200 draws miss one of them with a chance of about 4 ×
        // 0.75^200, or 1 in 10^25, so the set of drawn enemies is complete.
        var drawn = Enumerable.Range(0, 200).Select(_ =>
        {
            var enemy = data.GetRandomAliveEnemyType();
            Assert.Equal(enemy, data.currentEnemyType);
            return enemy;
        }).ToHashSet();

        Assert.Equal(possible.ToHashSet(), drawn);
        // Drawing an enemy must not mark it; the list is compared in order and stays as it was
        // set.
        Assert.Equal(street, Enemies(StageType.Street));
    }

    [Fact]
    public void The_fifth_victory_moves_on_to_the_next_stage()
    {
        // Four wins beat the four mobs in whatever order they were drawn, which leaves the boss
        // for the fifth level.
        for (var i = 0; i < 4; i++) WinLevel();
        Assert.Equal(EnemyType.Boss, data.GetRandomAliveEnemyType());
        using var channels = new ChannelRecorder();

        data.UpdateStageProgress(LevelResult.Victory);

        Assert.Equal((5, 0, StageType.Ring), (data.CurrentLevel, data.FakeCurrentLevel, data.CurrentStageType));
        Assert.All(Enemies(StageType.Street), enemy => Assert.Equal(EnemyType.Deceased, enemy));
        Assert.Equal(BuiltInAliveList, Enemies(StageType.Ring));
        // The record moves on its own; the views are told when asked.
        Assert.Empty(channels.Raises);
        data.ShowStageProgress();
        Assert.Equal<Raise>([new UpdateProgressUI(), new ChangeStage(StageType.Ring)], channels.Raises);
    }

    [Fact]
    public void The_twentieth_victory_starts_the_tour_again_with_every_enemy_alive()
    {
        for (var won = 1; won <= 20; won++)
        {
            WinLevel();
            // The level within the stage is the remainder by 5 and the stage is the quotient,
            // wrapped at 4. For 7 wins that is level 2 of stage 1; for 20 it is level 0 of stage 0
            // again.
            Assert.Equal((won % 5, (StageType)(won / 5 % 4)), (data.FakeCurrentLevel, data.CurrentStageType));
            // The stage just finished stays beaten until the tour ends. The 20th win is left out
            // because it revives all the stages, as the last assertion checks.
            if (won % 5 == 0 && won < 20) Assert.All(Enemies((StageType)(won / 5 - 1)), e => Assert.Equal(EnemyType.Deceased, e));
        }

        Assert.Equal((20, 0, StageType.Street), (data.CurrentLevel, data.FakeCurrentLevel, data.CurrentStageType));
        Assert.All(data.stages, stage => Assert.Equal(BuiltInAliveList, stage.GetStageEnemies));
    }

    [Theory]
    [InlineData(LevelResult.Defeat)]
    [InlineData(LevelResult.Skip)]
    public void A_lost_level_changes_nothing_and_still_tells_the_progress_display_and_the_scenery(LevelResult result)
    {
        WinLevel();
        WinLevel();
        data.GetRandomAliveEnemyType();
        // Taken after the draw, which writes to the record itself. Comparing the JSON text covers
        // what a save would hold.
        var before = StorageHarness.TextOf(data);
        using var channels = new ChannelRecorder();

        data.UpdateStageProgress(result);
        data.ShowStageProgress();

        Assert.Equal(before, StorageHarness.TextOf(data));
        Assert.Equal<Raise>([new UpdateProgressUI(), new ChangeStage(StageType.Street)], channels.Raises);
    }

    [Fact]
    public void A_victory_over_an_enemy_missing_from_the_stage_marks_nobody()
    {
        // Index 2 is the place of Mob_2 in the built-in list.
        Enemies(StageType.Street)[2] = EnemyType.Deceased;
        data.SetCurrentEnemy(EnemyType.Mob_2); // as a record saved right after beating Mob_2

        data.UpdateStageProgress(LevelResult.Victory);

        Assert.Equal([EnemyType.Mob_0, EnemyType.Mob_1, EnemyType.Deceased, EnemyType.Mob_3, EnemyType.Boss], Enemies(StageType.Street));
        // The win still counts as a level although no enemy was marked.
        Assert.Equal(1, data.CurrentLevel);
    }

    [Fact]
    public void Coins_change_by_the_amount_and_tell_once_and_stop_at_the_ends_of_the_range()
    {
        data.AddCoins(100);
        using var channels = new ChannelRecorder();

        data.AddCoins(-60);
        Assert.Equal(40, data.Coins);
        Assert.Equal([new PlayerAddCoin()], channels.Raises);

        // 40 + int.MaxValue would wrap round to a negative number; the sum is held at the top
        // instead.
        data.AddCoins(int.MaxValue);
        Assert.Equal(int.MaxValue, data.Coins);
        // The first addition gives int.MaxValue + int.MinValue = -1, still in range. The second
        // one would fall below the range and is held at its lower end.
        data.AddCoins(int.MinValue);
        data.AddCoins(int.MinValue);
        Assert.Equal(int.MinValue, data.Coins);
    }

    [Fact]
    public void Experience_unlocks_a_weapon_at_100_and_beyond()
    {
        var katana = data.GetWeaponByType(WeaponType.Katana)!;
        katana.SetExp(80);

        katana.AddExp();
        Assert.Equal((100, 100, true), (katana.CurrentExp, katana.ExpToUnlock, katana.IsReadyToUnlock));
        katana.Unlock();
        // An unlocked weapon is no longer ready to unlock, though its experience still meets the
        // threshold.
        Assert.Equal((true, false), (katana.IsUnlocked, katana.IsReadyToUnlock));
        katana.Unlock();
        Assert.True(katana.IsUnlocked);

        var kunai = data.GetWeaponByType(WeaponType.Kunai)!;
        kunai.SetExp(90); // only a damaged save holds experience that is no multiple of 20
        // 90 + 20 = 110 steps over 100 without being equal to it, so readiness has to mean "at
        // least".
        kunai.AddExp();
        Assert.True(kunai.IsReadyToUnlock);
    }

    [Fact]
    public void Buying_a_skin_and_upgrading_a_skill_change_only_their_own_state()
    {
        var skin = data.GetSkinByType(SkinType.Type_1)!;
        skin.BuySkin();
        data.GetSkill(SkillType.DamagePower)!.UpgradeSkill();

        Assert.Equal((true, 900), (skin.IsUnlocked, skin.Cost));
        // The skills keep the order of the first-run record, so the middle one is DamagePower.
        Assert.Equal([1, 2, 1], data.skills.Select(s => s.Level));
        Assert.Null(new Data([], [], []).GetSkinByType(SkinType.Default));
    }

    /// <summary>
    /// Builds a new list at each call, so a test that changes one cannot spoil the expected value
    /// of another.
    /// </summary>
    private static List<EnemyType> BuiltInAliveList => [EnemyType.Mob_0, EnemyType.Mob_1, EnemyType.Mob_2, EnemyType.Mob_3, EnemyType.Boss];
}
