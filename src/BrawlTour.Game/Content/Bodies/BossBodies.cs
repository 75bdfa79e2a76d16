/*
 * Lists the bosses' looks as plain data, from which BodyBuilder.Build makes a scene object named
 * after the look's Name. Each entry sets only what differs from BodyLook's defaults, so a changed
 * default also reaches the bosses that leave it out. Size comes from two separate numbers: Bulk,
 * set per look, widens trunk and limbs, while Scale is a constant that no look here contains.
 */
using BrawlTour.Engine;

namespace BrawlTour.Game.Content.Bodies;

/// <summary>The four stage bosses, in stage order: bigger, heavier and dressed to stand out.</summary>
public static class BossBodies
{
    /// <summary>How much larger than the other fighters a boss stands.</summary>
    public const float Scale = 1.15f;

    private static Color C(string hex) => Color.FromHex(hex);

    /// <summary>
    /// Makes a new array of new looks on each call, with Bulk running 1.15, 1.22, 1.3 and 1.1. The
    /// heavyweight's shoes take his skin tone so that his feet look bare; change Skin and
    /// ShoesColor together.
    /// </summary>
    public static BodyLook[] All() =>
    [
        new() { Name = "Boss_Street", Skin = SkinTones.Tan, Hair = Hair.Ponytail, HairColor = C("#111111"), BeardColor = C("#111111"),
            Top = Top.Coat, TopColor = C("#3b2418"), TrimColor = C("#1a0f0a"), PantsColor = C("#18181c"), ShoesColor = C("#0d0d0d"),
            Hands = Hands.MmaGloves, GlovesColor = C("#1a0f0a"), BeltColor = C("#e8b730"), Bulk = 1.15f },
        new() { Name = "Boss_Champion", Skin = SkinTones.Brown, Hair = Hair.Bald, Top = Top.Bare, Legwear = Legwear.Trunks, PantsColor = C("#e8b730"),
            ShoesColor = C("#c8102e"), Hands = Hands.BoxingGloves, GlovesColor = C("#c8102e"), ChampionBelt = true, Bulk = 1.22f },
        new() { Name = "Boss_Heavyweight", Skin = SkinTones.Pale, Hair = Hair.Mohawk, HairColor = C("#111111"), BeardColor = C("#3b2a1e"),
            Top = Top.Bare, StripesColor = C("#141a2e"), Legwear = Legwear.Trunks, PantsColor = C("#101014"), ShoesColor = SkinTones.Pale,
            Hands = Hands.MmaGloves, GlovesColor = C("#101014"), ShoulderPadsColor = C("#8a8f99"), BeltColor = C("#c8102e"), Bulk = 1.3f },
        new() { Name = "Boss_Master", Skin = SkinTones.Light, Hair = Hair.Topknot, HairColor = C("#e8e8e8"), BeardColor = C("#ededed"), LongBeard = true,
            Top = Top.Robe, TopColor = C("#5c1a1a"), TrimColor = C("#e8b730"), Legwear = Legwear.Gi, PantsColor = C("#2a1414"), ShoesColor = C("#111111"),
            Hands = Hands.Bare, BeltColor = C("#e8b730"), Bulk = 1.1f },
    ];
}
