namespace Rumblo.Toys3D.HayBlocks;

/// <summary>The hay grid's sums: one world unit is one cell, and each rule turns a position into a cell its own way.</summary>
public static class Cells
{
    // A box sits at a whole offset from its block, and the sum through the transforms may land a hair off.
    private const float Slack = 1e-3f;

    /// <summary>A box's world position, a hair off a whole unit taken as the whole unit.</summary>
    public static (float X, float Y) Of(SceneObject box) =>
        (Clean(box.Transform.Position.X), Clean(box.Transform.Position.Y));

    public static int Floor(float value) => (int)MathF.Floor(value);

    public static int Ceil(float value) => (int)MathF.Ceiling(value);

    /// <summary>
    /// The row a falling box comes to rest in: the one above the row it has entered. Off a whole unit this is the
    /// ceiling; on one, it is still the row above, which the ceiling would not be.
    /// </summary>
    public static int Above(float value) => Floor(Clean(value)) + 1;

    /// <summary>The conversion to a whole number toward zero.</summary>
    public static int TowardZero(float value) => (int)value;

    /// <summary>The nearest whole number, halves going to the even one.</summary>
    public static float Whole(float value) => MathF.Round(value, MidpointRounding.ToEven);

    /// <summary>The column a smooth release falls into: the next one only when it is more than half past this one.</summary>
    public static float Snap(float value) =>
        value > MathF.Floor(value) + 0.5f ? MathF.Floor(value) + 1 : MathF.Floor(value);

    /// <summary>The value, or the whole unit it is a hair off.</summary>
    public static float Clean(float value) =>
        MathF.Abs(value - MathF.Round(value)) < Slack ? MathF.Round(value) : value;
}
