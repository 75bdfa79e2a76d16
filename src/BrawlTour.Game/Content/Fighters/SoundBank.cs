using BrawlTour.Engine.Audio;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Presentation;

namespace BrawlTour.Game.Content.Fighters;

/// <summary>
/// The sound effects, <c>sounds/sfx/&lt;SfxType&gt;_&lt;k&gt;.ogg</c> under the assets folder: only their lengths are
/// read here, the device decodes them. Every sound player gets its own units over the same clips.
/// </summary>
public sealed class SoundBank
{
    private readonly Dictionary<SfxType, List<AudioClip>> clips = [];

    private SoundBank() { }

    public static SoundBank Load(string assetsRoot)
    {
        var bank = new SoundBank();
        var folder = Path.Combine(assetsRoot, "sounds", "sfx");
        foreach (var type in Enum.GetValues<SfxType>())
        {
            var variants = new List<AudioClip>();
            for (var k = 1; File.Exists(Path.Combine(folder, $"{type}_{k}.ogg")); k++)
            {
                var asset = $"sounds/sfx/{type}_{k}.ogg";
                variants.Add(new AudioClip($"{type}_{k}", asset, OggReader.ReadFile(Path.Combine(assetsRoot, asset)).Length));
            }
            if (variants.Count > 0) bank.clips[type] = variants;
        }
        return bank;
    }

    /// <summary>One unit per kind of sound that has files, in the kinds' order.</summary>
    public List<SfxUnit> Units() => [.. clips.OrderBy(c => c.Key).Select(c => new SfxUnit(c.Key, [.. c.Value]))];
}
