/*
 * Describes the ordinary enemies as data only: each entry is a BodyLook that BodyBuilder.Build can
 * turn into a scene object carrying the look's Name. Entries name just the properties that matter
 * to them, and the rest fall back to BodyLook's defaults, so editing a default also changes the
 * enemies that rely on it. Position in the array carries meaning, since the groups of four follow
 * the stages. Skin comes from SkinTones and the other colours are hex strings parsed by a local
 * shorthand. Nothing is cached or shared between calls except the static skin tones.
 */
using BrawlTour.Engine;

namespace BrawlTour.Game.Content.Bodies;

/// <summary>
/// The sixteen ordinary enemies, four per stage in stage order: street thugs, ring boxers, cage fighters
/// and shaolin monks.
/// </summary>
public static class MobBodies
{
    /// <summary>
    /// Shortens Color.FromHex so that an entry with half a dozen colours stays readable. The
    /// strings are parsed while the array is being built, so a malformed one shows up when All
    /// runs, not at compile time.
    /// </summary>
    private static Color C(string hex) => Color.FromHex(hex);

    /// <summary>
    /// Counting from zero, stage s holds indices 4s to 4s + 3: index 9 is 4 × 2 + 1, the second
    /// cage fighter, MMA_Inked. Inserting or moving an entry shifts those after it into other
    /// places, so swap within a group or replace in place. The street four set no Legwear and so
    /// get Trousers, the enum's zero value. The cage fighters repeat their skin tone as ShoesColor
    /// to look barefoot, so the two must change together. Street_Hoodie likewise gives
    /// HeadwearColor and TopColor the same red to make hood and hoodie one garment. Bulk stays 1
    /// except for Street_Bruiser (1.12) and MMA_Beard (1.08).
    /// </summary>
    public static BodyLook[] All() =>
    [
        // Street
        new() { Name = "Street_Hoodie", Skin = SkinTones.Tan, Hair = Hair.Short, Headwear = Headwear.Hood, HeadwearColor = C("#8a2432"),
            Top = Top.Hoodie, TopColor = C("#8a2432"), TrimColor = C("#5e1822"), PantsColor = C("#4d6a9a"), ShoesColor = C("#ededed"), Hands = Hands.Bare },
        new() { Name = "Street_Cap", Skin = SkinTones.Brown, Hair = Hair.Short, Headwear = Headwear.Cap, HeadwearColor = C("#c8102e"),
            Top = Top.Tee, TopColor = C("#f2c230"), PantsColor = C("#55603a"), ShoesColor = C("#6b4a2b"), Hands = Hands.Bare, BeltColor = C("#2a2a2a") },
        new() { Name = "Street_Leather", Skin = SkinTones.Pale, Hair = Hair.Mohawk, HairColor = C("#d62828"),
            Top = Top.Jacket, TopColor = C("#1e1e22"), TrimColor = C("#e8e8e8"), PantsColor = C("#3d5a8a"), ShoesColor = C("#111111"),
            Hands = Hands.MmaGloves, GlovesColor = C("#2a2a2a"), BeltColor = C("#8a8f99") },
        new() { Name = "Street_Bruiser", Skin = SkinTones.Light, Hair = Hair.Bald, BeardColor = C("#2a1a10"), Headwear = Headwear.Beanie, HeadwearColor = C("#2f2f35"),
            Top = Top.Tank, TopColor = C("#ededed"), PantsColor = C("#4f5b3a"), ShoesColor = C("#3a2a1e"), Hands = Hands.Wraps, GlovesColor = C("#b0b0b0"), Bulk = 1.12f },
        // Ring
        new() { Name = "Ring_Red", Skin = SkinTones.Dark, Hair = Hair.Bald, Top = Top.Bare, Legwear = Legwear.Trunks, PantsColor = C("#c8102e"),
            ShoesColor = C("#f2f2f2"), Hands = Hands.BoxingGloves, GlovesColor = C("#c8102e"), BeltColor = C("#f2f2f2") },
        new() { Name = "Ring_Blue", Skin = SkinTones.Pale, Hair = Hair.Short, HairColor = C("#c9a063"), Top = Top.Bare, Legwear = Legwear.Trunks, PantsColor = C("#1f4fbf"),
            ShoesColor = C("#1f4fbf"), Hands = Hands.BoxingGloves, GlovesColor = C("#1f4fbf"), BeltColor = C("#f2f2f2") },
        new() { Name = "Ring_Green", Skin = SkinTones.Olive, Hair = Hair.Ponytail, HairColor = C("#111111"), Top = Top.Tank, TopColor = C("#1b1b1b"),
            Legwear = Legwear.Trunks, PantsColor = C("#2a9d5c"), ShoesColor = C("#1b1b1b"), Hands = Hands.BoxingGloves, GlovesColor = C("#2a9d5c"), BeltColor = C("#1b1b1b") },
        new() { Name = "Ring_Headgear", Skin = SkinTones.Tan, Hair = Hair.Short, Headwear = Headwear.Beanie, HeadwearColor = C("#b5179e"), TrimColor = C("#7a0f6a"),
            Top = Top.Bare, Legwear = Legwear.Trunks, PantsColor = C("#7b2cbf"), ShoesColor = C("#f2f2f2"),
            Hands = Hands.BoxingGloves, GlovesColor = C("#ffd166"), BeltColor = C("#ffd166") },
        // MMA
        new() { Name = "MMA_Rash", Skin = SkinTones.Light, Hair = Hair.Short, HairColor = C("#3b2a1e"), Top = Top.RashGuard, TopColor = C("#141418"),
            StripesColor = C("#e63946"), Legwear = Legwear.Trunks, PantsColor = C("#141418"), ShoesColor = SkinTones.Light, Hands = Hands.MmaGloves, GlovesColor = C("#e63946") },
        new() { Name = "MMA_Inked", Skin = SkinTones.Tan, Hair = Hair.Mohawk, HairColor = C("#111111"), Top = Top.Bare, StripesColor = C("#202a44"),
            Legwear = Legwear.Trunks, PantsColor = C("#2f6fd6"), ShoesColor = SkinTones.Tan, Hands = Hands.MmaGloves, GlovesColor = C("#111111") },
        new() { Name = "MMA_White", Skin = SkinTones.Brown, Hair = Hair.Spiky, HairColor = C("#111111"), Top = Top.RashGuard, TopColor = C("#eef0f4"),
            StripesColor = C("#2f6fd6"), Legwear = Legwear.Trunks, PantsColor = C("#1b1b1b"), ShoesColor = SkinTones.Brown, Hands = Hands.MmaGloves, GlovesColor = C("#2f6fd6") },
        new() { Name = "MMA_Beard", Skin = SkinTones.Pale, Hair = Hair.Bald, BeardColor = C("#8a4b22"), Top = Top.Tank, TopColor = C("#6c757d"),
            StripesColor = C("#2d3a2e"), Legwear = Legwear.Trunks, PantsColor = C("#5a6b3a"), ShoesColor = SkinTones.Pale, Hands = Hands.MmaGloves, GlovesColor = C("#8a0f1e"), Bulk = 1.08f },
        // Shaolin
        new() { Name = "Shaolin_Saffron", Skin = SkinTones.Light, Hair = Hair.Bald, Top = Top.Robe, TopColor = C("#f28c28"), TrimColor = C("#b3541e"),
            Legwear = Legwear.Gi, PantsColor = C("#f28c28"), ShoesColor = C("#2a2a2a"), Hands = Hands.Bare, BeltColor = C("#c1121f") },
        new() { Name = "Shaolin_Yellow", Skin = SkinTones.Tan, Hair = Hair.Bald, Top = Top.Robe, TopColor = C("#f2c230"), TrimColor = C("#a67c00"),
            Legwear = Legwear.Gi, PantsColor = C("#d9a400"), ShoesColor = C("#2a2a2a"), Hands = Hands.Wraps, GlovesColor = C("#efe6cf"), BeltColor = C("#6b3f22") },
        new() { Name = "Shaolin_Grey", Skin = SkinTones.Olive, Hair = Hair.Topknot, HairColor = C("#111111"), Top = Top.Robe, TopColor = C("#6f7d8c"), TrimColor = C("#3d4652"),
            Legwear = Legwear.Gi, PantsColor = C("#3d4652"), ShoesColor = C("#1b1b1b"), Hands = Hands.Bare, BeltColor = C("#111111") },
        new() { Name = "Shaolin_Red", Skin = SkinTones.Light, Hair = Hair.Bald, Headwear = Headwear.Headband, HeadwearColor = C("#ffd166"),
            Top = Top.Robe, TopColor = C("#a8322d"), TrimColor = C("#ffd166"), Legwear = Legwear.Gi, PantsColor = C("#7a1f1b"), ShoesColor = C("#1b1b1b"),
            Hands = Hands.Wraps, GlovesColor = C("#efe6cf"), BeltColor = C("#ffd166") },
    ];
}
