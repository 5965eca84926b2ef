using Rumblo.Drawing.CurveTracing;

namespace Rumblo.Drawing.Tracing;

/// <summary>Puts a glyph together for tracing: its "Track", its hidden "Rainbow", its "Path", and the "Bee" that is dragged.</summary>
public static class TraceBuilding
{
    private static Sprite Bee => Art.Sprite("tracing/bee");

    extension(SceneObject board)
    {
        public TraceInput AddSpriteTrace(Glyph glyph)
        {
            board.AddSprite("Track", GlyphArt.Track(glyph));
            var rainbow = board.AddSprite("Rainbow", GlyphArt.Rainbow(glyph), order: 1);
            var input = board.AddTrace(glyph, rainbow.Transform, board.AddSprite("Bee", Bee, order: 5).Transform);

            // The input puts the brush on the path before the container's first update.
            input.GeometryContainer.UpdateSegments();
            return input;
        }

        /// <summary>The same of UI images, on a box of a canvas.</summary>
        public TraceInput AddCanvasTrace(Glyph glyph)
        {
            board.AddImage("Track", GlyphArt.Track(glyph));
            var rainbow = board.AddImage("Rainbow", GlyphArt.Rainbow(glyph));
            var input = board.AddTrace(glyph, rainbow.Transform, board.AddImage("Bee", Bee).Transform);
            input.GeometryContainer.Object.Add(
                new TraceCanvasScaler
                {
                    Canvas = board.GetInParents<Canvas>(),
                    Container = input.GeometryContainer,
                    Input = input,
                }
            );
            return input;
        }

        private TraceInput AddTrace(Glyph glyph, Transform picture, Transform brush)
        {
            var path = board.AddChild("Path");
            var container = path.Add(new GeometryContainer { Objects = [.. glyph.ToFigures().Select(path.Add)] });
            var painter = board.Add(
                new TracePainter
                {
                    RenderTextureQuality = TracePainter.Quality.Medium,
                    TraceObject = picture,
                    BrushObject = brush,
                    BrushTexture = GlyphArt.Stamp,
                    BrushScale = new Vector2(picture.Object.Get<Image>() is null ? 1 : 1 / Art.Density),
                    BrushExtraBounds = new Vector2(0.8f),
                    SetBrushAngleFollowPath = true,
                    BrushAngleOffset = 180,
                }
            );
            return board.Add(
                new TraceInput
                {
                    TracePainter = painter,
                    GeometryContainer = container,
                    BrushMover = board.Add(new TraceBrushMover { Speed = 2.2f }),

                    // Wide enough for a small hand to cut a corner.
                    ConnectRadius = 0.6f,
                }
            );
        }
    }
}
