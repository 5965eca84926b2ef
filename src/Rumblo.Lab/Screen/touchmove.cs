/*
 * Writes n to a static value on press and 0 on release; LabControls gives -1 for left and 1 for
 * right.
 */
using System.Diagnostics.CodeAnalysis;

namespace Rumblo.Lab.Screen;

/// <summary>Sets <see cref="Vehicle.buttonpressed"/> while it is held.</summary>
[SuppressMessage("Naming", "IDE1006", Justification = "Known by this name")]
public sealed class touchmove : Component, IPointerDown, IPointerUp
{
    public int n { get; init; }

    public void OnPointerDown(Pointer pointer) => Vehicle.buttonpressed = n;

    public void OnPointerUp(Pointer pointer) => Vehicle.buttonpressed = 0;
}
