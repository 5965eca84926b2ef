/*
 * Names the pot's shaping modes; None is the default, zero.
 */
namespace Rumblo.Pottery.Wheel;

public enum PotShapeMode
{
    None,
    Height,
    LeftRight,
}
