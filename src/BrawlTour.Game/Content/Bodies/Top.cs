namespace BrawlTour.Game.Content.Bodies;

/// <summary>The upper garment, which also colours the sleeves.</summary>
public enum Top { Bare, Tank, Tee, Hoodie, Jacket, RashGuard, Robe, Coat }
