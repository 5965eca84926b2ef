namespace Rumblo.Engine.Tweening;

public enum Turn
{
    /// <summary>The short way round, whatever the number.</summary>
    Shortest,

    /// <summary>From the present angle, read as 0 to 360, to the very number given: 720 is two whole turns.</summary>
    Beyond360,
}

/// <summary>A tween of angles. A relative one always turns by the whole amount.</summary>
internal sealed class TurnTween(Transform target, Property angles, Vector3 goal, float seconds, Turn turn)
    : PropertyTween(target, angles, Lanes.XYZ, goal.AsVector4(), seconds)
{
    private protected override void Plan(bool relative)
    {
        if (relative || turn == Turn.Beyond360)
            return;

        // Every rotation has two sets of angles, and the transform may report the one far from the goal.
        var twin = new Vector4(180 - First.X, First.Y + 180, First.Z + 180, 0);
        if (WayFrom(twin).Length() < WayFrom(First).Length() - 1)
            First = twin;
        Last = First + WayFrom(First);
    }

    private static float Shortest(float from, float to) =>
        MathF.Abs(to - from) <= 180 ? to - from : Scalar.DeltaAngle(from, to);

    private Vector4 WayFrom(Vector4 start) =>
        new(Shortest(start.X, Last.X), Shortest(start.Y, Last.Y), Shortest(start.Z, Last.Z), 0);
}
