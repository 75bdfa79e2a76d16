using SoundForge;
using SoundForge.Dsp;
using SoundForge.Music;
using SoundForge.Sfx;

// Renders every effect and the music into the given folder (assets/sounds by default) as Ogg Vorbis,
// measures each file and fails if one is off level, offset, clipped or clicks.
var root = args.Length > 0 ? args[0] : "assets/sounds";
var only = args.Length > 1 ? args[1] : null;
var results = new List<Measurement>();

foreach (var set in SfxCatalog.Sets)
{
    if (only is not null && only != set.Name && only != "sfx")
        continue;
    for (var k = 0; k < set.Variants; k++)
    {
        var file = $"sfx/{set.Name}_{k + 1}.ogg";
        var samples = set.Render(Rng.For(set.Name, k), k);
        Ogg.Write(Path.Combine(root, file), Sound.Rate, samples);
        results.Add(Meter.Measure(file, Sound.Rate, false, samples));
    }
}

if (only is null or "music")
{
    var music = BgmLoop.Render();
    Ogg.Write(Path.Combine(root, BgmLoop.File), Timeline.Rate, music);
    results.Add(Meter.Measure(BgmLoop.File, Timeline.Rate, true, music));
}

var failed = false;
foreach (var m in results)
{
    Console.WriteLine(m);
    foreach (var problem in m.Problems())
    {
        Console.WriteLine($"    FAIL: {problem}");
        failed = true;
    }
}
return failed ? 1 : 0;
