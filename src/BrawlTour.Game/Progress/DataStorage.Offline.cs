using static BrawlTour.Game.Progress.BalanceMath;

namespace BrawlTour.Game.Progress;

// Coins earned per minute while the game was closed, up to a cap, collected on the main panel.
public sealed partial class DataStorage
{
    /// <summary>Coins per minute of absence: <c>moneyForMin</c> plus the OfflineEarning level, not rounded.</summary>
    public int OfflineEarnings => Add(moneyForMin, SkillLevel(SkillType.OfflineEarning));

    /// <summary>The rate after one more upgrade.</summary>
    public int NextOfflineEarnings => Add(OfflineEarnings, 1);

    public bool IsOfflineBonus() => MoneyForAllTime > 0;

    /// <summary>
    /// Turns the time since the last save (or the last collection) into <see cref="MoneyForAllTime"/>: whole
    /// minutes, at most <c>maxTimeCount</c> of them; nothing when the clock went back.
    /// </summary>
    public void CountingOfflineMoney()
    {
        MoneyForAllTime = 0;
        if (data.timeLastSession.value == 0) StampSession();
        var minutes = (clock.RealUtcNow - (DateTime)data.timeLastSession).TotalMinutes;
        if (minutes <= 0) return;
        // Whole minutes only: the fraction of a minute is cut before the rate applies.
        MoneyForAllTime = Multiply(OfflineEarnings, minutes > maxTimeCount ? maxTimeCount : Saturate(minutes));
    }

    /// <summary>
    /// Stamps the record with the real time, from which the next absence counts, unless the stamp it holds is
    /// later: a clock set ahead and back again would otherwise earn the cap once more at each turn.
    /// </summary>
    public void StampSession()
    {
        JsonDateTime now = clock.RealUtcNow;
        if (now.value > data.timeLastSession.value) data.timeLastSession = now;
    }
}
