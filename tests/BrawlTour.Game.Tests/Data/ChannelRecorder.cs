/*
 * Subscribes to four static events when constructed and writes each raise into Raised as text, in
 * the order heard. Create it after the set-up whose raises don't matter, and dispose it at the end
 * of the test: a static event keeps its subscribers, so a forgotten recorder would go on listening
 * during later tests.
 */
using BrawlTour.Game.Presentation;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Tests.Data;

using BrawlTour.Game.Data;

/// <summary>Hears the data channels while it lives, so that no test hears another's raises.</summary>
internal sealed class ChannelRecorder : IDisposable
{
    public ChannelRecorder()
    {
        Data.PlayerAddCoinAction += OnPlayerAddCoin;
        DataStorage.DataLoadedAction += OnDataLoaded;
        MainPanelController.UpdateProgressUIAction += OnUpdateProgressUI;
        StageController.ChangeStageAction += OnChangeStage;
    }

    public List<string> Raised { get; } = [];

    public void Dispose()
    {
        Data.PlayerAddCoinAction -= OnPlayerAddCoin;
        DataStorage.DataLoadedAction -= OnDataLoaded;
        MainPanelController.UpdateProgressUIAction -= OnUpdateProgressUI;
        StageController.ChangeStageAction -= OnChangeStage;
    }

    private void OnPlayerAddCoin() => Raised.Add("PlayerAddCoin");

    private void OnDataLoaded() => Raised.Add("DataLoaded");

    private void OnUpdateProgressUI() => Raised.Add("UpdateProgressUI");

    /// <summary>
    /// The stage goes into the text, so a change to the wrong stage fails a comparison.
    /// </summary>
    private void OnChangeStage(StageType _stageType) => Raised.Add($"ChangeStage {_stageType}");
}
