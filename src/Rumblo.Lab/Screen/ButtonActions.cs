/*
 * Passes a press on a left or right button to the scene's LinesDrawer as a car command, and a
 * release as a stop. A press with any other direction sends nothing.
 */
namespace Rumblo.Lab.Screen;

/// <summary>Drives the car while it is held.</summary>
public sealed class ButtonActions : Component, IPointerDown, IPointerUp
{
    public enum Direction
    {
        LEFT,
        RIGHT,
        UP,
    }

    public Direction moveDirection { get; init; }

    public void OnPointerDown(Pointer pointer)
    {
        if (moveDirection == Direction.LEFT)
            LinesDrawer.Instance.OnCar_LeftButtonDown();
        else if (moveDirection == Direction.RIGHT)
            LinesDrawer.Instance.OnCar_RightButtonDown();
    }

    public void OnPointerUp(Pointer pointer) => LinesDrawer.Instance.OnCar_MoveButtonUp();
}
