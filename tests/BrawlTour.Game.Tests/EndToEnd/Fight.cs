using BrawlTour.Engine.Ui;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Tests.EndToEnd;

/// <summary>The player's side of a fight through the buttons: taps, a hold that charges every fifth move, a block tap when the counter icon shows.</summary>
internal static class Fight
{
    /// <param name="_everyFrame">Checked before every frame of the fight.</param>
    public static void UntilResult(GameRun _run, double _limit = 600, Action? _everyFrame = null) =>
        Until(_run, () => _run.IsShown(UIPanelType.Result), "result screen", _limit, _everyFrame);

    /// <summary>Fights until <paramref name="_done"/> holds, checked after every frame.</summary>
    public static void Until(GameRun _run, Func<bool> _done, string _what, double _limit = 600, Action? _everyFrame = null)
    {
        var end = _run.Now + _limit;
        var move = 0;
        void Run(double _seconds)
        {
            var until = _run.Now + _seconds - 1e-9;
            while (_run.Now < until && !_done())
            {
                _everyFrame?.Invoke();
                _run.Driver.Step();
            }
        }
        while (!_done())
        {
            Assert.True(_run.Now < end, $"no {_what} within {_limit} s (the flow waits for '{_run.Parts.GameManager.WaitingFor}')");
            if (!_run.IsShown(UIPanelType.Game))
            {
                _everyFrame?.Invoke();
                _run.Driver.Step();
                continue;
            }
            var counter = _run.Hud.counterIcon;
            var (button, hold) = counter.SceneObject.ActiveInHierarchy && counter.Color != _run.Hud.goodColor && counter.Color != _run.Hud.failColor
                ? (FightButtons.Block, 0.05)
                : (FightButtons.Attack, ++move % 5 == 0 ? 2.5 : 0.05);
            if (button == FightButtons.Block) Run(0.15);
            _run.Ui.Bindings.SetHeld(button, true);
            Run(hold);
            _run.Ui.Bindings.SetHeld(button, false);
            if (button == FightButtons.Attack) Run(0.5);
        }
    }

    /// <summary>The banners of a level of this many rounds on a non-boss level.</summary>
    public static List<MsgType> ExpectedBanners(int _rounds) =>
        [.. new[] { MsgType.Round_1, MsgType.Fight, MsgType.KO, MsgType.Round_2, MsgType.Fight, MsgType.KO, MsgType.Final_Round, MsgType.Fight, MsgType.KO }.Take(3 * _rounds)];
}
