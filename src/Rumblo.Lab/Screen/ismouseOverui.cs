/*
 * Sets the drawer's isMouseOverUI on entering or pressing and clears it on leaving or lifting. It
 * is one flag without a count, so the latest event on any such panel decides.
 */
using System.Diagnostics.CodeAnalysis;

namespace Rumblo.Lab.Screen;

/// <summary>Tells the drawer while the finger is on this panel.</summary>
[SuppressMessage("Naming", "IDE1006", Justification = "Known by this name")]
public sealed class ismouseOverui : Component, IPointerEnter, IPointerDown, IPointerExit, IPointerUp
{
    public void OnPointerEnter(Pointer pointer) => LinesDrawer.Instance.isMouseOverUI = true;

    public void OnPointerDown(Pointer pointer) => LinesDrawer.Instance.isMouseOverUI = true;

    public void OnPointerExit(Pointer pointer) => LinesDrawer.Instance.isMouseOverUI = false;

    public void OnPointerUp(Pointer pointer) => LinesDrawer.Instance.isMouseOverUI = false;
}
