/*
 * Tells GameManager.Fade whether the overlay's alpha rises or falls.
 */
namespace Rumblo.Pottery.Flow;

public enum FadeDirection
{
    In,
    Out,
}
