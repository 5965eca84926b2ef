/*
 * Lets tests trace a path as a finger would and look at the mask that results. Stroke points are
 * read from the sampled geometry, spread into short finger steps, turned into screen positions and
 * played through the app. Everything is looked up in the current scene, so a TraceInput and its
 * TracePainter must exist before these helpers are used.
 */
using Rumblo.Drawing.CurveTracing;

namespace Rumblo.Drawing.Tests.Tracing;

/// <summary>A hand that traces, and eyes for the mask.</summary>
internal static class Tracer
{
    extension(TraceInput input)
    {
        public Vector2 BrushAt => input.TracePainter.BrushObject.Position2D;

        /// <summary>The points of each stroke.</summary>
        public List<List<Vector2>> Strokes
        {
            get
            {
                List<List<Vector2>> strokes = [];
                foreach (var (figure, points) in input.GeometryContainer.SegmentsData)
                {
                    // A figure that does not continue the one before opens a new stroke. The first
                    // figure has to be such a one, or strokes[^1] fails on the empty list.
                    if (!figure.ShouldContinue)
                        strokes.Add([]);
                    strokes[^1].AddRange(points.Select(point => point.XY));
                }
                return strokes;
            }
        }

        public bool Reveals(Vector2 point)
        {
            var painter = input.TracePainter;
            // The texture may be coarser than the drawing area, so the draw position is divided by
            // the quality to find its pixel.
            var pixel = painter.GetDrawPosition(point) / (int)painter.RenderTextureQuality;
            return painter.RenderTexture!.Picture[(int)pixel.X, (int)pixel.Y].R > 200;
        }
    }

    extension(TestApp app)
    {
        public TraceInput Input => Scene.Find<TraceInput>()!;

        /// <summary>Follows a stroke in short steps, swaying to both sides by that many units, and lets go.</summary>
        public TestApp Trace(List<Vector2> stroke, float wobble = 0.3f)
        {
            List<Vector2> steps = [stroke[0]];
            var at = stroke[0];
            // The sway is added to the recorded step but not to the position on the path, so it
            // does not build up. A stroke of a single point skips the loop and becomes a plain
            // press.
            foreach (var point in stroke)
                while (at != point)
                    steps.Add((at = at.MovedTowards(point, 0.35f)) + wobble * Vector2.FromAngle(steps.Count * 47));
            // Waits for the brush to stop moving, so the next stroke does not start while it is
            // still being carried. No mover counts as idle.
            return app.Stroke(steps.ConvertAll(OnScreen)).Until(() => app.Input.BrushMover is not { IsBusy: true });
        }

        public TestApp TraceAll()
        {
            foreach (var stroke in app.Input.Strokes)
                app.Trace(stroke);
            return app;
        }
    }

    /// <summary>
    /// Points of an overlay are screen pixels already; others go through the main camera.
    /// </summary>
    public static Vector2 OnScreen(Vector2 point) =>
        Scene.Find<TracePainter>()!.IsCanvasOverlay ? point : Camera.Main.WorldToScreen(point.WithZ());
}
