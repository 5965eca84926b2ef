namespace Rumblo.Engine.Maths;

/// <summary>Rotations that look along a way with a given up, and turns made a few degrees at a time.</summary>
public static class Turns
{
    private const float TooShort = 1e-5f;

    extension(Quaternion rotation)
    {
        /// <summary>
        /// The rotation that turns +z to <paramref name="forward"/> and +y as near to <paramref name="up"/> as it can;
        /// null when the way is too short or runs along the up.
        /// </summary>
        public static Quaternion? Looking(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized;
            var x = Vector3.Cross(up, z);
            if (z == Vector3.Zero || x.Length() <= TooShort)
                return null;
            x = x.Normalized;
            var y = Vector3.Cross(z, x);
            return Quaternion.Normalize(
                Quaternion.CreateFromRotationMatrix(
                    new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1)
                )
            );
        }

        /// <summary>The shortest turn that takes one direction onto another.</summary>
        public static Quaternion Between(Vector3 from, Vector3 to)
        {
            var (a, b) = (from.Normalized, to.Normalized);
            var dot = Vector3.Dot(a, b);
            if (dot > -0.999999f)
                return Quaternion.Normalize(new Quaternion(Vector3.Cross(a, b), 1 + dot));

            // Opposite ways: half a turn about any axis across them.
            var across = Vector3.Cross(a, Vector3.UnitX);
            if (across.Length() < TooShort)
                across = Vector3.Cross(a, Vector3.UnitY);
            return Quaternion.CreateFromAxisAngle(across.Normalized, MathF.PI);
        }

        /// <summary>The angle of the shortest turn from this rotation to the other, in degrees, from 0 to 180.</summary>
        public float AngleTo(Quaternion other)
        {
            var dot = MathF.Min(
                1,
                MathF.Abs(Quaternion.Dot(Quaternion.Normalize(rotation), Quaternion.Normalize(other)))
            );
            return 2 * MathF.Acos(dot) * Scalar.ToDegrees;
        }

        /// <summary>Turns towards the target by at most so many degrees, and lands on it when it is nearer.</summary>
        public Quaternion TurnedTowards(Quaternion target, float maxDegrees)
        {
            // A step as long as the turn lands, whatever the rounding of the angle.
            var angle = rotation.AngleTo(target);
            return angle <= maxDegrees + 1e-3f
                ? target
                : Quaternion.Slerp(rotation, target, MathF.Max(0, maxDegrees) / angle);
        }
    }
}
