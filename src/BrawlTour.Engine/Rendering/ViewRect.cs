namespace BrawlTour.Engine.Rendering;

/// <summary>Part of the window a camera draws into, in fractions of its size from the top-left corner.</summary>
public readonly record struct ViewRect(float X, float Y, float Width, float Height)
{
    public static readonly ViewRect Full = new(0f, 0f, 1f, 1f);
}
