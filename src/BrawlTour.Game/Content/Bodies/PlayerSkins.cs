using BrawlTour.Engine;
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Content.Bodies;

/// <summary>The player's four bodies, indexed by skin type.</summary>
public static class PlayerSkins
{
    public static BodyLook[] All() =>
    [
        // Default: a street kid in a blue tee and jeans.
        new()
        {
            Name = nameof(SkinType.Default), Skin = SkinTones.Light, Hair = Hair.Spiky, HairColor = Color.FromHex("#2b1a10"),
            Headwear = Headwear.Headband, HeadwearColor = Color.FromHex("#e63946"),
            Top = Top.Tee, TopColor = Color.FromHex("#3a86ff"), PantsColor = Color.FromHex("#2c3e66"),
            ShoesColor = Color.FromHex("#f2f2f2"), Hands = Hands.Wraps, GlovesColor = Color.FromHex("#f4f1ea"),
            BeltColor = Color.FromHex("#3b2a1e"),
        },
        // Type_0: a karateka in a white gi with a black belt, barefoot.
        new()
        {
            Name = nameof(SkinType.Type_0), Skin = SkinTones.Tan, Hair = Hair.Short, HairColor = Color.FromHex("#111111"),
            Headwear = Headwear.Headband, HeadwearColor = Color.FromHex("#c8102e"),
            Top = Top.Jacket, TopColor = Color.FromHex("#f4f4f0"), TrimColor = Color.FromHex("#d8d2c4"),
            Legwear = Legwear.Gi, PantsColor = Color.FromHex("#f4f4f0"), ShoesColor = SkinTones.Tan,
            Hands = Hands.Bare, BeltColor = Color.FromHex("#151515"),
        },
        // Type_1: a thai boxer, bare-chested, in red and gold with arm bands.
        new()
        {
            Name = nameof(SkinType.Type_1), Skin = SkinTones.Olive, Hair = Hair.Short, HairColor = Color.FromHex("#1a120c"),
            Headwear = Headwear.Headband, HeadwearColor = Color.FromHex("#f2f2f2"),
            Top = Top.Bare, Legwear = Legwear.Trunks, PantsColor = Color.FromHex("#d62828"), ShoesColor = SkinTones.Olive,
            Hands = Hands.Wraps, GlovesColor = Color.FromHex("#d62828"), StripesColor = Color.FromHex("#ffd166"),
            BeltColor = Color.FromHex("#ffd166"),
        },
        // Type_2: a punk in a purple jacket with gold shoulder pads and a green mohawk.
        new()
        {
            Name = nameof(SkinType.Type_2), Skin = SkinTones.Pale, Hair = Hair.Mohawk, HairColor = Color.FromHex("#39ff7a"),
            Top = Top.Jacket, TopColor = Color.FromHex("#5a2a82"), TrimColor = Color.FromHex("#111111"),
            PantsColor = Color.FromHex("#1c1c22"), ShoesColor = Color.FromHex("#2b2b2b"),
            Hands = Hands.MmaGloves, GlovesColor = Color.FromHex("#151515"),
            ShoulderPadsColor = Color.FromHex("#e8b730"), BeltColor = Color.FromHex("#e8b730"),
        },
    ];
}
