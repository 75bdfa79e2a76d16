namespace BrawlTour.Game.Tests.Fighters;

/// <summary>Hears the channels the fighters raise (the records marked <see cref="IFightLogged"/>) while it lives.</summary>
internal sealed class ChannelLog : RaiseLog
{
    public ChannelLog(Func<double> _now)
        : base(_now) => HearEvery<IFightLogged>();
}
