using BrawlTour.Autoplay;
using BrawlTour.Composition;
using BrawlTour.Game.Fighters;
using BrawlTour.Game.Ui;
using BrawlTour.Platform;

namespace BrawlTour.Smoke.Tests;

/// <summary>
/// The bot in a window that loses the focus mid-fight: the fight waits behind the pause overlay, as it would for a
/// person, and once the window is back the bot resumes it through the overlay's button and fights on.
/// </summary>
[Collection(InProcessGame.Name)]
public sealed class AutoplayPauseTests
{
    [Fact]
    public void The_bot_back_at_the_window_resumes_a_fight_paused_behind_the_overlay()
    {
        using var dir = new TempDirectory();
        var host = HeadlessHost.Start(SceneRegistry.Default, dir.Path);
        var blows = 0;
        Action<int, int, bool, bool, int, bool> hurt = (_, _, _, _, _, _) => blows++;
        EnemyController.EnemyHurtAction += hurt;
        try
        {
            using var run = new AutoplayRun(host.App, null, 3);
            host.App.Scene.DeliverInput = run.Deliver;
            var pause = PauseController.Find(host.App.Scene)!;
            Assert.True(RunUntil(host, () => run.Bot.Screen == "fight" && blows > 0, 120), "the bot never fought");

            host.App.Scene.NotifyPause(true);
            RunUntil(host, () => false, 1);
            Assert.True(pause.IsOpen);
            var blowsWhileAway = blows;
            host.App.Scene.NotifyPause(false);

            Assert.True(RunUntil(host, () => !pause.IsOpen, 2), "the bot left the overlay open");
            Assert.True(RunUntil(host, () => blows > blowsWhileAway, 20), "the fight did not go on");
        }
        finally
        {
            EnemyController.EnemyHurtAction -= hurt;
            host.App.Stop();
        }
    }

    private static bool RunUntil(HeadlessHost _host, Func<bool> _condition, double _seconds)
    {
        for (var frame = 0; frame < _seconds / HeadlessHost.Step; frame++)
        {
            if (_condition()) return true;
            _host.StepFrame();
        }
        return _condition();
    }
}
