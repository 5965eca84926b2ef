/*
 * Moves the box's left and right anchors to the safe area and leaves its height alone.
 */
namespace Rumblo.Shell.SafeAreas;

public sealed class SafeWidthArea() : SafeAxisArea(vertical: false);
