namespace Rumblo.Coloring.Pixels;

/// <summary>The board that both pixel games are played on.</summary>
public static class PixelBuilding
{
    public const int Border = 4;

    /// <summary>Plain and square. It is wide, as its outermost pixels print softly.</summary>
    public static Picture CellStamp => new(256, 256, Color32.White);

    extension(SceneObject board)
    {
        public PixelGridCreator AddPixelGrid(int columns, int rows, int cellSize, bool isFull)
        {
            var canvas = board.AddChild("Canvas").Add(new SpriteRenderer { SortingOrder = 1 });
            var grid = board
                .AddChild("Grid")
                .Add(new SpriteRenderer { SortingOrder = 2, Color = Color.White.WithAlpha(0.3f) });
            return board.Add(
                new PixelGridCreator
                {
                    _canvasSpriteRenderer = canvas,
                    _gridSpriteRenderer = grid,
                    _resolution = (columns, rows),
                    _pixelSize = cellSize,
                    _borderThickness = Border,
                    _createGridOnStart = isFull,
                }
            );
        }
    }

    extension(PixelGridCreator grid)
    {
        /// <summary>In world units.</summary>
        public Vector2 Size =>
            new Vector2(grid._gridDimensions.Width, grid._gridDimensions.Height) / Sprite.UsualPixelsPerUnit;

        /// <summary>A painter that gets its layer from the <see cref="PixelBoard"/>.</summary>
        public Painter AddCellPainter() =>
            grid.Object.Add(new Painter { Area = Rect.Around(Vector2.Zero, grid.Size), Layers = [] });
    }
}
