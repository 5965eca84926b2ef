using Rumblo.Engine.Rendering.Device;

namespace Rumblo.Engine.Rendering;

/// <summary>The screen as games see it: 1920 x 1080 with the origin bottom left, whatever the window's size.</summary>
public static class View
{
    public const int Width = 1920;
    public const int Height = 1080;
    public const float Aspect = (float)Width / Height;

    private static readonly Matrix4x4 OverlayProjection = Matrix4x4.CreateOrthographicOffCenter(
        0,
        Width,
        0,
        Height,
        -1e5f,
        1e5f
    );
    private static State Own => Run.Current.View;

    /// <summary>
    /// Whether the last frame offered to the window would have drawn the very picture that it already shows, and so
    /// wasn't drawn. A screen at rest is still from its second frame on; anything that moves, changes or tweens in
    /// sight makes it unstill. It costs nothing to ask.
    /// </summary>
    public static bool IsStill => Own.IsStill;

    /// <summary>How many frames have really been drawn in the window since the process began.</summary>
    public static long DrawnFrames => Own.DrawnFrames;

    /// <summary>
    /// The parts of the window that the last drawn frame drew over, in its pixels; empty when it drew, or copied into
    /// the window, the whole of it.
    /// </summary>
    internal static IReadOnlyList<PixelRect> DrawnParts => Own.Parts;

    public static Vector2 Size => new(Width, Height);
    public static Vector2 Center => Size / 2;
    public static Rect Rect => new(0, 0, Width, Height);

    /// <summary>Draws everything on the screen, as it is now, into an opaque picture.</summary>
    public static Picture Capture(int width = Width, int height = Height)
    {
        using var surface = new Surface(width, height);
        Layout.ArrangeAll();
        Draw(surface, new PixelRect(0, 0, width, height));
        return surface.ReadBack();
    }

