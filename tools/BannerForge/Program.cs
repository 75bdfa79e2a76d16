using BannerForge;

// Draws the six round banners of the fight HUD into assets/sprites/banners/ (or the folder given): the
// word in the display face, a gold gradient with a thick dark outline and a drop shadow, on a slanted
// ribbon of its own colour, with rays behind the loudest ones. Pure CPU work; raylib only reads the
// font and writes the pictures, so no window is needed.
var folder = args.Length > 0 ? args[0] : "assets/sprites/banners";
var font = args.Length > 1 ? args[1] : "assets/fonts/BebasNeue-Bold.otf";
Directory.CreateDirectory(folder);

Banner[] banners =
[
    new("round_1", "ROUND 1", Rgba.Hex("#3a86ff"), Rays: false),
    new("round_2", "ROUND 2", Rgba.Hex("#3a86ff"), Rays: false),
    new("final_round", "FINAL ROUND", Rgba.Hex("#e63946"), Rays: false),
    new("fight", "FIGHT!", Rgba.Hex("#ff8c1a"), Rays: true),
    new("ko", "K.O.", Rgba.Hex("#e63946"), Rays: true),
    new("boss", "BOSS", Rgba.Hex("#7b2cbf"), Rays: true),
];

var glyphs = GlyphSet.Load(font, 300);
var failed = 0;
foreach (var banner in banners)
{
    var path = Path.Combine(folder, banner.File + ".png");
    var ok = Painter.Paint(banner, glyphs, 1200, 360).Export(path);
    Console.WriteLine(ok ? $"wrote {path}" : $"could not write {path}");
    if (!ok) failed++;
}
return failed == 0 ? 0 : 1;
