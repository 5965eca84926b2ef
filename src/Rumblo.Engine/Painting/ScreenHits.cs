namespace Rumblo.Engine.Painting;

/// <summary>
/// While it is enabled, leads the <see cref="SpherePainter"/> on its object over whichever paintable mesh is under
/// the first finger. A finger that came down on the UI paints nothing, and nothing is painted behind the UI. A finger
/// that was held back paints again from where it is once it is let go.
/// </summary>
public sealed class ScreenHits : Component
{
    // A fast finger is followed in steps, since one long line would cut through a round mesh and not over it.
    private const float LongestStepInPixels = 28;

    private bool _following;

    /// <summary>While this holds, the finger is busy with something else.</summary>
    public Func<bool>? IsHeldBack { get; init; }

    private SpherePainter Painter => Object.Require<SpherePainter>();

    protected override void OnDisabled() => LetGo();

    // After the updates, so that whatever turns the mesh in this frame has done so.
    protected override void LateUpdate()
    {
        if (Touches.First is not { Ended: false } touch)
        {
            LetGo();
            return;
        }
        if (touch.Began)
            _following = !HitTest.IsOverUi(touch.Position);
        if (IsHeldBack?.Invoke() == true)
            Painter.EndStroke();
        else if (_following)
            Follow(touch);
    }

    private void Follow(Touch touch)
    {
        var way = touch.Moved ? touch.Delta : Vector2.Zero;
        var steps = Math.Max(1, Scalar.Ceiling(way.Length() / LongestStepInPixels));
        for (var left = steps - 1; left >= 0; left--)
            PaintAt(touch.Position - way * left / steps);
    }

    private void PaintAt(Vector2 screen)
    {
        if (Query3D.At(screen) is { } hit && hit.Object.Get<PaintableMesh>() is { } target && !HitTest.IsOverUi(screen))
            Painter.PaintTo(target, hit.Point);
        else
            Painter.Lift();
    }

    private void LetGo()
    {
        _following = false;
        Painter.EndStroke();
    }
}