    /// <summary>The largest area of the view's shape that fits in the middle of a window.</summary>
    public static PixelRect FitInto(int windowWidth, int windowHeight)
    {
        var scale = MathF.Min((float)windowWidth / Width, (float)windowHeight / Height);
        var (width, height) = (Math.Max(1, Scalar.Round(Width * scale)), Math.Max(1, Scalar.Round(Height * scale)));
        return new PixelRect((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>
    /// Draws the window's frame, unless it would show the same picture as the last one; and when only some things
    /// have moved, only the part of the view where they were and are. Frames are drawn over the window's own frame,
    /// or on a canvas that keeps them and is copied into the window.
    /// </summary>
    /// <param name="unseenMove">How far, in the window's pixels, a thing may move before the move is shown.</param>
    /// <returns>Whether it drew; if not, the window needn't be shown again. <see cref="DrawnParts"/> tells where.</returns>
    internal static bool DrawIfChanged(
        int windowWidth,
        int windowHeight,
        PixelRect area,
        FrameShowing showing,
        float unseenMove = FrameRecord.UnseenMove
    )
    {
        // Finding out costs a pass over the scene with nothing drawn: geometry is cheap, and filling pixels isn't.
        var gpu = Gpu.Current;
        Own.Next.Clear();
        gpu.Recording = Own.Next;
        try
        {
            DrawPasses(null, area);
        }
        finally
        {
            gpu.Recording = null;
        }
        if (Own.IsStill = Own.Next.DrawsTheSameAs(Own.Shown, unseenMove))
            return false;

        var whole = new PixelRect(0, 0, windowWidth, windowHeight);
        Own.Parts.Clear();
        var inParts = Own.Next.FindChangedParts(Own.Shown, Own.Parts, whole, unseenMove) && whole == Own.DrawnWhole;
        var (recreated, drawnWhole) = (false, Own.DrawnWhole);
        Own.DrawnWhole = whole;
        if (showing == FrameShowing.DrawnInWindow)
        {
            Own.Canvas?.Dispose();
            Own.Canvas = null;
        }
        else if (
            Own.Canvas is null
            || Own.Canvas.Width != windowWidth
            || Own.Canvas.Height != windowHeight
            || !Gpu.Current.Textures.Holds(Own.Canvas)
        )
        {
            Own.Canvas?.Dispose();
            (Own.Canvas, inParts, recreated) = (new Surface(windowWidth, windowHeight), false, true);
        }
        // A frame drawn whole over one whose draws it pairs with can still copy the still layers behind what moves.
        var keepsStillLayers = Own.Next.IsPaired && whole == drawnWhole && !recreated;
        if (!inParts)
            Own.Parts.Clear();
        if (!keepsStillLayers)
            gpu.StillLayers.Forget();

        gpu.PartsUseStencil = Own.Next.UsesStencil;
        try
        {
            if (keepsStillLayers)
            {
                Own.Next.MeasureDraws();
                gpu.PartsOf = Own.Next;
                gpu.Kept = gpu.StillLayers.For(
                    Own.Next,
                    Own.Shown,
                    whole,
                    (picture, draws) => DrawFirst(picture, draws, area)
                );
                IReadOnlyList<PixelRect> parts = inParts ? Own.Parts : [whole];
                if (gpu.Kept is { } kept)
                    gpu.CopyParts(kept.Picture, Own.Canvas, parts);
                foreach (var part in parts)
                {
                    gpu.FrameClip = part;
                    DrawPasses(Own.Canvas, area);
                }
            }
            else
                DrawPasses(Own.Canvas, area);
        }
        finally
        {
            (gpu.FrameClip, gpu.PartsOf, gpu.PartsUseStencil, gpu.Kept) = (null, null, true, null);
        }
        gpu.Textures.EndFrame();
        gpu.Meshes.EndFrame();

        if (inParts)
            Own.Next.KeepUnshownCorners(Own.Shown, Own.Parts, whole);
        (Own.Shown, Own.Next) = (Own.Next, Own.Shown);
        if (Own.Canvas is not null)
            CopyIntoWindow(Own.Canvas, inParts && showing == FrameShowing.CopiedInParts, whole);
        Own.DrawnFrames++;
        return true;
    }

    /// <summary>Draws only the first draws of the frame being drawn in parts, over the whole of a picture of the window.</summary>
    private static void DrawFirst(Surface picture, int draws, PixelRect area)
    {
        var gpu = Gpu.Current;
        (gpu.FrameClip, gpu.DrawsBefore) = (new PixelRect(0, 0, picture.Width, picture.Height), draws);
        try
        {
            DrawPasses(picture, area);
        }
        finally
        {
            (gpu.FrameClip, gpu.DrawsBefore) = (null, null);
        }
    }

    /// <param name="inParts">Whether only the parts drawn are copied; if not, all is, and no parts are told.</param>
    private static void CopyIntoWindow(Surface canvas, bool inParts, PixelRect whole)
    {
        var gpu = Gpu.Current;
        if (inParts)
        {
            foreach (var part in Own.Parts)
                gpu.ShowInWindow(canvas, part);
            return;
        }
        gpu.ShowInWindow(canvas, whole);
        Own.Parts.Clear();
    }

    internal static void DrawPicture(Texture picture, PixelRect area)
    {
        var gpu = Gpu.Current;
        gpu.Aim(null, area);
        Clear(Color.Black, area);
        gpu.Batch.Begin(null, area, OverlayProjection, null);
        gpu.Batch.Quad(picture, Rect, new Rect(0, 0, 1, 1), Matrix4x4.Identity, Color.White);
        gpu.Batch.End();
        gpu.Textures.Release(picture);
    }

    /// <summary>Makes the next frame be drawn whatever it shows, as when the window has lost what it showed.</summary>
    internal static void Invalidate()
    {
        Own.Shown.Clear(uncertain: true);
        Gpu.Current.StillLayers.Forget();
    }

    /// <param name="target">Null for the window.</param>
    internal static void Draw(Surface? target, PixelRect area)
    {
        DrawPasses(target, area);
        Gpu.Current.Textures.EndFrame();
        Gpu.Current.Meshes.EndFrame();
    }

    private static void DrawPasses(Surface? target, PixelRect area)
    {
        var gpu = Gpu.Current;
        SortCameras();
        foreach (var camera in Own.Cameras)
            if (camera.Target is { } surface)
            {
                // What it draws is seen only through its surface, which a record can't look into.
                gpu.Recording?.MarkUncertain();
                camera.DrawInto(surface);
            }

        Own.Cameras.RemoveAll(static camera => camera.Target is not null);
        gpu.Aim(target, area);
        if (Own.Cameras is not [{ Background: not null }, ..])
            gpu.ClearAll(Color.Black);
        foreach (var camera in Own.Cameras)
        {
            Clear(camera.Background?.WithAlpha(1), area);
            camera.Draw(target, area);
        }

        gpu.Batch.Begin(target, area, OverlayProjection, null);
        foreach (var canvas in Canvas.BackToFront())
            if (canvas.IsOverlay)
                EngineLog.Guard((canvas, gpu.Batch), static it => it.canvas.Draw(it.Batch));
        gpu.Batch.End();
    }

    // Clearing a part of the target costs about as much as drawing on it, and clearing all of it next to nothing.
    private static void Clear(Color? color, PixelRect area)
    {
        var gpu = Gpu.Current;
        var hasBars = area.X > 0 || area.Y > 0;
        gpu.ClearAll(hasBars && color is not null ? Color.Black : color);
        if (!hasBars || color is not { } inside)
            return;
        gpu.ClipTo(area);
        gpu.ClearColor(inside);
    }

    private static void SortCameras()
    {
        Own.Cameras.Clear();
        foreach (var camera in Scene.Running<Camera>())
        {
            if (!camera.Draws)
                continue;
            var place = Own.Cameras.Count;
            while (place > 0 && Own.Cameras[place - 1].Order > camera.Order)
                place--;
            Own.Cameras.Insert(place, camera);
        }
    }

    internal sealed class State
    {
        public readonly List<Camera> Cameras = [];
        public readonly List<PixelRect> Parts = [];
        public FrameRecord Shown = new();
        public FrameRecord Next = new();
        public Surface? Canvas;
        public PixelRect DrawnWhole;
        public bool IsStill;
        public long DrawnFrames;
    }
}
