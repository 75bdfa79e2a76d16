using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Timing;
using BrawlTour.Game.Core;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Presentation;
using EngineScene = BrawlTour.Engine.SceneGraph.Scene;

namespace BrawlTour.Game.Tests.Presentation;

/// <summary>Exactly the requested stage shown, its sky in the scene's one environment, and which enemy body is present.</summary>
public sealed class StageTests : IDisposable
{
    private readonly EngineScene scene = new(new FakeWallClock());
    private readonly SceneEnvironment environment;
    private readonly StageController controller;
    private readonly EnemyHandler handler;
    /// <summary>
    /// Holds records, which compare by value, so an expected list can be written out and compared
    /// directly.
    /// </summary>
    private readonly List<Step> log = [];

    public StageTests()
    {
        var root = new SceneObject(scene, "Stages");
        environment = root.AddComponent<SceneEnvironment>();
        // Starts without stages; Units adds them, and their order there is the order the
        // controller walks.
        controller = root.AddComponent<StageController>();
        handler = root.AddComponent<EnemyHandler>();
        handler.mob = new SceneObject(scene, "Mob", root);
        handler.boss = new SceneObject(scene, "Boss", root);
        GameManager.StageIsSetAction += StageIsSetReaction;
    }

    /// <summary>
    /// The event is static, so the handler must be removed or later answers would still reach this
    /// instance.
    /// </summary>
    public void Dispose()
    {
        GameManager.StageIsSetAction -= StageIsSetReaction;
        scene.Teardown();
    }

    /// <summary>
    /// Reads the sky at the moment of the answer. A sky applied only after the answer would be
    /// logged as the old one.
    /// </summary>
    private void StageIsSetReaction() => log.Add(new StageIsSet(SkyOf(environment.SkyBox)));

    /// <summary>The stage whose sky this is, or null for the scene's own.</summary>
    private StageType? SkyOf(SkyBoxMaterial sky) => controller.stages.Find(u => ReferenceEquals(u.skyBoxMaterial, sky))?.StageType;

    /// <summary>Units in the given order, each logging when its object is shown or hidden.</summary>
    private void Units(params (StageType Type, bool Shown)[] _units)
    {
        // Each unit gets its log component and its starting visibility before scene.Begin.
        // Whatever beginning the scene logs is dropped by the clear in Change. Called with no
        // arguments, it only begins the scene.
        foreach (var (type, shown) in _units)
        {
            var o = new SceneObject(scene, type.ToString(), environment.SceneObject);
            var unit = o.AddComponent<StageUnit>();
            unit.stageType = type;
            unit.sceneEnvironment = environment;
            o.AddComponent(new ShowLog { Log = log, Stage = type });
            o.SetActive(shown);
            controller.stages.Add(unit);
        }
        scene.Begin();
    }

    // What the stages and the controller did, in order.
    private abstract record Step;

    private sealed record Show(StageType Stage) : Step;

    private sealed record Hide(StageType Stage) : Step;

    /// <summary>The controller's answer, with the stage whose sky the scene then had (null: the scene's own).</summary>
    private sealed record StageIsSet(StageType? Sky) : Step;

    /// <summary>
    /// Turns the activation of its object into log entries, so a stage that is left alone writes
    /// nothing.
    /// </summary>
    private sealed class ShowLog : Component
    {
        public List<Step> Log { get; init; } = null!;

        public StageType Stage { get; init; }

        protected override void OnEnable() => Log.Add(new Show(Stage));

        protected override void OnDisable() => Log.Add(new Hide(Stage));
    }

    /// <summary>
    /// Returns a copy, because the next call clears the shared list.
    /// </summary>
    private List<Step> Change(StageType _stageType)
    {
        log.Clear();
        StageController.RaiseChangeStageAction(_stageType);
        return [.. log];
    }

    private List<StageType> Shown() => [.. controller.stages.Where(u => u.SceneObject.ActiveSelf).Select(u => u.StageType)];

