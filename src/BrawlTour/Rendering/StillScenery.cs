using BrawlTour.Engine.Platform;
using Raylib_cs;

namespace BrawlTour.Rendering;

/// <summary>
/// The kept picture of the still scenery, its colour and its depth, for a software renderer: while the
/// camera stands still, a frame copies it in and draws only what moves over it, instead of the whole stage.
/// Its depth and stencil buffer has the window's own format, so colour and depth come over in one copy.
/// </summary>
internal sealed unsafe class StillScenery : IDisposable
{
    private readonly StillFrames frames = new();
    private uint framebuffer, color, depth;
    private int width, height;
    private bool failed;

    /// <summary>How this frame's view uses the picture; a picture that cannot be made or copied is never tried again.</summary>
    public StillPlan Plan(in StillView view)
    {
        if (failed) return StillPlan.DrawAll;
        var plan = frames.Plan(view);
        if (plan == StillPlan.Fill && !Fits(view.Width, view.Height)) return Fail("the framebuffer for the still scenery is incomplete");
        return plan;
    }

    /// <summary>What is drawn from here to <see cref="EndFill"/> goes into the kept picture.</summary>
    public void BeginFill()
    {
        Rlgl.DrawRenderBatchActive();
        // The picture is kept whole, whatever the window's drawing is clipped to.
        Rlgl.DisableScissorTest();
        Rlgl.EnableFramebuffer(framebuffer);
    }

    public void EndFill()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
    }

    /// <summary>
    /// Copies the kept picture over the window's, the window's <paramref name="w"/> × <paramref name="h"/>
    /// from (<paramref name="fromX"/>, <paramref name="fromY"/>) of it; false when the copy failed, and the
    /// frame must draw it all.
    /// </summary>
    public bool CopyIn(int fromX, int fromY, int w, int h)
    {
        Rlgl.DrawRenderBatchActive();
        // Errors left by earlier calls are not the copy's.
        for (var i = 0; i < 8 && Gl.GetError() != 0; i++) { }
        Gl.BindFramebuffer(Gl.ReadFramebuffer, framebuffer);
        Gl.BindFramebuffer(Gl.DrawFramebuffer, 0);
        Gl.BlitFramebuffer(fromX, fromY, fromX + w, fromY + h, 0, 0, w, h, Gl.ColorBufferBit | Gl.DepthBufferBit, Gl.Nearest);
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
        if (Gl.GetError() == 0) return true;
        Fail("the window's framebuffer does not take the still scenery's copy");
        return false;
    }

    /// <summary>
    /// Puts the kept picture's colour back over one box of the window, as a picture drawn in the window's own
    /// pixels (depth is left as it is): no copy between framebuffers, which a software renderer would carry
    /// out on its own, waiting for all drawn before it. The window's corner lies at (<paramref name="fromX"/>,
    /// <paramref name="fromY"/>) of the picture, and the window is <paramref name="h"/> high.
    /// </summary>
    public void Restore(in PixelBox box, int fromX, int fromY, int h)
    {
        if (box.IsEmpty) return;
        var texture = new Texture2D { Id = color, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        // The picture lies upside down in its texture, as OpenGL draws it.
        var source = new Rectangle(fromX + box.X0, fromY + h - box.Y1, box.Width, -box.Height);
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(texture, source, new Rectangle(box.X0, box.Y0, box.Width, box.Height), System.Numerics.Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private StillPlan Fail(string why)
    {
        Log.Warning($"{why}: the whole stage is drawn every frame");
        failed = true;
        Release();
        return StillPlan.DrawAll;
    }

    private bool Fits(int w, int h)
    {
        if (framebuffer != 0 && w == width && h == height) return true;
        Release();
        (width, height) = (w, h);
        color = Rlgl.LoadTexture(null, w, h, PixelFormat.UncompressedR8G8B8A8, 1);
        // Drawn back pixel for pixel (see Restore).
        Rlgl.TextureParameters(color, Gl.TextureMinFilter, Gl.Nearest);
        Rlgl.TextureParameters(color, Gl.TextureMagFilter, Gl.Nearest);
        framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(framebuffer, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.EnableFramebuffer(framebuffer);
        Gl.GenRenderbuffers(1, out depth);
        Gl.BindRenderbuffer(Gl.Renderbuffer, depth);
        Gl.RenderbufferStorage(Gl.Renderbuffer, Gl.Depth24Stencil8, w, h);
        Gl.FramebufferRenderbuffer(Gl.Framebuffer, Gl.DepthStencilAttachment, Gl.Renderbuffer, depth);
        Gl.BindRenderbuffer(Gl.Renderbuffer, 0);
        var complete = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        return complete;
    }

    private void Release()
    {
        if (framebuffer != 0) Rlgl.UnloadFramebuffer(framebuffer);
        if (depth != 0) Gl.DeleteRenderbuffers(1, depth);
        if (color != 0) Rlgl.UnloadTexture(color);
        framebuffer = depth = color = 0;
    }

    public void Dispose() => Release();
}
