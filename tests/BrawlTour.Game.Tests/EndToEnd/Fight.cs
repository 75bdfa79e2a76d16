using BrawlTour.Engine.Ui;

namespace BrawlTour.Game.Tests.EndToEnd;

using BrawlTour.Game.Data;

/// <summary>The player's side of a fight through the buttons: taps, a hold that charges every fifth move, a block tap when the counter icon shows.</summary>
internal static class Fight
{
    public static void UntilResult(GameRun _run, double _limit = 600)
    {
        var end = _run.Now + _limit;
        var move = 0;
        while (!_run.IsShown(UIPanelType.Result))
        {
            Assert.True(_run.Now < end, $"no result screen within {_limit} s (the flow waits for '{_run.Parts.GameManager.WaitingFor}')");
            if (!_run.IsShown(UIPanelType.Game))
            {
                _run.Driver.Step();
                continue;
            }
            if (_run.Hud.counterIcon.SceneObject.ActiveInHierarchy && _run.Hud.counterIcon.Color != _run.Hud.goodColor && _run.Hud.counterIcon.Color != _run.Hud.failColor)
            {
                _run.Driver.RunSeconds(0.15);
                _run.Tap(ButtonBindings.Block);
                continue;
            }
            if (++move % 5 == 0) _run.Hold(ButtonBindings.Attack, 2.5);
            else _run.Tap(ButtonBindings.Attack);
            _run.Driver.RunSeconds(0.5);
        }
    }

    /// <summary>The banners of a level of this many rounds on a non-boss level.</summary>
    public static List<string> ExpectedBanners(int _rounds) =>
        [.. new[] { "Round_1", "Fight", "KO", "Round_2", "Fight", "KO", "Final_Round", "Fight", "KO" }.Take(3 * _rounds)];
}
