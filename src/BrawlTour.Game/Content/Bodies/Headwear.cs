namespace BrawlTour.Game.Content.Bodies;

/// <summary>What a body wears on its head.</summary>
public enum Headwear { None, Cap, Beanie, Hood, Headband }
