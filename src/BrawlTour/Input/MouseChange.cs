using System.Numerics;

namespace BrawlTour.Input;

/// <summary>A press (<paramref name="Down"/>) or release of the left mouse button, with the pointer's place in the window.</summary>
public readonly record struct MouseChange(bool Down, Vector2 At);
