using System.Numerics;
using Raylib_cs;

// "menus FOLDER" draws the main panel's pictures instead (see MenuIcons).
if (args is ["menus", var menusFolder]) return IconForge.MenuIcons.Draw(menusFolder);

// Draws the game's icon into assets/icon/brawltour.png (or the path given): an amber badge with two
// crossed strokes on the interface's dark panel colour. Drawn four times larger, then scaled down, so
// the edges come out smooth. Raylib's image functions need no window.
var path = args.Length > 0 ? args[0] : "assets/icon/brawltour.png";
const int size = 1024;
const int final = 256;
var amber = new Color(255, 180, 0, 255);
var dark = new Color(27, 31, 42, 255);
var red = new Color(230, 57, 70, 255);

var image = Raylib.GenImageColor(size, size, new Color(0, 0, 0, 0));
Raylib.ImageDrawCircle(ref image, size / 2, size / 2, size / 2 - 8, amber);
Raylib.ImageDrawCircle(ref image, size / 2, size / 2, size / 2 - 88, dark);
Raylib.ImageDrawLineEx(ref image, new Vector2(290, 290), new Vector2(734, 734), 112, red);
Raylib.ImageDrawLineEx(ref image, new Vector2(734, 290), new Vector2(290, 734), 112, amber);
Raylib.ImageDrawCircle(ref image, size / 2, size / 2, 96, amber);
Raylib.ImageResize(ref image, final, final);
Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
var written = Raylib.ExportImage(image, path);
Raylib.UnloadImage(image);
Console.WriteLine(written ? $"wrote {path}" : $"could not write {path}");
return written ? 0 : 1;
