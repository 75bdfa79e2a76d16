using System.Numerics;

namespace BrawlTour.Input;

/// <summary>
/// The menus' moves from whatever points a way: each press of an arrow or a d-pad button moves once, and so does
/// each push of the left stick past its threshold; the last way pressed, still held after
/// <see cref="RepeatDelay"/>, moves again every <see cref="RepeatEvery"/>, as menus do. Fed once a step with the
/// step's time.
/// </summary>
internal sealed class MenuMoves
{
    public const double RepeatDelay = 0.4;
    public const double RepeatEvery = 0.12;

    /// <summary>The stick points a way once its stronger axis passes this much of its travel.</summary>
    public const float StickPush = 0.5f;

    /// <summary>
    /// A stick pointing a way keeps to it down to this much, and while the other axis is under twice as far: a
    /// thumb resting at the threshold or across a diagonal does not push again and again.
    /// </summary>
    public const float StickRelease = 0.3f;

    // Step times come in as doubles: a repeat due within this much of the step's time is due now.
    private const double Tolerance = 1e-9;

    private Ways stickWay;
    private Ways repeating;
    private double repeatAt;

    /// <param name="now">The step's time, in seconds.</param>
    /// <param name="pressed">The ways whose key or d-pad button was pressed in this step.</param>
    /// <param name="held">The ways whose key or d-pad button is down as of this step.</param>
    /// <param name="stick">The left stick: x to the right, y down, each from -1 to 1.</param>
    /// <returns>The ways to move in this step.</returns>
    public Ways Step(double now, Ways pressed, Ways held, Vector2 stick)
    {
        var pushed = StickWay(stick);
        var moves = pressed;
        if (pushed != Ways.None && pushed != stickWay) moves |= pushed;
        stickWay = pushed;
        held |= pushed;
        if (moves != Ways.None)
        {
            // Of the ways pressed together, one still held repeats; a tap already let go does not.
            repeating = Lowest(moves & held);
            repeatAt = now + RepeatDelay;
            return moves;
        }
        if ((held & repeating) == Ways.None)
        {
            repeating = Ways.None;
            return Ways.None;
        }
        if (now < repeatAt - Tolerance) return Ways.None;
        // A step late after a stall repeats once, not once for each repeat it missed, and counts the pace from now.
        repeatAt = (now - repeatAt > RepeatEvery ? now : repeatAt) + RepeatEvery;
        return repeating;
    }

    private Ways StickWay(Vector2 stick)
    {
        if (stickWay != Ways.None)
        {
            var along = Along(stick, stickWay);
            var across = stickWay is Ways.Left or Ways.Right ? MathF.Abs(stick.Y) : MathF.Abs(stick.X);
            if (along >= StickRelease && across < 2f * along) return stickWay;
        }
        var (x, y) = (MathF.Abs(stick.X), MathF.Abs(stick.Y));
        if (MathF.Max(x, y) < StickPush) return Ways.None;
        return x >= y ? stick.X > 0f ? Ways.Right : Ways.Left : stick.Y > 0f ? Ways.Down : Ways.Up;
    }

    /// <summary>How far the stick points that way (negative the other way).</summary>
    private static float Along(Vector2 stick, Ways way) => way switch
    {
        Ways.Right => stick.X,
        Ways.Left => -stick.X,
        Ways.Down => stick.Y,
        _ => -stick.Y,
    };

    private static Ways Lowest(Ways ways) => ways & (Ways)(-(int)ways);
}
