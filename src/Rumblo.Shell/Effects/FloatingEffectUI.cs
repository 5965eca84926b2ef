/*
 * Bobs a box by its anchored position, of which only X and Y are written.
 */
namespace Rumblo.Shell.Effects;

/// <summary>Bobs about its anchors.</summary>
public sealed class FloatingEffectUI() : LateFloatingEffect(usualAmplitude: 30)
{
    protected override Vector3 Position
    {
        get => Transform.Box.AnchoredPosition.WithZ();
        set => Transform.Box.AnchoredPosition = value.XY;
    }
}
