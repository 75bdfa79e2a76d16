using BrawlTour.Engine;

namespace BrawlTour.Game.Content.Bodies;

/// <summary>How one body looks: its colours, clothes and the extras that set it apart.</summary>
public sealed record BodyLook
{
    public required string Name { get; init; }
    public Color Skin { get; init; } = Color.FromHex("#d9a27a");
    public Hair Hair { get; init; } = Hair.Short;
    public Color HairColor { get; init; } = Color.FromHex("#2a1d16");
    public Headwear Headwear { get; init; }
    public Color HeadwearColor { get; init; } = Color.FromHex("#c8102e");
    public Top Top { get; init; } = Top.Tee;
    public Color TopColor { get; init; } = Color.FromHex("#ffffff");

    /// <summary>Cuffs, collars, stripes down the sleeves and the jacket's shirt.</summary>
    public Color TrimColor { get; init; } = Color.FromHex("#202020");
    public Legwear Legwear { get; init; }
    public Color PantsColor { get; init; } = Color.FromHex("#2b3a55");
    public Color ShoesColor { get; init; } = Color.FromHex("#1c1c1c");
    public Hands Hands { get; init; } = Hands.Wraps;
    public Color GlovesColor { get; init; } = Color.FromHex("#f2f2f2");
    public Color? BeltColor { get; init; }

    /// <summary>A wide champion's belt with a gold plate instead of a plain one.</summary>
    public bool ChampionBelt { get; init; }
    public Color? ShoulderPadsColor { get; init; }

    /// <summary>Bands around both upper arms and the forearms, such as tattoos or sleeve stripes.</summary>
    public Color? StripesColor { get; init; }
    public Color? BeardColor { get; init; }

    /// <summary>A beard down to the chest rather than a short one.</summary>
    public bool LongBeard { get; init; }

    /// <summary>Widens the trunk and limbs: 1 for an average fighter.</summary>
    public float Bulk { get; init; } = 1f;
}
