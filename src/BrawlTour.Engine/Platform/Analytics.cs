namespace BrawlTour.Engine.Platform;

/// <summary>The analytics service of the desktop: it keeps nothing and sends nothing; starting it is one line in the log.</summary>
public static class Analytics
{
    public static bool IsInitialized { get; private set; }

    public static void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        Log.Info("analytics: local only, nothing leaves this machine");
    }
}
