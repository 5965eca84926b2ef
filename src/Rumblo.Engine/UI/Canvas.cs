using System.Runtime.InteropServices;
using Rumblo.Engine.Rendering.Device;

namespace Rumblo.Engine.UI;

/// <summary>
/// The top of a UI tree, which it draws in tree order. An overlay lies over all cameras, and its world is the
/// view's pixels. A canvas with a camera fills that camera's view and sorts among its sprites. A canvas that is
/// <see cref="InWorld"/> stays where it is put. Canvases don't nest.
/// </summary>
public sealed class Canvas : Renderer
{
    private static List<Canvas> Sorted => Run.Current.Canvases.Sorted;

    /// <summary>How many units of the canvas span the view from top to bottom.</summary>
    public float ReferenceHeight { get; init; } = View.Height;

    public Camera? Camera { get; set; }

    /// <summary>How far in front of its camera it stands.</summary>
    public float Distance { get; set; } = 10;

    public bool InWorld { get; init; }

    public bool IsOverlay => !InWorld && Camera is null;

    private Camera? Eye => IsOverlay ? null : Camera ?? Camera.MainIfAny;

    /// <summary>The point of the canvas's plane under a screen point.</summary>
    public Vector3 ScreenToWorld(Vector2 screen) =>
        Eye?.RayThrough(screen).Crossing(Transform.Position, Transform.Forward) ?? screen.WithZ();

    public Vector2 WorldToScreen(Vector3 world) => Eye?.WorldToScreen(world) ?? world.XY;

    /// <summary>
    /// The topmost object at a screen point that takes touches: one whose graphic says so, or one with a box and a
    /// pointer handler of its own. Masks cut what can be hit to their rectangles.
    /// </summary>
    public SceneObject? HitAt(Vector2 screen) => HitAt(Object, ScreenToWorld(screen));

    /// <summary>Sizes and places the canvas over its view. It happens every frame, and may be needed earlier in a template.</summary>
    public void Fit()
    {
        if (InWorld)
            return;

        Transform.Box.Size = new Vector2(ReferenceHeight * (Camera?.Aspect ?? View.Aspect), ReferenceHeight);
        Transform.Scale = new Vector3(
            (Camera is null ? View.Height : 2 * Camera.HalfHeightAt(Distance)) / ReferenceHeight
        );
        Transform.Position = Camera?.ScreenToWorld(View.Center, Distance) ?? View.Center.WithZ();
        Transform.Rotation = Camera?.Transform.Rotation ?? Quaternion.Identity;
    }

    protected override void OnCreated() => Fit();

    protected internal override void Draw(Batch batch) => Draw(Object, batch);

    /// <summary>Valid until it is next called.</summary>
    internal static ReadOnlySpan<Canvas> BackToFront()
    {
        Sorted.Clear();
        foreach (var canvas in Scene.Running<Canvas>())
        {
            var place = Sorted.Count;
            while (place > 0 && Rank(Sorted[place - 1]).CompareTo(Rank(canvas)) > 0)
                place--;
            Sorted.Insert(place, canvas);
        }
        return CollectionsMarshal.AsSpan(Sorted);

        static (bool, int, int) Rank(Canvas canvas) =>
            (canvas.IsOverlay, (int)canvas.SortingLayer, canvas.SortingOrder);
    }

    private static SceneObject? HitAt(SceneObject node, Vector3 point)
    {
        if (!node.Active || node.Get<Fader>() is { IsRunning: true, TakesTouches: false })
            return null;

        var inside = node.Transform.ExistingBox?.Contains(point) == true;
        if (!inside && node.HasRunning<Mask>())
            return null;

        for (var i = node.Children.Count - 1; i >= 0; i--)
            if (HitAt(node.Children[i], point) is { } hit)
                return hit;

        var takesTouches =
            node.Get<Graphic>() is { IsRunning: true, TakesTouches: true } || node.HasRunning<IPointerHandler>();
        return inside && takesTouches && node.Get<Image>()?.IsClearAt(point) != true ? node : null;
    }

    private static void Draw(SceneObject node, Batch batch)
    {
        if (!node.Active)
            return;

        var opacity = batch.Opacity;
        if (node.Get<Fader>() is { IsRunning: true } fader)
            batch.Opacity *= fader.Alpha;

        if (batch.Opacity > 0)
        {
            if (node.Get<Mask>() is { IsRunning: true } mask)
                DrawMasked(mask, batch);
            else
            {
                DrawOwn(node, batch);
                DrawChildren(node, batch);
            }
        }
        batch.Opacity = opacity;
    }

    private static void DrawMasked(Mask mask, Batch batch)
    {
        var (node, clip, stencil) = (mask.Object, batch.Clip, batch.Stencil);
        var inside = batch.PixelsOf(node.Transform.Box.Rect, node.Transform.ToWorldMatrix).Intersection(clip);
        if (inside.IsEmpty)
            return;

        if (mask.ShowsGraphic)
            DrawOwn(node, batch);

        batch.Clip = inside;
        if (mask.Shaped)
        {
            batch.Stencil = stencil with { Action = Stencil.Change.EnterMask };
            DrawOwn(node, batch);
            batch.Stencil = stencil with { Depth = stencil.Depth + 1 };
        }

        DrawChildren(node, batch);

        if (mask.Shaped)
        {
            batch.Stencil = batch.Stencil with { Action = Stencil.Change.LeaveMask };
            DrawOwn(node, batch);
            batch.Stencil = stencil;
        }
        batch.Clip = clip;
    }

    private static void DrawOwn(SceneObject node, Batch batch)
    {
        for (var i = 0; i < node.Components.Count && batch.Layers.Contains(node.Layer); i++)
            if (node.Components[i] is Renderer { IsRunning: true } renderer and not (Canvas or SortingGroup))
                renderer.Draw(batch);
    }

    private static void DrawChildren(SceneObject node, Batch batch)
    {
        for (var i = 0; i < node.Children.Count; i++)
            Draw(node.Children[i], batch);
    }

    internal sealed class State
    {
        public readonly List<Canvas> Sorted = [];
    }
}
