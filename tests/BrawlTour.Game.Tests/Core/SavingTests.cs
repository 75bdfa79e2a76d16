/*
 * Changes the coins, brings about one moment of saving and looks for the new amount in the stored
 * text. The second test takes the text written by a pause as its baseline and compares it after a
 * resume and 20 seconds of play.
 */
namespace BrawlTour.Game.Tests.Core;

/// <summary>The director saves the record when the application pauses or quits and when it is disabled or destroyed; nothing else saves.</summary>
public sealed class SavingTests
{
    [Theory]
    [InlineData("pause")]
    [InlineData("quit")]
    [InlineData("disable")]
    [InlineData("teardown")]
    public void The_record_is_saved(string _moment)
    {
        using var flow = new FlowScene();
        flow.StartUp();
        flow.Data.SetCoins(123);

        // Names other than the first three, here "teardown", fall to the last arm.
        Action act = _moment switch
        {
            "pause" => () => flow.Scene.NotifyPause(true),
            "quit" => flow.Scene.NotifyQuit,
            "disable" => () => flow.Manager.Enabled = false,
            _ => flow.Scene.Teardown,
        };
        act();

        Assert.Contains("\"coins\":123", flow.Storage.StoredText);
    }

    [Fact]
    public void Nothing_saves_on_its_own_and_resuming_changes_nothing()
    {
        using var flow = new FlowScene();
        flow.StartUp();
        flow.Scene.NotifyPause(true);
        var saved = flow.Storage.StoredText;
        // Makes the record in memory differ from the saved text, so a later write would show in
        // the comparison.
        flow.Data.SetCoins(77);

        flow.Scene.NotifyPause(false);
        flow.Play();
        flow.Driver.RunSeconds(20);

        Assert.Equal(saved, flow.Storage.StoredText);
    }
}

