namespace Rumblo.Arcade.PathRide;

/// <summary>The rules by which a rider turns on its path, shared by every game in which one rides a drawn line.</summary>
public static class Riding
{
    /// <summary>The heading, in degrees from 0 up to 360, of a direction in the plane.</summary>
    public static float Heading(Vector3 direction) =>
        (MathF.Atan2(direction.Y, direction.X) * Scalar.ToDegrees + 360) % 360;

    /// <summary>
    /// Whether a heading goes leftwards, so that a rider that mustn't turn upside down mirrors itself. Straight up and
    /// straight down are neither way, within a hair that a drawn line's measure can't help.
    /// </summary>
    public static bool IsLeftwards(float heading) => heading is > 90 + Hair and < 270 - Hair;

    private const float Hair = 0.01f;

    /// <summary>Turns a rider to its way on the path, and eases its mirroring; gives the angle it took.</summary>
    public static float Turn(
        Transform rider,
        RotationType type,
        Vector3 direction,
        Vector3 initScale,
        float scaleSpeed,
        out Vector3 targetScale
    )
    {
        targetScale = rider.Scale;
        switch (type)
        {
            case RotationType.RotateWithPath:
            {
                var angle = MathF.Atan2(direction.Y, direction.X) * Scalar.ToDegrees;
                rider.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * Scalar.ToRadians);
                return angle;
            }
            case RotationType.LimitedRotation:
            {
                var a = Heading(direction);
                var leftwards = IsLeftwards(a);
                var angle = leftwards ? a + 180 : a;
                targetScale = leftwards ? initScale with { X = -initScale.X } : initScale;
                var share = Math.Clamp(Time.Delta * scaleSpeed, 0, 1);
                rider.Scale += (targetScale - rider.Scale) * share;
                rider.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * Scalar.ToRadians);
                return angle;
            }
            default:
                return 0;
        }
    }

    /// <summary>
    /// Moves a rider one frame further along its path at its speed, and shows on the line how much of it is ridden;
    /// gives the distance it has come.
    /// </summary>
    public static float Advance(Transform rider, BezierPath path, float travelled, float speed, LineRenderer? line)
    {
        travelled += speed * Time.Delta;
        rider.Position = path.PointAt(travelled);
        line?.Material?.Set(PathRibbon.FillingValue, path.Length > 0 ? -travelled / path.Length : -1);
        return travelled;
    }

    /// <summary>The first scale again, in size, but each axis keeping the side it is mirrored to now.</summary>
    public static Vector3 ResetScale(Vector3 current, Vector3 initScale) =>
        new(Signed(initScale.X, current.X), Signed(initScale.Y, current.Y), Signed(initScale.Z, current.Z));

    private static float Signed(float size, float sign) => MathF.Abs(size) * (sign >= 0 ? 1 : -1);
}
