namespace Rumblo.Engine.Input;

/// <summary>One finger in one frame, in view pixels. The left mouse button is finger 0.</summary>
public readonly record struct Touch(int Id, Touch.Phases Phase, Vector2 Position, Vector2 Delta)
{
    public enum Phases
    {
        Began,
        Moved,
        Stationary,
        Ended,
    }

    /// <summary>It was ended by the app or by a change of window, not by lifting the finger.</summary>
    public bool Cancelled { get; init; }

    /// <summary>
    /// It began when the app let a finger be seen again that was already down, as after a curtain: a press that was
    /// made elsewhere and held on.
    /// </summary>
    public bool HeldOver { get; init; }

    public bool Began => Phase == Phases.Began;
    public bool Moved => Phase == Phases.Moved;
    public bool Ended => Phase == Phases.Ended;
}
