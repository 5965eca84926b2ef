namespace Rumblo.Engine.Gestures;

/// <summary>What two fingers, or the wheel in their place, did in this frame. Points are in view pixels.</summary>
/// <param name="Spread">Above 1 when the fingers moved apart.</param>
/// <param name="Shift">How far the point between them moved.</param>
public readonly record struct Pinch(float Spread, Vector2 Center, Vector2 Shift)
{
    private const float SpreadPerNotch = 1.12f;
    private const float ClosestFingers = 10;

    public static Pinch? Now
    {
        get
        {
            if (Touches.All is [var a, var b, ..] && (a.Moved || b.Moved))
            {
                var before = Vector2.Distance(a.Position - a.Delta, b.Position - b.Delta);
                var spread =
                    MathF.Max(ClosestFingers, Vector2.Distance(a.Position, b.Position))
                    / MathF.Max(ClosestFingers, before);
                return new Pinch(spread, (a.Position + b.Position) / 2, (a.Delta + b.Delta) / 2);
            }
            return Touches.Wheel == 0
                ? null
                : new Pinch(MathF.Pow(SpreadPerNotch, Touches.Wheel), Touches.Position, Vector2.Zero);
        }
    }
}
