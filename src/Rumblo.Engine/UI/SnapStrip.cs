namespace Rumblo.Engine.UI;

/// <summary>
/// A strip of panels, its object's children, that always comes to rest with one of them in the middle. They run
/// from left to right or from the top down. Add a <see cref="Mask"/> to hide those outside.
/// </summary>
public sealed class SnapStrip : Component, IDrag, IWheel
{
    private const float Settling = 11;
    private const float ThrowSeconds = 0.22f;
    private const float Stretch = 0.45f;

    /// <summary>How far, in panels, a swipe must carry for the strip to move on, though it falls short of halfway.</summary>
    private const float Nudge = 0.15f;

    private readonly Swipe _swipe = new();
    private float _position;
    private float _dragFrom;
    private float _wheel;
    private int _target;
    private bool _moving;

    public bool Vertical { get; init; }

    /// <summary>The first panel follows the last.</summary>
    public bool Endless { get; init; }

    public required Vector2 PanelSize { get; set; }

    /// <summary>The gap between panels, as a fraction of a panel's length.</summary>
    public float Spacing { get; set; }

    /// <summary>Styles a panel by how many places it is from the middle; negative before it.</summary>
    public Action<Box, float>? Style { get; init; }

    /// <summary>A panel came to rest in the middle, after a swipe or a call of <see cref="GoTo"/>.</summary>
    public EventList<int> OnCentered { get; } = new();

    /// <summary>Another panel is now nearest to the middle.</summary>
    public EventList<int> OnPassing { get; } = new();

    public IReadOnlyList<SceneObject> Panels => Object.Children;

    /// <summary>The panel nearest to the middle.</summary>
    public int Centered => IndexAt(Scalar.Round(_position));

    public bool IsAtRest => !_moving && !_swipe.IsUnderWay;

    private float Pitch => (Vertical ? -PanelSize.Y : PanelSize.X) * (1 + Spacing);

    /// <summary>Glides to a panel, the short way round. <see cref="OnCentered"/> follows even if it is there already.</summary>
    public void GoTo(int panel) => Aim(Scalar.Round(_position + PlacesFromMiddle(panel)));

    /// <summary>Puts a panel in the middle at once, and raises no event.</summary>
    public void JumpTo(int panel)
    {
        (_position, _target, _moving) = (panel, panel, false);
        PlacePanels();
    }

    public void OnBeginDrag(Pointer pointer)
    {
        _swipe.Begin();
        _dragFrom = _position;
    }

    public void OnDrag(Pointer pointer)
    {
        var position = _position - _swipe.Follow(pointer, Transform.Box, Vertical) / Pitch;
        MoveTo(Endless ? position : Scalar.Clamp(position, -Stretch, Panels.Count - 1 + Stretch));
    }

    public void OnEndDrag(Pointer pointer)
    {
        _swipe.End();
        var landing = _position - _swipe.Speed / Pitch * ThrowSeconds;
        var (place, from) = (Scalar.Round(landing), Scalar.Round(_dragFrom));

        // A short quick swipe means the next panel as much as a long slow one does.
        if (place == from && MathF.Abs(landing - from) >= Nudge)
            place += MathF.Sign(landing - from);
        Aim(place);
    }

    public void OnWheel(float notches)
    {
        // A touch pad turns in fractions of a notch.
        var whole = (int)(_wheel += notches);
        _wheel -= whole;
        if (whole != 0)
            Aim(_target - whole);
    }

    protected override void OnEnabled() => PlacePanels();

    protected override void OnDisabled()
    {
        _moving |= _swipe.IsUnderWay;
        _swipe.End();
    }

    protected override void LateUpdate()
    {
        if (_swipe.IsUnderWay)
            _swipe.Measure();
        else if (_moving && Panels.Count > 0)
            Settle();
        PlacePanels();
    }

    private void Aim(int place) => (_target, _moving) = (Endless ? place : IndexAt(place), true);

    private void Settle()
    {
        var step = MathF.Max(
            MathF.Abs(_target - _position) * (1 - MathF.Exp(-Settling * Time.RealDelta)),
            Time.RealDelta / 2
        );
        MoveTo(Scalar.MoveTowards(_position, _target, step));
        if (_position != _target)
            return;

        JumpTo(Centered);
        OnCentered.Raise(Centered);
    }

    private void MoveTo(float position)
    {
        var before = Centered;
        _position = position;
        if (Centered != before)
            OnPassing.Raise(Centered);
    }

    private void PlacePanels()
    {
        var middle = Transform.Box.Rect.Center;
        for (var i = 0; i < Panels.Count; i++)
        {
            var (box, places) = (Panels[i].Transform.Box, PlacesFromMiddle(i));
            box.Size = PanelSize;
            box.Transform.LocalPosition = (
                middle + (Vertical ? Vector2.UnitY : Vector2.UnitX) * places * Pitch
            ).WithZ();
            Style?.Invoke(box, places);
        }
    }

    private float PlacesFromMiddle(int panel) =>
        Endless && Panels.Count > 0
            ? Scalar.Repeat(panel - _position + Panels.Count / 2f, Panels.Count) - Panels.Count / 2f
            : panel - _position;

    private int IndexAt(int place) =>
        Panels.Count == 0 ? 0
        : Endless ? (place % Panels.Count + Panels.Count) % Panels.Count
        : Math.Clamp(place, 0, Panels.Count - 1);
}
