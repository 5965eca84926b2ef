namespace Rumblo.Lab.Menu;

/// <summary>
/// An endless column of buttons that a finger drags up and down at a steady pace. A button that travels too far
/// past one end comes back in at the other, continuing the column.
/// </summary>
public sealed class CustomScrollManager : Component, IDrag
{
    /// <summary>How far past the first and the last button, in button heights, one may go before it wraps.</summary>
    public float endingOffsetMultiplier { get; init; } = 3;
    public float ObjectSpacing { get; init; } = 10;

    /// <summary>Moved a frame while dragging, whatever the finger's speed.</summary>
    public float dragSpeed { get; init; } = 3;

    /// <summary>In screen pixels, up or down, since the last step.</summary>
    public float dragDetectionSenstivity { get; init; } = 2;

    public float upPos { get; private set; }
    public float downPos { get; private set; }
    public bool IsDragging { get; private set; }
    public bool CanScroll { get; set; } = true;
    public int childCount { get; private set; }
    public Vector3 tempTouchPos { get; private set; }

    protected override void OnFirstFrame()
    {
        var buttons = Object.Children;
        childCount = buttons.Count;
        if (childCount == 0)
            return;

        for (var i = 0; i + 1 < childCount; i++)
            buttons[i + 1].Transform.LocalPosition =
                buttons[i].Transform.LocalPosition - Vector3.UnitY * (HeightOf(buttons[i]) + ObjectSpacing);
        upPos = buttons[0].Transform.Position.Y + HeightOf(buttons[0]) * endingOffsetMultiplier;
        downPos = buttons[^1].Transform.Position.Y - HeightOf(buttons[^1]) * endingOffsetMultiplier;
    }

    protected override void Update()
    {
        if (!IsDragging)
            return;

        if (Touches.Held)
        {
            var dy = Touches.Position.Y - tempTouchPos.Y;
            if (MathF.Abs(dy) > dragDetectionSenstivity)
            {
                var up = dy >= 0;
                MoveAll(Vector3.UnitY * ((up ? 1 : -1) * dragSpeed), up);
                tempTouchPos = Touches.Position.WithZ();
            }
        }
        if (Touches.Released || !Touches.Held)
        {
            IsDragging = false;
            tempTouchPos = Touches.Position.WithZ();
        }
    }

    public void OnPointerDown(Pointer pointer) => SetDragging();

    public void SetDragging()
    {
        if (CanScroll)
            IsDragging = true;
    }

    /// <summary>Moves the buttons one by one; the pass ends at the first that wraps, and the rest follow next frame.</summary>
    public void MoveAll(Vector3 by, bool isUp)
    {
        // The pass ends where a wrap reorders the buttons.
        var buttons = Object.Children;
        for (var i = 0; i < buttons.Count; i++)
        {
            buttons[i].Transform.Position += by;
            if (CheckChildPos(buttons[i], isUp))
                return;
        }
    }

    /// <summary>Wraps a button that has left the band to the other end of the column.</summary>
    /// <returns>Whether it wrapped.</returns>
    public bool CheckChildPos(SceneObject button, bool isUp)
    {
        var height = button.Transform.Position.Y;
        if (height > downPos && height < upPos)
            return false;

        var siblings = Object.Children;
        if (isUp)
        {
            button.Transform.Position = siblings[^1].Transform.Position;
            button.SiblingIndex = siblings.Count - 1;
            button.Transform.LocalPosition -= Vector3.UnitY * (HeightOf(siblings[^1]) + ObjectSpacing);
        }
        else
        {
            button.Transform.Position = siblings[0].Transform.Position;
            button.SiblingIndex = 0;
            button.Transform.LocalPosition += Vector3.UnitY * (HeightOf(siblings[^1]) + ObjectSpacing);
        }
        return true;
    }

    void IDrag.OnMayDrag(Pointer pointer) => OnPointerDown(pointer);

    void IDrag.OnDrag(Pointer pointer) { }

    private static float HeightOf(SceneObject button) => button.Transform.Box.Size.Y;
}
