namespace BrawlTour.Game.Tests.Progress;

/// <summary>Hears the data channels (the records marked <see cref="IDataLogged"/>) while it lives.</summary>
internal sealed class ChannelRecorder : RaiseLog
{
    public ChannelRecorder()
        : base(() => 0) => HearEvery<IDataLogged>();
}
