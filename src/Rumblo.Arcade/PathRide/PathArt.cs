using SkiaSharp;

namespace Rumblo.Arcade.PathRide;

/// <summary>What the drawn paths look like, for every game in which something rides one.</summary>
public static class PathArt
{
    /// <summary>A round dash with a gap after it, white, to be tinted by the line's colours.</summary>
    public static Texture Dash =>
        Art.Cached(
            "paths/dash",
            () =>
                Art.FromCode(
                    64,
                    32,
                    canvas =>
                    {
                        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
                        canvas.DrawRoundRect(new SKRect(2, 5, 40, 27), 11, 11, paint);
                    }
                )
        ).Texture;

    public static Gradient[] Rainbows { get; } =
    [
        Gradient.Of(Palette.Red, Palette.Orange, Palette.Yellow),
        Gradient.Of(Palette.Teal, Palette.Blue, Palette.Violet),
        Gradient.Of(Palette.Pink, Palette.Violet, Palette.Blue),
        Gradient.Of(Palette.Yellow, Palette.Green, Palette.Teal),
    ];

    /// <summary>The line that a finger draws, for a path's ribbon look to fill.</summary>
    public static Template Line { get; } =
        new(
            "Line",
            line =>
                line.Add(
                    new LineRenderer
                    {
                        Width = 0.42f,
                        Texture = Dash,
                        Color = Color.White,
                        LegLength = 0.3f,
                    }
                )
        );
}
