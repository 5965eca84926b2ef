/*
 * Moves the box's top and bottom anchors to the safe area and leaves its width alone.
 */
namespace Rumblo.Shell.SafeAreas;

public sealed class SafeHeightArea() : SafeAxisArea(vertical: true);
