namespace Rumblo.Pottery.Paint;

/// <summary>
/// Hands the finger on the pot to layered painting: where it is, whether it is held there, which band it is on, and
/// a recorded step for each stroke and each band that it paints.
/// </summary>
public sealed class PotPaintFeeder : Component
{
    private UndoData? _stroke;

    private static PotPaint? Painter => PotPaint.Instance;

    protected override void Update()
    {
        if (
            Painter is not { albedo: { } layers } painter
            || PotGenerator.Instance?.CurPot_prop is not { IsBaked: true } pot
            || PotteryUIManager.Instance is not { } hud
        )
        {
            Lift();
            return;
        }

        var free =
            GameManager.Current is { IsPlaying: true, IsViewOnly: false }
            && !hud.IsUIDragging
            && !hud.IsPotManualRotating
            && !HitTest.IsOverUi(Touches.Position);
        // A quick tap may come down and go up within one frame; it still fills a band.
        var hit = (Touches.Held || Touches.Pressed) && free ? Query3D.At(Touches.Position) : null;
        var onPot = hit?.Object == pot.Object;

        // A stroke may start beside the pot, above it or in its mouth: it paints from where it first reaches it.
        if (Touches.Pressed)
            painter.InitMouseHittedCollider = false;
        var reaches = onPot && !painter.InitMouseHittedCollider;
        painter.InitMouseHittedCollider |= onPot;
        painter.LocalToWorldMatrix = pot.Transform.ToWorldMatrix;
        painter.CursorDown = onPot;
        PotPaint.mouseWorldPosition = painter.CursorDown ? hit!.Value.Point : Vector3.PositiveInfinity;

        switch (hud.PaintMode)
        {
            case PaintMode.Pencil or PaintMode.Brush or PaintMode.EraserBGBrush when painter.CursorDown:
                _stroke ??= painter.AddToUndos(
                    hud.PaintMode,
                    Touches.Position,
                    Color(),
                    null,
                    painter.LocalToWorldMatrix
                );
                break;
            case PaintMode.Fill or PaintMode.Pattern or PaintMode.EraserBG or PaintMode.EraserFG when reaches:
                EndStroke(painter);
                RequestBand(painter, hud, layers, pot, hit!.Value.Point);
                break;
            default:
                EndStroke(painter);
                break;
        }
    }

    protected override void OnDisabled() => Lift();

    private static Color Color() => PotteryUIManager.GetSelectedColor().WithAlpha(PotteryUIManager.BrushOpacity);

    /// <summary>The band under the finger counts down from the rim, as the bands of the texture do.</summary>
    private static void RequestBand(
        PotPaint painter,
        PotteryUIManager hud,
        PaintableTexture layers,
        PotteryShaper pot,
        Vector3 point
    )
    {
        if (hud.PaintMode is PaintMode.Pattern or PaintMode.EraserFG && hud.SelectedPattern is null)
            return;

        var profile = pot.meshData;
        var top = profile.height * (profile.heightSegments - 1);
        var share = top > 0 ? Scalar.Clamp01(pot.Transform.ToLocal(point).Y / top) : 0;
        var depth = Math.Min((1 - share) * profile.PotHeight, profile.PotHeight * 0.9999f);
        if (layers.GetSegmentAtDepth(depth) is not { } band)
            return;

        painter.CurSegmentData = band;
        painter.AddToUndos(
            hud.PaintMode,
            Touches.Position,
            Color(),
            hud.PaintMode == PaintMode.Pattern ? hud.SelectedPattern : null,
            painter.LocalToWorldMatrix,
            band.segmentNumber
        );
        PotPaintRenderPassFeature.Instance?.m_potPaintSettings.segmentNumber = band.segmentNumber;
    }

    private void EndStroke(PotPaint painter)
    {
        if (_stroke is { } stroke)
            painter.SetUndoAfterPixels32(stroke);
        _stroke = null;
    }

    private void Lift()
    {
        if (Painter is { } painter)
        {
            EndStroke(painter);
            painter.CursorDown = false;
        }
        PotPaint.mouseWorldPosition = Vector3.PositiveInfinity;
    }
}
