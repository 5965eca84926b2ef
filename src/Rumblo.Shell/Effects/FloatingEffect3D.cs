/*
 * Bobs an object by its world position, measured from where it was created.
 */
namespace Rumblo.Shell.Effects;

/// <summary>Bobs in the world.</summary>
public sealed class FloatingEffect3D() : LateFloatingEffect(usualAmplitude: 1)
{
    protected override Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }
}
