/*
 * Each frame, PotPaintRenderPassFeature calls Execute in LateUpdate, after PotPaintFeeder's Update
 * has set the cursor, the pot's matrix and any band request. Execute first extends or ends the
 * stroke, then fills the requested band, then combines the layers, so the pot shows both changes
 * in the same frame. Two things carry over between frames: the last painted point, which joins one
 * frame's dab to the next, and the band number in the shared settings, which is reset once used.
 */
using Rumblo.Engine.Painting;

namespace Rumblo.Pottery.Paint;

/// <summary>
/// The drawing half of layered painting. For the camera it is run for, it paints the stroke under a held finger
/// into the colour layer, fills a requested band, and puts the layers together for the pot to show.
/// </summary>
public sealed class PotPaintRenderPass(PotPaintSettings settings)
{
    private readonly Brush _brush = new() { Mode = Brush.Modes.Additive };
    /// <summary>
    /// In the pot's own space, not the world's. Null means that no stroke is under way.
    /// </summary>
    private Vector3? _lastPoint;

    /// <summary>The painter's settings themselves, not a copy.</summary>
    public PotPaintSettings _potPaintSettings { get; } = settings;

    /// <returns>Whether it drew at all: it does not for another camera or before the painter has layers.</returns>
    public bool Execute(Camera camera)
    {
        if (
            PotPaint.Instance is not { albedo: { overlapMaterial: not null } layers } painter
            || PotteryUIManager.Instance is not { } hud
            || PotGenerator.Instance is not { } generator
            || camera != Camera.MainIfAny
            || camera == generator.GetThumbCamera()
        )
        {
            // With null, only the last point is forgotten, so later painting starts afresh instead
            // of drawing a line from the old place.
            EndStroke(null);
            return false;
        }

        var mesh = generator.CurPot_prop?.Mesh is { Positions.Length: > 0 } pot ? pot : null;
        if (mesh is not null)
            PaintStroke(painter, hud, layers, mesh);
        else
            EndStroke(layers);
        // Runs even without a mesh, since a fill needs only the band's rows, and the request is
        // used up either way.
        FillBand(painter, hud, layers);
        if (mesh is not null)
            PotPaintShaders.Combine(layers);
        return true;
    }

    private void PaintStroke(PotPaint painter, PotteryUIManager hud, PaintableTexture layers, Mesh mesh)
    {
        if (
            hud.PaintMode is not (PaintMode.Pencil or PaintMode.Brush or PaintMode.EraserBGBrush)
            || !painter.CursorDown
        )
        {
            EndStroke(layers);
            return;
        }

        // An infinite point fails the finite check below, which ends the stroke.
        if (Touches.Count == 0 || HitTest.IsOverUi(Touches.Position))
            PotPaint.mouseWorldPosition = Vector3.PositiveInfinity;
        var point = PotPaint.mouseWorldPosition;
        var pressed = Touches.Held && painter.CursorDown;
        if (!pressed || !float.IsFinite(point.X) || !Matrix4x4.Invert(painter.LocalToWorldMatrix, out var toLocal))
        {
            EndStroke(layers);
            return;
        }

        var erases = hud.PaintMode == PaintMode.EraserBGBrush;
        (_brush.Mode, _brush.Color) = (
            erases ? Brush.Modes.Erase : Brush.Modes.Additive,
            PotteryUIManager.GetSelectedColor().WithAlpha(PotteryUIManager.BrushOpacity)
        );
        // Both ends of the line are kept in the pot's space, so a pot that turns or moves between
        // frames does not smear the stroke.
        var local = Vector3.Transform(point, toLocal);
        // The length of the inverse's first row turns world lengths into local ones: a pot scaled
        // by 2 gives 0.5, so a brush of 0.1 becomes 0.05. This presumes an even scale.
        var scale = new Vector3(toLocal.M11, toLocal.M12, toLocal.M13).Length();
        // On a stroke's first frame both ends are the same point, which makes a single dab.
        PotPaintShaders.Stroke(
            layers,
            mesh,
            _brush,
            _lastPoint ?? local,
            local,
            PotteryUIManager.BrushSize * scale,
            hud.StrokeHardness
        );
        _lastPoint = local;
    }

    private void EndStroke(PaintableTexture? layers)
    {
        if (_lastPoint is not null)
            layers?.colorsRT.EndStroke();
        _lastPoint = null;
    }

    private void FillBand(PotPaint painter, PotteryUIManager hud, PaintableTexture layers)
    {
        if (_potPaintSettings.segmentNumber == PotPaintSettings.NoSegment)
            return;

        // While a step is being redone, its own mode, colour and opacity replace the current
        // choices in the interface.
        var redo = PotPaint.redoMode && painter.RedoData is not null ? painter.RedoData : null;
        var band = layers.GetSegmentFromSegmentNumber(_potPaintSettings.segmentNumber);
        var (color, opacity) = redo is not null
            ? (redo.color, redo.color.A)
            : (PotteryUIManager.GetSelectedColor(), PotteryUIManager.BrushOpacity);
        switch (redo?.paintMode ?? hud.PaintMode)
        {
            case var mode and (PaintMode.Fill or PaintMode.EraserBG):
                if (band is not null)
                    PotPaintShaders.BandFill(layers, band, color, opacity, eraser: mode == PaintMode.EraserBG);
                break;
            case var mode and (PaintMode.Pattern or PaintMode.EraserFG) when hud.SelectedPattern is { } selected:
                var pattern = redo?.sprite ?? selected;
                if (band is not null)
                    PotPaintShaders.PatternFill(
                        layers,
                        band,
                        pattern.Texture.Picture,
                        color,
                        opacity,
                        eraser: mode == PaintMode.EraserFG
                    );
                break;
        }

        // A step that could not be done again must not take the place of the next fill.
        if (redo is not null)
            PotPaint.redoMode = false;
        // Cleared even when no band matched, so a request is tried only once.
        _potPaintSettings.segmentNumber = PotPaintSettings.NoSegment;
    }
}
