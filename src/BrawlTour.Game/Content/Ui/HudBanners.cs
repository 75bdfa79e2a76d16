using BrawlTour.Engine.Rendering;
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Content.Ui;

/// <summary>The six round banners, pictures drawn by tools/BannerForge, one per <see cref="MsgType"/> up to Boss.</summary>
public static class HudBanners
{
    public const int Width = 1200;
    public const int Height = 360;

    /// <summary>The file of a banner under assets/.</summary>
    public static string AssetPath(MsgType _messageType) => $"sprites/banners/{_messageType.ToString().ToLowerInvariant()}.png";

    /// <summary>Indexed by the banner's value: Round_1, Round_2, Final_Round, Fight, KO, Boss.</summary>
    public static Sprite[] Sprites()
    {
        var sprites = new Sprite[(int)MsgType.Boss + 1];
        for (var i = 0; i < sprites.Length; i++) sprites[i] = Sprite.FromAsset(AssetPath((MsgType)i), Width, Height);
        return sprites;
    }
}
