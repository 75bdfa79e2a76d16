namespace BrawlTour.Engine.Routines;

/// <summary>Yielded by a routine to resume after this frame has been drawn.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}
