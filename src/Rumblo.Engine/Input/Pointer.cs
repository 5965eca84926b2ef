namespace Rumblo.Engine.Input;

/// <summary>One touch from its press to its release, as pointer events see it. Positions are in view pixels.</summary>
public sealed class Pointer
{
    internal Pointer(Touch touch) =>
        (Id, Position, PressPosition, HeldOver) = (touch.Id, touch.Position, touch.Position, touch.HeldOver);

    public int Id { get; }
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; }

    /// <summary>
    /// The finger was down before what it is over could see it, as one held through a curtain. It presses, holds and
    /// drags like any other, but its release is no tap: the child chose nothing here.
    /// </summary>
    public bool HeldOver { get; }

    /// <summary>The way it moved in this frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The point of the world's plane z = 0 under it.</summary>
    public Vector2 WorldPosition => Camera.Main.ScreenToWorld(Position);

    /// <summary>What it is over now.</summary>
    public SceneObject? Over { get; internal set; }

    /// <summary>The object that got the press.</summary>
    public SceneObject? Pressed { get; internal set; }

    /// <summary>The object that gets the drag; an ancestor of the pressed one when that takes none.</summary>
    public SceneObject? Dragged { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>It was ended by the app or by a change of window, not by lifting the finger.</summary>
    public bool Cancelled { get; internal set; }
}
