namespace BrawlTour.Game.Content.Stages;

/// <summary>How a piece of scenery is drawn; each look is merged into meshes of its own.</summary>
internal enum SetLook
{
    /// <summary>Lit, and casting shadows: what stands near the fight.</summary>
    Solid,

    /// <summary>Lit, casting none: floors and far backdrops.</summary>
    Backdrop,

    /// <summary>Unlit and bright: lamps, windows, lanterns.</summary>
    Glow,

    /// <summary>Unlit and see-through: beams of light.</summary>
    Haze,
}
