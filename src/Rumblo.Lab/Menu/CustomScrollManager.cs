namespace Rumblo.Lab.Menu;

/// <summary>
/// An endless column of buttons that a finger drags up and down at a steady pace. A button that travels too far
/// past one end comes back in at the other, continuing the column. Let go, the column glides on until it has gone as
/// far as the finger asked for, so that a drag across the whole window runs through the whole column, and then the
/// button nearest the middle settles there.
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

    /// <summary>Where a button comes to rest after a drag; without it, the column stops where the glide ends.</summary>
    public Transform? Middle { get; init; }

    /// <summary>The column is gliding on after a drag, or bringing a button to the middle.</summary>
    public bool IsGliding => _owed != 0;

    // Of the distance still owed, the share covered each frame of the glide.
    private const float GlideShare = 0.2f;

    private float _gain;
    private float _pressedAt;
    private float _moved;
    private float _owed;
    private bool _settled;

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

        // From one edge of the window to the other, the finger runs from the first button to the last.
        var window = Object.Parent?.Transform.Box.Size.Y ?? 0;
        var column = (childCount - 1) * (HeightOf(buttons[0]) + ObjectSpacing);
        _gain = window > 0 ? column / window : 1;
    }

    protected override void Update()
    {
        if (IsDragging)
            Drag();
        else if (_owed != 0)
            Glide();
    }

    public void OnPointerDown(Pointer pointer) => SetDragging();

    public void SetDragging()
    {
        if (!CanScroll)
            return;
        (IsDragging, _pressedAt, _moved, _owed) = (true, Touches.Position.Y, 0, 0);
    }

    private void Drag()
    {
        if (Touches.Held)
        {
            var dy = Touches.Position.Y - tempTouchPos.Y;
            if (MathF.Abs(dy) > dragDetectionSenstivity)
            {
                var up = dy >= 0;
                var step = (up ? 1 : -1) * dragSpeed;
                MoveAll(Vector3.UnitY * step, up);
                _moved += step;
                tempTouchPos = Touches.Position.WithZ();
            }
        }
        if (Touches.Released || !Touches.Held)
        {
            IsDragging = false;
            tempTouchPos = Touches.Position.WithZ();
            // Measured from where this finger came down; a finger that went back the way it came is owed nothing more.
            var travel = Touches.Position.Y - _pressedAt;
            var owed = travel * _gain - _moved;
            (_owed, _settled) = (MathF.Sign(owed) == MathF.Sign(travel) ? owed : 0, false);
            if (_owed == 0)
                Settle();
        }
    }

    private void Glide()
    {
        var step = MathF.Abs(_owed) <= 1 ? _owed : _owed * GlideShare;
        // In steps of less than a button, so that each button wraps in its turn.
        var pitch = Object.Children.Count > 0 ? HeightOf(Object.Children[0]) : 1;
        var parts = Math.Max(1, Scalar.Ceiling(MathF.Abs(step) / pitch));
        for (var i = 0; i < parts; i++)
            MoveAll(Vector3.UnitY * (step / parts), step > 0);
        _owed -= step;
        if (MathF.Abs(_owed) < 1e-3f)
            Settle();
    }

    /// <summary>Brings the button nearest the middle to it, so that the glow never rests between two.</summary>
    private void Settle()
    {
        _owed = 0;
        if (_settled || Middle is not { } middle || Object.Children.Count == 0)
            return;
        _settled = true;
        var nearest = Object.Children.MinBy(button => MathF.Abs(middle.Position.Y - button.Transform.Position.Y))!;
        _owed = middle.Position.Y - nearest.Transform.Position.Y;
    }

    /// <summary>
    /// Moves every button, and then wraps those that have left the band, each in its turn: a pass that stopped at the
    /// first wrap would leave the rest behind and open a gap in the column.
    /// </summary>
    public void MoveAll(Vector3 by, bool isUp)
    {
        var buttons = Object.Children;
        foreach (var button in buttons.ToArray())
            button.Transform.Position += by;
        for (var wraps = 0; wraps < buttons.Count && CheckChildPos(isUp ? buttons[0] : buttons[^1], isUp); wraps++) { }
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
