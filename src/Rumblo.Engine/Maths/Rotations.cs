namespace Rumblo.Engine.Maths;

/// <summary>Rotations as angles in degrees, applied about z, then x, then y.</summary>
public static class Rotations
{
    extension(Quaternion rotation)
    {
        public static Quaternion FromAngles(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Scalar.ToRadians, x * Scalar.ToRadians, z * Scalar.ToRadians);

        public static Quaternion FromAngles(Vector3 angles) => Quaternion.FromAngles(angles.X, angles.Y, angles.Z);

        /// <summary>The rotation that turns +z to <paramref name="forward"/> and keeps +y as upright as it can.</summary>
        public static Quaternion Facing(Vector3 forward) =>
            Quaternion.CreateFromYawPitchRoll(
                MathF.Atan2(forward.X, forward.Z),
                MathF.Atan2(-forward.Y, new Vector2(forward.X, forward.Z).Length()),
                0
            );

        /// <summary>The angles about x, y and z, each from 0 up to 360.</summary>
        public Vector3 Angles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(rotation);
                var pitch = MathF.Atan2(-m.M32, new Vector2(m.M31, m.M33).Length());

                // Looking straight up or down, turns about y and z are the same turn: give all of it to y.
                var (yaw, roll) =
                    MathF.Abs(m.M32) > 0.99999f
                        ? (MathF.Atan2(-m.M13, m.M11), 0)
                        : (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22));
                return new Vector3(WholeTurn(pitch), WholeTurn(yaw), WholeTurn(roll));
            }
        }
    }

    private static float WholeTurn(float radians) =>
        radians < -1e-6f ? radians * Scalar.ToDegrees + 360 : MathF.Max(0, radians * Scalar.ToDegrees);
}
