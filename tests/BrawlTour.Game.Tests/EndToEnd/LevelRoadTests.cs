using BrawlTour.Engine.Ui;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Tests.Progress;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Tests.EndToEnd;

/// <summary>Levels after the first, from the menu's play button to the result screen, with the real panels and fighters.</summary>
public sealed class LevelRoadTests
{
    /// <summary>A stored mid-game record: the lesson done, strong skills so that the bot's taps win quickly.</summary>
    /// <param name="_damage">Changes to the stored text, as a damaged file would have them.</param>
    private static StorageHarness Stored(Action<Data> _change, Func<string, string>? _damage = null)
    {
        var storage = new StorageHarness();
        var data = storage.Loaded().Data;
        data.IsTutorialDone = true;
        data.SetSkillLevel(SkillType.DamagePower, 40).SetSkillLevel(SkillType.HealthCapacity, 40);
        _change(data);
        var text = StorageHarness.TextOf(data);
        storage.Store(_damage is null ? text : _damage(text));
        return storage;
    }

    private static void Play(GameRun _run)
    {
        _run.Click(_run.Panel<MainPanelController>().tapToPlayButton);
        _run.Driver.Step();
    }

    [Fact]
    public void A_level_after_a_lost_one_skips_the_roulette()
    {
        using var storage = Stored(d => d.LastLevelResult = LevelResult.Defeat);
        using var run = new GameRun(storage);
        run.StartUp();

        Play(run);

        Assert.Equal([UIPanelType.Game], run.Shown);
        Assert.Equal(0, run.Log.Count<StartRoulette>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_fifth_level_of_a_stage_brings_the_boss_and_the_boss_banner(bool _repaired)
    {
        // Repaired: a damaged position, and the stage's mobs alive as if the level were its first; the level stands.
        using var storage = Stored(d =>
        {
            d.SetProgress(9, 4, StageType.Ring)
                .SetEnemies(StageType.Street, EnemyType.Deceased, EnemyType.Deceased, EnemyType.Deceased, EnemyType.Deceased, EnemyType.Deceased)
                .SetEnemies(StageType.Ring, _repaired
                    ? [EnemyType.Mob_0, EnemyType.Mob_1, EnemyType.Mob_2, EnemyType.Mob_3, EnemyType.Boss]
                    : [EnemyType.Deceased, EnemyType.Deceased, EnemyType.Deceased, EnemyType.Deceased, EnemyType.Boss]);
        }, _repaired ? t => t.Replace("\"fakeCurrentLevel\":4", "\"fakeCurrentLevel\":\"four\"", StringComparison.Ordinal) : null);
        using var run = new GameRun(storage);
        run.StartUp();

        Play(run);
        run.RunUntil(() => run.IsShown(UIPanelType.Game), 20, "the fight after the roulette");
        run.RunUntil(() => run.Log.Count(new ShowMessage(MsgType.Boss)) == 1, 20, "the boss banner");

        Assert.Equal([new EnemySetSelf(EnemyType.Boss)], run.Log.Of<EnemySetSelf>());
        Assert.True(run.Parts.Boss.SceneObject.ActiveInHierarchy);
        Assert.False(run.Parts.Mob.SceneObject.ActiveInHierarchy);
        Assert.Equal(0, run.Log.Count(new ShowMessage(MsgType.Fight)));
    }

    /// <summary>
    /// A won level fought through the buttons up to its deciding knock-out, that frame included; the record's
    /// coins and level before it, which no frame before it changes.
    /// </summary>
    private static (int Coins, int Level) WinALevel(GameRun _run)
    {
        _run.StartUp();
        var before = (_run.Data.Coins, _run.Data.CurrentLevel);
        Play(_run);
        Fight.Until(_run, () => _run.Log.Count<LevelSettled>() == 1, "deciding knock-out",
            _everyFrame: () => Assert.Equal(before, (_run.Data.Coins, _run.Data.CurrentLevel)));
        Assert.Equal(LevelResult.Victory, _run.Data.LastLevelResult);
        Assert.True(_run.Data.Coins > before.Coins);
        Assert.False(_run.IsShown(UIPanelType.Result));
        return before;
    }

    [Fact]
    public void From_the_deciding_knock_out_to_the_result_screens_buttons_every_frame_has_the_level_paid_and_moved_on_once_on_disk()
    {
        using var storage = Stored(d => d.LastLevelResult = LevelResult.Defeat);
        using var run = new GameRun(storage);
        var (_, level) = WinALevel(run);
        var paid = run.Data.Coins;

        // What a stop would leave, saving or not, frame by frame: the level paid and moved on, once.
        var result = run.Panel<ResultPanelController>();
        var frames = new List<string>();
        while (!result.nextBtn.ActiveInHierarchy)
        {
            frames.Add(run.Storage.StoredText);
            Assert.Equal((paid, level + 1), (run.Data.Coins, run.Data.CurrentLevel));
            run.Driver.Step();
        }
        Assert.True(frames.Count > 60, $"{frames.Count} frames from the knock-out to the buttons");
        Assert.Contains($"\"currentLevel\":{level + 1},", frames[0]);
        Assert.Contains($"\"coins\":{paid},", frames[0]);
        Assert.Contains("\"lastLevelResult\":0,", frames[0]);
        Assert.All(frames, text => Assert.Equal(frames[0], text));
        // The screen shows the level just fought, from the values taken before it was settled.
        Assert.Equal($"LV: {level + 1}", result.levelBarTxt.Value);
        Assert.Equal((paid - run.Log.Of<LevelSettled>()[0].Settlement.CoinsBefore).ToString(), result.rewardTxt.Value);
    }

    // Frames after the deciding knock-out: none (a quit in its own frame), one, during the views that follow it,
    // and well into the result screen.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(60)]
    [InlineData(400)]
    public void A_quit_after_the_deciding_knock_out_then_a_new_start_keeps_the_level_won_and_paid_once(int _frames)
    {
        using var storage = Stored(d => d.LastLevelResult = LevelResult.Defeat);
        using var run = new GameRun(storage);
        var (coins, level) = WinALevel(run);
        var paid = run.Data.Coins;
        run.Driver.RunFrames(_frames);

        using var again = run.Restart();
        again.StartUp();

        Assert.Equal((paid, level + 1, LevelResult.Victory), (again.Data.Coins, again.Data.CurrentLevel, again.Data.LastLevelResult));
        Assert.True(paid > coins);
    }

    [Fact]
    public void After_a_won_level_the_menu_shows_the_player_alone_the_beaten_enemy_gone_from_the_stage()
    {
        using var storage = Stored(d => d.LastLevelResult = LevelResult.Defeat);
        using var run = new GameRun(storage);
        WinALevel(run);
        var result = run.Panel<ResultPanelController>();
        run.RunUntil(() => result.menuBtn.ActiveInHierarchy, 30, "the result screen's buttons");

        run.Click(result.menuBtn.GetComponent<Button>()!);
        run.Driver.RunSeconds(1);

        Assert.Equal([UIPanelType.Main, UIPanelType.MenuBtns, UIPanelType.Info], run.Shown);
        Assert.Equal(run.Parts.Mob.entryPoint.Position, run.Parts.Mob.Node.Position);
    }
}
