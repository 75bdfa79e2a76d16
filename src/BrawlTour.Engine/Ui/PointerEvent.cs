using System.Numerics;

namespace BrawlTour.Engine.Ui;

/// <summary>A pointer event: which pointer, and where it is on the canvas.</summary>
public readonly record struct PointerEvent(int PointerId, Vector2 Position);
