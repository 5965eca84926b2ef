/*
 * Draws a blurred rounded box from one cached sprite, sliced so that its corners keep their shape
 * at any size. Pressing and releasing tween _lift, from which Draw takes the offset and spread of
 * the shadow.
 */
using Rumblo.Shell.Look;
using SkiaSharp;

namespace Rumblo.Shell.Effects;

/// <summary>A soft shadow under its object's children, which draws in while they are pressed.</summary>
public sealed class UISoftShadowEffect : Graphic, IPointerDown, IPointerUp
{
    public const float SHADOW_SIZE = 10;
    public const float SHADOW_DISTANCE = 5;
    private const float Radius = 22;
    /// <summary>
    /// The unstretched border, 22 + 20 = 42, holds the rounded corner and its blur; the sprite is
    /// 88 wide, with 4 in the middle to stretch.
    /// </summary>
    private const float Edge = Radius + 2 * SHADOW_SIZE;

    /// <summary>
    /// 1 at rest, 0 when pressed, where the sprite shrinks to the box itself.
    /// </summary>
    private float _lift = 1;

    private static Sprite Blur =>
        Art.Cached(
            nameof(UISoftShadowEffect),
            static () => Art.FromCode(2 * Edge + 4, 2 * Edge + 4, DrawBlur, border: Edge)
        );

    public void OnPointerDown(Pointer pointer) => LiftTo(0);

    public void OnPointerUp(Pointer pointer) => LiftTo(1);

    protected override void Draw(Batch batch)
    {
        var rect = Rect.Around(Box.Rect.Center - new Vector2(0, SHADOW_DISTANCE * _lift), Box.Size)
            .Grown(SHADOW_SIZE * _lift);
        batch.Sliced(
            Blur,
            rect,
            Sprite.UsualPixelsPerUnit / Blur.PixelsPerUnit,
            Transform.ToWorldMatrix,
            Color,
            Material
        );
    }

    private static void DrawBlur(SKCanvas canvas)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, SHADOW_SIZE / 2.5f);
        using var paint = new SKPaint { Color = Palette.Ink.WithAlpha(0.35f).ToSkia(), MaskFilter = blur };
        var far = 2 * Edge + 4 - SHADOW_SIZE;
        canvas.DrawRoundRect(new SKRect(SHADOW_SIZE, SHADOW_SIZE, far, far), Radius, Radius, paint);
    }

    /// <summary>
    /// Runs in real time, so it does not depend on the pace of game time.
    /// </summary>
    private void LiftTo(float lift) =>
        this.TweenProperty("Lift", () => _lift, value => _lift = value, lift, 0.1f).InRealTime();
}
