/*
 * Draws each moment afresh from the curves of its cels and keeps nothing between calls, so moments
 * can be asked for in any order.
 */
namespace Rumblo.Engine.Video;

/// <summary>Our own kind of video: drawings that move by keys. <see cref="ReelDecoder"/> describes the file.</summary>
internal sealed class Reel(Vector2 size, float seconds, Reel.Cel[] cels) : IVideo
{
    public Vector2 Size => size;
    public float Seconds => seconds;

    public void Draw(Batch batch, float at, in Matrix4x4 toWorld, Color tint)
    {
        var clip = batch.Clip;
        // Cuts off what moves past the frame's edge, without widening the clip that was already
        // set.
        batch.Clip = batch.PixelsOf(Rect.Between(Vector2.Zero, size), toWorld).Intersection(clip);
        foreach (var cel in cels)
        {
            var alpha = Scalar.Clamp01(cel.Alpha.Evaluate(at));
            if (alpha == 0)
                continue;

            // Scaled and turned about its middle before it is moved. Keys count y down from the
            // top: at height 360, y 160 lands 200 above the bottom.
            var pose =
                Matrix4x4.CreateScale(cel.Scale.Evaluate(at))
                * Matrix4x4.CreateRotationZ(cel.Angle.Evaluate(at) * Scalar.ToRadians)
                * Matrix4x4.CreateTranslation(cel.X.Evaluate(at), size.Y - cel.Y.Evaluate(at), 0);
            var rect = Rect.Around(Vector2.Zero, cel.Sprite.DrawnSize);
            batch.Sprite(cel.Sprite, rect, pose * toWorld, tint.WithAlpha(tint.A * alpha));
        }
        batch.Clip = clip;
    }

    public sealed record Cel(Sprite Sprite, Curve X, Curve Y, Curve Scale, Curve Angle, Curve Alpha);
}
