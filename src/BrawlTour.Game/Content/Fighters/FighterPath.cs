using BrawlTour.Engine.SceneGraph;

namespace BrawlTour.Game.Content.Fighters;

/// <summary>
/// A fighter's way onto the stage: off stage, the short jump's start, the long jump's start, the fighting
/// spot, and how high each jump rises.
/// </summary>
public sealed record FighterPath(Node Entry, Node ShortJump, Node LongJump, Node Stand, float ShortJumpPower, float LongJumpPower);
