namespace Rumblo.Engine.Maths;

/// <summary>Everyday operations on the standard vectors. Angles are in degrees, counter-clockwise from +x.</summary>
public static class Vectors
{
    private const float TooShort = 1e-6f;

    extension(Vector2 vector)
    {
        public static Vector2 FromAngle(float degrees) =>
            new(MathF.Cos(degrees * Scalar.ToRadians), MathF.Sin(degrees * Scalar.ToRadians));

        /// <summary>The direction, or zero for a vector too short to have one.</summary>
        public Vector2 Normalized => vector.Length() is > TooShort and var length ? vector / length : Vector2.Zero;

        public float Angle => MathF.Atan2(vector.Y, vector.X) * Scalar.ToDegrees;

        /// <summary>A quarter turn counter-clockwise.</summary>
        public Vector2 Perpendicular => new(-vector.Y, vector.X);

        public Vector3 WithZ(float z = 0) => new(vector, z);

        public Vector2 Rotated(float degrees) =>
            Vector2.Transform(vector, Matrix3x2.CreateRotation(degrees * Scalar.ToRadians));

        public Vector2 MovedTowards(Vector2 target, float step) =>
            Vector2.Distance(vector, target) <= step ? target : vector + (target - vector).Normalized * step;
    }

    extension(Vector3 vector)
    {
        public Vector2 XY => new(vector.X, vector.Y);

        /// <summary>The direction, or zero for a vector too short to have one.</summary>
        public Vector3 Normalized => vector.Length() is > TooShort and var length ? vector / length : Vector3.Zero;

        public Vector3 MovedTowards(Vector3 target, float step) =>
            Vector3.Distance(vector, target) <= step ? target : vector + (target - vector).Normalized * step;
    }
}
