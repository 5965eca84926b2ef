using Jitter2.LinearMath;

namespace Rumblo.Engine.Physics3D.Simulation;

/// <summary>Between our row-vector maths and the library's column-vector maths.</summary>
internal static class Conversions
{
    extension(Vector3 vector)
    {
        public JVector Native => new(vector.X, vector.Y, vector.Z);
    }

    extension(JVector vector)
    {
        public Vector3 Ours => new(vector.X, vector.Y, vector.Z);
    }

    extension(Quaternion rotation)
    {
        public JQuaternion Native => new(rotation.X, rotation.Y, rotation.Z, rotation.W);
    }

    extension(JQuaternion rotation)
    {
        public Quaternion Ours => new(rotation.X, rotation.Y, rotation.Z, rotation.W);
    }

    /// <summary>The turning, scaling part of a placement, for vectors that stand to its right.</summary>
    public static JMatrix LinearPart(in Matrix4x4 m) =>
        new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, m.M13, m.M23, m.M33);

    public static Bounds Ours(this JBoundingBox box) => new(box.Min.Ours, box.Max.Ours);

    public static JBoundingBox Native(this Bounds box) => new(box.Min.Native, box.Max.Native);
}
