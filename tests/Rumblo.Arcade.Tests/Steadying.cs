using System.Runtime.CompilerServices;

namespace Rumblo.Arcade.Tests;

/// <summary>Waits for something driven by physics or by a frame's own update, which no tween shows, to settle.</summary>
public static class Steadying
{
    /// <summary>Until the value has changed by no more than the tolerance a frame, ten frames running.</summary>
    public static TestApp UntilSteady(
        this TestApp app,
        Func<float> value,
        float tolerance = 1e-3f,
        [CallerArgumentExpression(nameof(value))] string what = ""
    )
    {
        var (last, calm) = (value(), 0);
        return app.Until(
            () =>
            {
                var now = value();
                calm = MathF.Abs(now - last) <= tolerance ? calm + 1 : 0;
                last = now;
                return calm >= 10;
            },
            what: $"{what} to settle"
        );
    }
}
