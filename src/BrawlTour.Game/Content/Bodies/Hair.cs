namespace BrawlTour.Game.Content.Bodies;

/// <summary>Hair styles.</summary>
public enum Hair { Bald, Short, Spiky, Mohawk, Ponytail, Topknot, Long }
