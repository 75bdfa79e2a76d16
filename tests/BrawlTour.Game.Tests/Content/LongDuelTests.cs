using BrawlTour.Engine.Platform;
using BrawlTour.Engine.Randomness;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Timing;
using BrawlTour.Game.Content.Scenes;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Fighters;
using Xunit.Abstractions;

namespace BrawlTour.Game.Tests.Content;

/// <summary>
/// Ten minutes of the duel with the authored clips on each seed, the player's counters pressed at every delay
/// from the frame the icon shows to past the blow: no enemy attack is lost, no fighter is left unable to act and
/// every counter launched while the icon showed meets the announced blow.
/// </summary>
public sealed class LongDuelTests(ITestOutputHelper output) : IDisposable
{
    private const int Minutes = 10;

    private readonly FakeWallClock clock = new();
    private Scene? scene;

    public void Dispose() => scene?.Teardown();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Ten_minutes_of_duel_lose_no_blow_and_leave_no_fighter_stuck(int seed)
    {
        GameRandom.Seed(seed);
        scene = new Scene(clock);
        var driver = new HeadlessDriver(scene, clock);
        var setup = DuelSetup.Random();
        DuelScene.Build(scene, new DataStorage(), Path.Combine(AppContext.BaseDirectory, "assets"), setup);
        var player = Find<PlayerController>();
        var enemy = Find<EnemyController>();
        // Delays of 0 to 35 frames in turn: at once, through the enemy's wind-up, to after its blow.
        using var watch = new DuelWatch(player, enemy, n => n * 7 % 36);

        for (var frame = 0; frame < Minutes * 60 * 60; frame++)
        {
            watch.BeforeFrame();
            driver.Step();
            watch.AfterFrame(driver.Delta);
        }

        output.WriteLine($"seed {seed} {setup}: enemy attacks {watch.EnemyAttacks}, lost {watch.LostEnemyAttacks}; stuck {watch.StuckFlags}; " +
            $"icons {watch.IconsShown}, counters {watch.CountersLaunched}, met {watch.CountersMet}, missed {watch.CountersMissed}, cut short by a knock-out {watch.CountersCutShort}");
        Assert.Equal(0, watch.LostEnemyAttacks);
        Assert.Empty(watch.Stuck);
        Assert.Equal(0, watch.CountersMissed);
        Assert.Equal(watch.CountersLaunched, watch.CountersMet + watch.CountersCutShort + (watch.CounterAwaitsBlow ? 1 : 0));
        Assert.True(watch.CountersMet > 0, "no counter met a blow");
    }

    private T Find<T>() where T : class => scene!.AllObjects().Select(o => o.GetComponent<T>()).OfType<T>().First();
}
