namespace BrawlTour.Game.Content.Bodies;

/// <summary>What covers the fists.</summary>
public enum Hands { Bare, Wraps, BoxingGloves, MmaGloves }
