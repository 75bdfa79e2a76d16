using System.Numerics;
using Raylib_cs;

// "menus FOLDER" draws the main panel's pictures instead (see MenuIcons).
if (args is ["menus", var menusFolder]) return IconForge.MenuIcons.Draw(menusFolder);

// Draws the game's icon into assets/icon/brawltour.png (or the folder given as the first argument's): an
// amber badge with two crossed strokes on the interface's dark panel colour, drawn four times larger, then
// scaled down, so the edges come out smooth. Beside it, for the release: the desktop's smaller sizes under
// packaging/linux/icons/<n>x<n>/ and the Windows icon packaging/windows/brawltour.ico, which holds every size
// as a PNG. Raylib's image functions need no window.
var path = args.Length > 0 ? args[0] : "assets/icon/brawltour.png";
const int size = 1024;
var amber = new Color(255, 180, 0, 255);
var dark = new Color(27, 31, 42, 255);
var red = new Color(230, 57, 70, 255);

var image = Raylib.GenImageColor(size, size, new Color(0, 0, 0, 0));
Raylib.ImageDrawCircle(ref image, size / 2, size / 2, size / 2 - 8, amber);
Raylib.ImageDrawCircle(ref image, size / 2, size / 2, size / 2 - 88, dark);
Raylib.ImageDrawLineEx(ref image, new Vector2(290, 290), new Vector2(734, 734), 112, red);
Raylib.ImageDrawLineEx(ref image, new Vector2(734, 290), new Vector2(290, 734), 112, amber);
Raylib.ImageDrawCircle(ref image, size / 2, size / 2, 96, amber);

var written = Export(256, path);
var packaging = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path))!, "..", "..", "packaging");
// The 256 px one is the window's own, above.
foreach (var n in new[] { 48, 64, 128 })
    written &= Export(n, Path.Combine(packaging, "linux", "icons", $"{n}x{n}", "brawltour.png"));
var ico = Path.GetFullPath(Path.Combine(packaging, "windows", "brawltour.ico"));
written &= IconForge.IcoFile.Write(ico, [.. new[] { 16, 24, 32, 48, 64, 128, 256 }.Select(Png)]);
Console.WriteLine(written ? $"wrote {ico}" : $"could not write {ico}");
Raylib.UnloadImage(image);
return written ? 0 : 1;

bool Export(int side, string file)
{
    var copy = Raylib.ImageCopy(image);
    Raylib.ImageResize(ref copy, side, side);
    Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
    var ok = Raylib.ExportImage(copy, file);
    Raylib.UnloadImage(copy);
    Console.WriteLine(ok ? $"wrote {file}" : $"could not write {file}");
    return ok;
}

(int Side, byte[] Png) Png(int side)
{
    var file = Path.Combine(Path.GetTempPath(), $"brawltour-icon-{Environment.ProcessId}-{side}.png");
    Export(side, file);
    var bytes = File.ReadAllBytes(file);
    File.Delete(file);
    return (side, bytes);
}
