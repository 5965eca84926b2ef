/*
 * Bobs an object by its local position, so that it still follows a moving parent.
 */
namespace Rumblo.Shell.Effects;

/// <summary>Bobs within its parent.</summary>
public sealed class FloatingEffect2D() : LateFloatingEffect(usualAmplitude: 1)
{
    protected override Vector3 Position
    {
        get => Transform.LocalPosition;
        set => Transform.LocalPosition = value;
    }
}
