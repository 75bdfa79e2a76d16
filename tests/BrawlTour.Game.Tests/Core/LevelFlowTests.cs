/*
 * Plays levels in a FlowScene and checks the log of raises they leave behind: which ones, in what
 * order and at what time. Each test builds its own scene, runs StartUp and then Play; FightRound
 * and RunUntil carry the level on from there. Most tests clear the log between StartUp and Play,
 * so that the level's raises stand alone. Times are checked as ranges: 1e-6 on either side for
 * rounding, and a Frame for each wait that may end one frame late.
 */
using BrawlTour.Game.Core;
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Tests.Core;

/// <summary>A level from the play button to the result screen: the roulette, the rounds, the banners and the end.</summary>
public sealed class LevelFlowTests
{
    private const double Frame = FlowScene.Frame;

    private static void TutorialDone(Data d) => d.IsTutorialDone = true;

    /// <summary>
    /// A lost last level makes the next one open without the roulette, so the timing tests find
    /// RoundPrepare in the log as soon as Play returns.
    /// </summary>
    private static void AfterALoss(Data d)
    {
        TutorialDone(d);
        d.LastLevelResult = LevelResult.Defeat;
    }

    [Fact]
    public void A_first_level_opens_with_the_roulette_landing_on_the_enemy_that_is_set()
    {
        using var flow = new FlowScene();
        flow.StartUp();
        flow.Log.Clear();

        flow.Play();

        var enemy = flow.Data.currentEnemyType;
        Assert.Equal([new ChangeStage(StageType.Street), new CallForMob(), new EnemySetSelf(enemy), new ShowUIPanels(UIPanelType.Roulette), new StartRoulette(enemy)],
            flow.Log.Raises);
        // The roulette holds the stage for 4 s, counted from the first raise of the level, and the
        // game panel may follow one frame late.
        var fight = flow.RunUntil(new ShowUIPanels(UIPanelType.Game), 10);
        Assert.InRange(fight - flow.Log.Entries[0].Time, 4 - 1e-6, 4 + Frame + 1e-6);
    }

    [Fact]
    public void A_level_after_a_lost_one_skips_the_roulette_and_its_first_round_begins_inside_the_press()
    {
        using var flow = new FlowScene(AfterALoss);
        flow.StartUp();
        flow.Log.Clear();

        flow.Play();

        var enemy = flow.Data.currentEnemyType;
        // The whole log is compared in order, so an extra raise fails the test just as a missing
        // one does. RoundPrepare and the first banner are already there without a RunUntil.
        Assert.Equal([new ChangeStage(StageType.Street), new CallForMob(), new EnemySetSelf(enemy), new ShowUIPanels(UIPanelType.Game), new PlayerResetRounds(), new EnemyResetRounds(),
            new CamLookAtArena(), new RoundPrepare(), new ShowMessage(MsgType.Round_1)], flow.Log.Raises);
        Assert.Equal(0, flow.Log.Count<StartRoulette>());
    }

    [Fact]
    public void The_boss_level_calls_the_boss_before_the_draw_and_announces_every_round_as_the_boss()
    {
        using var flow = new FlowScene(d =>
        {
            TutorialDone(d);
            // Four levels won and position 4, the last of the stage's five places, with the four
            // mobs beaten: only the boss is left to fight.
            d.SetProgress(4, 4, StageType.Street)
                .SetEnemies(StageType.Street, EnemyType.Deceased, EnemyType.Deceased, EnemyType.Deceased, EnemyType.Deceased, EnemyType.Boss);
        });
        flow.StartUp();
        flow.Log.Clear();

        flow.Play();
        // Win, loss, win forces a third round, so the boss banner is checked after Final_Round as
        // well. It stands in the place where other levels show Fight.
        flow.FightRound(RoundResult.Victory);
        flow.FightRound(RoundResult.Defeat);
        flow.FightRound(RoundResult.Victory);
        flow.RunUntil(new ShowUIPanels(UIPanelType.Result), 30);

        Assert.Equal([new ChangeStage(StageType.Street), new CallForBoss(), new EnemySetSelf(EnemyType.Boss)], flow.Log.Raises.Take(3));
        Assert.Equal(0, flow.Log.Count<CallForMob>());
        Assert.Equal([MsgType.Round_1, MsgType.Boss, MsgType.KO, MsgType.Round_2, MsgType.Boss, MsgType.KO, MsgType.Final_Round, MsgType.Boss, MsgType.KO], Banners(flow));
    }

    // Round results in order → banners, the rounds-left marks each side was told, the level's result, the
    // last camera move and the sounds of the level.
    public static TheoryData<RoundResult[], MsgType[], Raise[], LevelResult, Raise, string> Levels => new()
    {
        { [RoundResult.Victory, RoundResult.Victory], [MsgType.Round_1, MsgType.Fight, MsgType.KO, MsgType.Round_2, MsgType.Fight, MsgType.KO],
            [new EnemyUpdateRounds(1), new EnemyUpdateRounds(0)], LevelResult.Victory, new CamLookAtPlayer(), "One Fight Two Fight Victory" },
        { [RoundResult.Defeat, RoundResult.Defeat], [MsgType.Round_1, MsgType.Fight, MsgType.KO, MsgType.Round_2, MsgType.Fight, MsgType.KO],
            [new PlayerUpdateRounds(1), new PlayerUpdateRounds(0)], LevelResult.Defeat, new CamLookAtEnemy(), "One Fight Two Fight" },
        { [RoundResult.Victory, RoundResult.Defeat, RoundResult.Victory],
            [MsgType.Round_1, MsgType.Fight, MsgType.KO, MsgType.Round_2, MsgType.Fight, MsgType.KO, MsgType.Final_Round, MsgType.Fight, MsgType.KO],
            [new EnemyUpdateRounds(1), new PlayerUpdateRounds(1), new EnemyUpdateRounds(0)], LevelResult.Victory, new CamLookAtPlayer(), "One Fight Two Fight Fight Victory" },
        { [RoundResult.Defeat, RoundResult.Victory, RoundResult.Defeat],
            [MsgType.Round_1, MsgType.Fight, MsgType.KO, MsgType.Round_2, MsgType.Fight, MsgType.KO, MsgType.Final_Round, MsgType.Fight, MsgType.KO],
            [new PlayerUpdateRounds(1), new EnemyUpdateRounds(1), new PlayerUpdateRounds(0)], LevelResult.Defeat, new CamLookAtEnemy(), "One Fight Two Fight Fight" },
    };

