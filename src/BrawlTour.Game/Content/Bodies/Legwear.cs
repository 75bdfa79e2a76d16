namespace BrawlTour.Game.Content.Bodies;

/// <summary>Long trousers, boxing trunks over bare legs, or loose gi trousers.</summary>
public enum Legwear { Trousers, Trunks, Gi }
