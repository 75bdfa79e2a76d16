/*
 * Holds the sprites for the main panel's cards and ladder in one nested class, internal rather
 * than private because the loading screen uses one of them too.
 */
using BrawlTour.Engine.Rendering;

namespace BrawlTour.Game.Content.Ui;

public static partial class MainPanel
{
    /// <summary>The panel's pictures, drawn by tools/IconForge into assets/sprites/.</summary>
    internal static class Icons
    {
        /// <summary>Indexed by stage type.</summary>
        public static readonly Sprite[] Stages =
        [
            Sprite.FromAsset("sprites/stage_street.png", 256, 256),
            Sprite.FromAsset("sprites/stage_ring.png", 256, 256),
            Sprite.FromAsset("sprites/stage_mma.png", 256, 256),
            Sprite.FromAsset("sprites/stage_shaolin.png", 256, 256),
        ];

        /// <summary>
        /// The card template receives all three skill sprites by field, so their order here does
        /// not matter, unlike that of the stages. Power is also the loading screen's emblem, so a
        /// new picture changes both screens.
        /// </summary>
        public static readonly Sprite Health = Sprite.FromAsset("sprites/skill_health.png", 256, 256);
        public static readonly Sprite Power = Sprite.FromAsset("sprites/skill_power.png", 256, 256);
        public static readonly Sprite Earning = Sprite.FromAsset("sprites/skill_earning.png", 256, 256);
        public static readonly Sprite Coin = Sprite.FromAsset("sprites/coin.png", 128, 128);
        public static readonly Sprite Skull = Sprite.FromAsset("sprites/skull.png", 128, 128);
        public static readonly Sprite Check = Sprite.FromAsset("sprites/check.png", 128, 128);
    }
}
