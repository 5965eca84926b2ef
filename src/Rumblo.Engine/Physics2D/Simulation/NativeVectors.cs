/*
 * Copies X and Y between the two vector types through extension properties, Native on the way in
 * and Ours on the way back.
 */
using NativeVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Rumblo.Engine.Physics2D.Simulation;

/// <summary>Between our vectors and the physics library's.</summary>
internal static class NativeVectors
{
    extension(Vector2 vector)
    {
        public NativeVector Native => new(vector.X, vector.Y);
    }

    extension(NativeVector vector)
    {
        public Vector2 Ours => new(vector.X, vector.Y);
    }
}
