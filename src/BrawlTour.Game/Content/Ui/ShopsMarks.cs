/*
 * Composes flat panels into a coin and a padlock, so no picture files are involved. Sizes and
 * offsets inside a mark are fractions of the one diameter or width passed in, which lets a caller
 * scale it with a single number. Both methods return the mark's root object, so the caller can
 * move or hide it as a whole.
 */
using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Ui;

namespace BrawlTour.Game.Content.Ui;

/// <summary>The small pictures of the shops and the info bar, drawn from shapes: a coin and a padlock.</summary>
public static class ShopsMarks
{
    private static readonly Color CoinRim = Color.FromHex("#d99a1e");
    private static readonly Color CoinInk = Color.FromHex("#9a5b00");
    private static readonly Color LockSteel = Color.FromHex("#c9ced8");
    private static readonly Color LockBody = Color.FromHex("#ffb400");

    /// <summary>A gold coin with a rim and a dollar sign.</summary>
    public static SceneObject Coin(SceneObject parent, string name, Vector2 anchor, float diameter, Vector2 position)
    {
        var coin = UiFactory.Panel(parent, name, anchor, new Vector2(diameter), position, UiTheme.Coin);
        coin.Shape = ImageShape.Circle;
        coin.OutlineWidth = diameter * 0.09f;
        coin.OutlineColor = CoinRim;
        // The coin can lie on a button, as in the shop cell, so it leaves pointer hits to what is
        // beneath it.
        coin.RaycastTarget = false;
        coin.ShadowColor = new Color(0f, 0f, 0f, 0.3f);
        coin.ShadowOffset = new Vector2(0f, -diameter * 0.06f);
        var sign = UiFactory.Label(coin.SceneObject, "sign", "$", diameter * 0.62f, CoinInk, Engine.Ui.Text.BoldFont);
        // Set after the label is made, nudging the sign up by a fiftieth of the diameter.
        sign.SceneObject.GetComponent<UiNode>()!.LocalPosition = new Vector2(0f, diameter * 0.02f);
        return coin.SceneObject;
    }

    /// <summary>A padlock: a steel shackle over an amber body with a keyhole; <paramref name="width"/> is the body's.</summary>
    public static SceneObject Lock(SceneObject parent, string name, Vector2 anchor, float width, Vector2 position)
    {
        var root = UiFactory.Node(parent, name, anchor, new Vector2(width, width * 1.25f), position);
        // Bar is the shackle's thickness and arch its outer width. At width 64 they are 10.24 and
        // 44.8, so the posts sit 17.28 either side of centre and their outer edges meet the ends
        // of the top bar.
        var bar = width * 0.16f;
        var arch = width * 0.7f;
        var bottom = new Vector2(0.5f, 0f);
        Part(root, "shackle left", bottom, new Vector2(bar, width * 0.7f), new Vector2(-(arch - bar) / 2f, width * 0.45f), LockSteel, bar / 2f);
        Part(root, "shackle right", bottom, new Vector2(bar, width * 0.7f), new Vector2((arch - bar) / 2f, width * 0.45f), LockSteel, bar / 2f);
        Part(root, "shackle top", new Vector2(0.5f, 1f), new Vector2(arch, bar), Vector2.Zero, LockSteel, bar / 2f);
        // Added after the shackle so that it covers the posts' lower ends: they start at 0.45 of
        // the width, while the body reaches 0.8.
        var body = Part(root, "body", bottom, new Vector2(width, width * 0.8f), Vector2.Zero, LockBody, width * 0.16f);
        body.OutlineWidth = width * 0.05f;
        body.OutlineColor = CoinRim;
        body.ShadowColor = new Color(0f, 0f, 0f, 0.35f);
        body.ShadowOffset = new Vector2(0f, -width * 0.06f);
        // The circle and the slot below it overlap by 0.08 of the width, so they read as one
        // keyhole.
        var hole = Part(body.SceneObject, "keyhole", UiFactory.Center, new Vector2(width * 0.2f), new Vector2(0f, width * 0.06f), UiTheme.Ink, 0f);
        hole.Shape = ImageShape.Circle;
        Part(body.SceneObject, "keyhole slot", UiFactory.Center, new Vector2(width * 0.09f, width * 0.24f), new Vector2(0f, -width * 0.08f), UiTheme.Ink, width * 0.04f);
        return root;
    }

    private static Image Part(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position, Color color, float corner)
    {
        var image = UiFactory.Panel(parent, name, anchor, size, position, color, corner);
        image.RaycastTarget = false;
        return image;
    }
}