    /// <summary>
    /// Each side's mark counts down as it loses rounds, and the level ends when one reaches 0. For
    /// Victory, Defeat, Victory the enemy is told 1, the player 1, then the enemy 0, which makes
    /// the level a Victory after three rounds. Two equal results end it after two rounds.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_is_a_best_of_three(RoundResult[] _rounds, MsgType[] _banners, Raise[] _marks, LevelResult _result, Raise _camera, string _sounds)
    {
        using var flow = new FlowScene(TutorialDone);
        flow.StartUp();
        flow.Log.Clear();

        flow.Play();
        foreach (var round in _rounds) flow.FightRound(round);
        var result = flow.RunUntil(new ShowUIPanels(UIPanelType.Result), 30);

        Assert.Equal(_banners, Banners(flow));
        Assert.Equal(_marks, flow.Log.Raises.Where(r => r is PlayerUpdateRounds or EnemyUpdateRounds));
        Assert.Equal(_result, flow.Data.LastLevelResult);
        Assert.Equal(_sounds, string.Join(" ", flow.Sounds));
        // The result screen comes when the camera has reached the winner's view.
        var last = flow.Log.Entries.Last(e => e.Raise is ICameraMove);
        Assert.Equal(_camera, last.Raise);
        Assert.InRange(result - last.Time, flow.StandIns.CameraSeconds - 1e-6, flow.StandIns.CameraSeconds + Frame + 1e-6);
        // Guards against a round begun after the level was decided: two equal results must leave
        // the count at 2.
        Assert.Equal(_rounds.Length, flow.Manager.roundCount);
    }

    // arena move 1.0 ─ banner 1.5 ─ both ready 0.5 (already) ─ Fight banner 1.5 ─ fight; each flag wait may cost a frame
    // knock-out: fatality view 2.0 ─ KO banner 1.5 (already) ─ next round
    [Fact]
    public void A_round_waits_for_the_camera_the_banner_and_both_fighters_in_turn()
    {
        using var flow = new FlowScene(AfterALoss);
        // The three waits have different lengths so that the result shows which one decided. They
        // run side by side: the banner's 1.5 s outlasts the camera's 1 s and the fighters' 0.5 s,
        // so Fight is due at 1.5 s, not at the sum of 3 s.
        flow.StandIns.CameraSeconds = 1;
        flow.StandIns.MessageSeconds = 1.5;
        flow.StandIns.ReadySeconds = 0.5;
        flow.StartUp();

        flow.Play();
        var start = flow.Log.TimeOf(new RoundPrepare())!.Value;
        var fightBanner = flow.RunUntil(new ShowMessage(MsgType.Fight), 10);
        var fight = flow.RunUntil(new RoundStart(), 10);
        Assert.InRange(fightBanner - start, 1.5 - 1e-6, 1.5 + 3 * Frame + 1e-6);
        Assert.InRange(fight - fightBanner, 1.5 - 1e-6, 1.5 + Frame + 1e-6);

        // Now the camera is slower than the KO banner, 2 s against 1.5 s, so the next round must
        // come after 2 s. Waiting for one after the other would give 3.5 s.
        flow.StandIns.CameraSeconds = 2;
        GameManager.RaiseRoundFinishAction(RoundResult.Victory);
        var knockOut = flow.Now;
        var next = flow.RunUntil(new ShowMessage(MsgType.Round_2), 10);
        Assert.InRange(next - knockOut, 2 - 1e-6, 2 + 2 * Frame + 1e-6);
    }

    [Fact]
    public void A_camera_report_nobody_waits_for_does_not_shorten_the_next_round_start()
    {
        using var flow = new FlowScene(AfterALoss);
        // A short banner and fighters ready at once leave the camera as the longest wait. If the
        // early report were still counted, the Fight banner would come after about 0.2 s instead
        // of 1 s.
        flow.StandIns.MessageSeconds = 0.2;
        flow.StandIns.ReadySeconds = 0;
        flow.StandIns.CameraSeconds = 1;
        flow.StartUp();

        GameManager.RaiseCamMoveDoneAction(); // the walk-back's move, reported while the menu shows
        flow.Play();
        var start = flow.Log.TimeOf(new RoundPrepare())!.Value;
        var fightBanner = flow.RunUntil(new ShowMessage(MsgType.Fight), 10);

        Assert.InRange(fightBanner - start, 1 - 1e-6, 1 + 3 * Frame + 1e-6);
    }

    private static List<MsgType> Banners(FlowScene _flow) => [.. _flow.Log.Of<ShowMessage>().Select(m => m.Message)];
}
