using BrawlTour.Game.Presentation;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Tests.Progress;

/// <summary>Hears the data channels while it lives.</summary>
internal sealed class ChannelRecorder : RaiseLog
{
    public ChannelRecorder()
        : base(() => 0)
    {
        Hear<Action>(h => Data.PlayerAddCoinAction += h, h => Data.PlayerAddCoinAction -= h, () => Add(new PlayerAddCoin()));
        Hear<Action>(h => DataStorage.DataLoadedAction += h, h => DataStorage.DataLoadedAction -= h, () => Add(new DataLoaded()));
        Hear<Action>(h => MainPanelController.UpdateProgressUIAction += h, h => MainPanelController.UpdateProgressUIAction -= h, () => Add(new UpdateProgressUI()));
        Hear<Action<StageType>>(h => StageController.ChangeStageAction += h, h => StageController.ChangeStageAction -= h, s => Add(new ChangeStage(s)));
    }
}
