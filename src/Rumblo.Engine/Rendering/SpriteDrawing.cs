/*
 * Turns a sprite and a rectangle into quads or triangles on a batch: whole, with a fixed border,
 * repeated, or as a slice of a turn. Each way cuts the rectangle and the sprite's texture area
 * alike, so that every part shows its own piece of the picture. Ninth does this for the border and
 * OnRim for the slice; no state is kept between calls.
 */
namespace Rumblo.Engine.Rendering;

/// <summary>The ways to lay a sprite on a rectangle.</summary>
public static class SpriteDrawing
{
    extension(Batch batch)
    {
        public void Sprite(Sprite sprite, Rect rect, in Matrix4x4 toWorld, Color tint, Material? material = null) =>
            batch.Quad(sprite.Texture, rect, sprite.Uv, toWorld, tint, material);

        /// <summary>Stretches the middle and keeps the border, which shrinks evenly when there is no room for it.</summary>
        public void Sliced(
            Sprite sprite,
            Rect rect,
            float unitsPerPixel,
            in Matrix4x4 toWorld,
            Color tint,
            Material? material
        )
        {
            var (border, uv, texture) = (sprite.Border, sprite.Uv, sprite.Texture);
            if (border == Vector4.Zero)
            {
                batch.Sprite(sprite, rect, toWorld, tint, material);
                return;
            }

            // The scale at which the borders just fill the rectangle on the tighter axis. With 30
            // pixels on either side and a width of 0.3 it is 0.005, so at 0.01 units per pixel
            // each edge shrinks from 0.3 to 0.15. One scale for both axes keeps the corners in
            // proportion.
            var room = MathF.Min(
                rect.Width / MathF.Max(1, border.X + border.Z),
                rect.Height / MathF.Max(1, border.Y + border.W)
            );
            var edge = border * MathF.Min(unitsPerPixel, room);
            // Divides by the whole texture, not by the sprite's area, because Uv is a fraction of
            // the whole texture too.
            var cut = border / new Vector4(texture.Width, texture.Height, texture.Width, texture.Height);
            // A material of the caller's gets the sprite's texture in all nine parts; the plain
            // colour stands in only without one.
            var middle = material is null ? sprite.Middle : null;
            for (var row = 0; row < 3; row++)
            for (var column = 0; column < 3; column++)
                if (middle is null || row != 1 || column != 1)
                    batch.Quad(
                        texture,
                        Ninth(rect, edge, column, row),
                        Ninth(uv, cut, column, row),
                        toWorld,
                        tint,
                        material
                    );
            if (middle is { } color)
                batch.Quad(Texture.White, Ninth(rect, edge, 1, 1), uv, toWorld, tint * color);
        }

        public void Tiled(Sprite sprite, Rect rect, Vector2 tile, in Matrix4x4 toWorld, Color tint, Material? material)
        {
            var uv = sprite.Uv;
            // Tiles start at the rectangle's minimum corner, and both sides of the tile must be
            // above zero, as they are the loops' steps. With a width of 2.5 and tiles of 1, the
            // third is cut to 0.5 and shows half of the sprite, not a squeezed whole.
            for (var y = rect.Y; y < rect.Max.Y; y += tile.Y)
            for (var x = rect.X; x < rect.Max.X; x += tile.X)
            {
                var part = new Rect(x, y, tile.X, tile.Y).Intersection(rect);
                batch.Quad(
                    sprite.Texture,
                    part,
                    Rect.Between(uv.Min, uv.At(part.Size / tile)),
                    toWorld,
                    tint,
                    material
                );
            }
        }

        /// <summary>A slice of the sprite, clockwise from twelve o'clock.</summary>
        public void Pie(Sprite sprite, Rect rect, float amount, in Matrix4x4 toWorld, Color tint, Material? material)
        {
            // A point at every eighth of the turn puts one on each corner.
            for (var from = 0f; from < amount; from += 0.125f)
            {
                // An amount of 0.3 gives three triangles, ending at 0.125, 0.25 and 0.3; zero
                // gives none. As no triangle spans a corner, its outer side runs along the
                // rectangle's edge.
                ReadOnlySpan<Vertex> slice =
                [
                    At(Anchor.Center),
                    At(OnRim(from)),
                    At(OnRim(MathF.Min(amount, from + 0.125f))),
                ];
                batch.Triangles(sprite.Texture, slice, [0, 1, 2], toWorld, tint, material);
            }

            // One fraction sets both the position and the texture coordinate, so the picture stays
            // still while the slice grows.
            Vertex At(Vector2 fraction) => new(rect.At(fraction).WithZ(), sprite.Uv.At(fraction), Color32.White);
        }
    }

    private static Vector2 OnRim(float turn)
    {
        // Angles fall as the turn grows, which makes it clockwise. Scaling the larger component to
        // a half puts the point on the edge: turn 0 gives (0.5, 1), and 0.125 gives the corner (1,
        // 1).
        var direction = Vector2.FromAngle(90 - 360 * turn);
        return Anchor.Center + direction / (2 * MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y)));
    }

    private static Rect Ninth(Rect whole, Vector4 edge, int column, int row)
    {
        // Four cuts bound three columns: a span from 0 to 10 with edges 2 and 3 is cut at 0, 2, 7
        // and 10, so column 1 runs from 2 to 7.
        ReadOnlySpan<float> x = [whole.X, whole.X + edge.X, whole.Max.X - edge.Z, whole.Max.X];
        ReadOnlySpan<float> y = [whole.Y, whole.Y + edge.Y, whole.Max.Y - edge.W, whole.Max.Y];
        return Rect.Between(new Vector2(x[column], y[row]), new Vector2(x[column + 1], y[row + 1]));
    }
}