    [Fact]
    public void A_new_stage_is_shown_with_its_sky_and_the_old_one_hidden_in_list_order_then_answered_once()
    {
        Units((StageType.Street, true), (StageType.Ring, false), (StageType.MMA, false), (StageType.Shaolin, false));
        environment.SkyBox = controller.stages[0].skyBoxMaterial;

        // Street is first in the list, so it is hidden before Ring is shown.
        Assert.Equal([new Hide(StageType.Street), new Show(StageType.Ring), new StageIsSet(StageType.Ring)], Change(StageType.Ring));
        // On the way back the same walk shows Street before it hides Ring: the order follows the
        // list, not a rule of hiding first.
        Assert.Equal([new Show(StageType.Street), new Hide(StageType.Ring), new StageIsSet(StageType.Street)], Change(StageType.Street));
        Assert.Equal([StageType.Street], Shown());
    }

    [Fact]
    public void The_stage_already_shown_is_left_alone_and_its_sky_not_applied_again()
    {
        Units((StageType.Street, false), (StageType.Ring, false));
        Change(StageType.Ring);
        // A sky that belongs to no unit, so SkyOf gives null and the log shows whether the request
        // replaced it.
        var changedByHand = new SkyBoxMaterial();
        environment.SkyBox = changedByHand;

        Assert.Equal([new StageIsSet(null)], Change(StageType.Ring));
        Assert.Same(changedByHand, environment.SkyBox);
        Assert.Equal([StageType.Ring], Shown());
    }

    [Fact]
    public void With_several_stages_shown_one_request_leaves_only_its_own()
    {
        Units((StageType.Street, true), (StageType.Ring, true), (StageType.MMA, true), (StageType.Shaolin, false));

        // Three units go dark in one pass, and the answer still comes only once, after the last
        // change.
        Assert.Equal([new Hide(StageType.Street), new Hide(StageType.Ring), new Hide(StageType.MMA), new Show(StageType.Shaolin), new StageIsSet(StageType.Shaolin)], Change(StageType.Shaolin));
        Assert.Equal([StageType.Shaolin], Shown());
    }

    [Fact]
    public void A_stage_without_a_unit_hides_everything_keeps_the_sky_and_still_answers()
    {
        Units((StageType.Street, false), (StageType.Ring, false));
        Change(StageType.Street);

        // No unit matches Shaolin, so only the hiding is logged, and the answer reports Street's
        // sky because nothing replaced it.
        Assert.Equal([new Hide(StageType.Street), new StageIsSet(StageType.Street)], Change(StageType.Shaolin));
        Assert.Empty(Shown());
        Assert.Same(controller.stages[0].skyBoxMaterial, environment.SkyBox);
    }

    [Fact]
    public void Before_the_first_stage_the_scene_keeps_its_own_sky()
    {
        // Street is active without ever having been requested, so its sky has not been applied.
        Units((StageType.Street, true), (StageType.Ring, false));
        var own = environment.SkyBox;

        Change(StageType.Street); // already shown: nothing applied
        Assert.Same(own, environment.SkyBox);
        Change(StageType.Ring);
        Assert.Same(controller.stages[1].skyBoxMaterial, environment.SkyBox);
    }

    // Each row: the channels raised in turn, then which bodies are shown (mob, boss).
    [Theory]
    [InlineData("mob", true, false)]
    [InlineData("boss", false, true)]
    [InlineData("mob mob", true, false)]
    [InlineData("boss boss", false, true)]
    [InlineData("boss mob", true, false)]
    [InlineData("mob hide", false, false)]
    [InlineData("boss hide", false, true)]
    [InlineData("mob hide boss", false, true)]
    public void The_called_enemy_body_is_the_one_shown(string _calls, bool _mobShown, bool _bossShown)
    {
        // These rows need no stages; the call only begins the scene.
        Units();
        foreach (var call in _calls.Split(' '))
        {
            // The default branch is "hide", which affects the mob alone: after "boss hide" the
            // boss is still shown.
            switch (call)
            {
                case "mob": EnemyHandler.RaiseCallForMobAction(); break;
                case "boss": EnemyHandler.RaiseCallForBossAction(); break;
                default: EnemyHandler.RaiseHideMobAfterFakeHitAction(); break;
            }
        }
        Assert.Equal(_mobShown, handler.mob.ActiveSelf);
        // Checked next to the mob in every row, so a call that shows one body without hiding the
        // other fails.
        Assert.Equal(_bossShown, handler.boss.ActiveSelf);
    }
}
