using BrawlTour.Game.Content.Scenes;
using BrawlTour.Game.Core;
using BrawlTour.Game.Data;
using BrawlTour.Game.Fighters;
using BrawlTour.Platform;

namespace BrawlTour.Smoke.Tests;

/// <summary>
/// The headless duel as the executable makes it, stepped in this process: once a round is under way, a frame in
/// which nobody strikes (fighters breathing, the enemy deciding every tenth of a second, the HUD, the camera, the
/// animators and effects) allocates nothing at all.
/// </summary>
public sealed class FrameAllocationTests
{
    [Fact]
    public void Frames_of_a_warmed_up_round_between_blows_allocate_nothing()
    {
        using var dir = new TempDirectory();
        var host = HeadlessHost.Start("duel", dir.Path);
        Find<DuelDirector>(host).Enabled = false;
        try
        {
            Find<PlayerController>(host).dataSO.Data.IsTutorialDone = true;
            EnemyController.RaiseEnemySetSelfAction(EnemyType.Mob_0);
            GameManager.RaiseRoundPrepareAction();
            Run(host, 180);
            Find<EnemyController>(host).attackRate = -1;
            GameManager.RaiseRoundStartAction();
            Run(host, 120);

            var before = GC.GetAllocatedBytesForCurrentThread();
            Run(host, 600);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        finally
        {
            host.App.Stop();
        }
    }

    private static void Run(HeadlessHost _host, int _frames)
    {
        for (var i = 0; i < _frames; i++) _host.StepFrame();
    }

    private static T Find<T>(HeadlessHost _host) where T : class =>
        _host.App.Scene.AllObjects().Select(o => o.GetComponent<T>()).OfType<T>().First();
}
