namespace BrawlTour.Game.Tests.Core;

/// <summary>Hears every channel the match flow raises (the records marked <see cref="IFlowLogged"/>) while it lives.</summary>
internal sealed class FlowLog : RaiseLog
{
    public FlowLog(Func<double> _now)
        : base(_now) => HearEvery<IFlowLogged>();
}
