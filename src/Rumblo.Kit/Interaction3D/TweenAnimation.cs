namespace Rumblo.Kit.Interaction3D;

/// <summary>
/// A tween of its object set up in the template and made afresh each time it plays, as a side of a toy turns away or
/// a lid flies open. Its end value may be changed before a play.
/// </summary>
public sealed class TweenAnimation : Component
{
    public enum Kinds
    {
        Move,
        LocalMove,
        LocalRotate,

        /// <summary>Turns about its own axes by the end value's angles, the short way, whatever angles it reads.</summary>
        LocalTurn,
        Scale,
    }

    public Kinds Kind { get; init; }
    public Vector3 EndValue { get; set; }
    public float Duration { get; init; } = 1;
    public Ease Ease { get; init; } = Ease.OutQuad;

    /// <summary>Adds the end value to where the object is when it starts.</summary>
    public bool IsRelative { get; init; }
    public bool AutoPlay { get; init; }

    /// <summary>Raised with each tween that it makes, before it runs a frame.</summary>
    public EventList<Tween> OnTweenCreated { get; } = new();
    public EventList OnComplete { get; } = new();

    public Tween? Current { get; private set; }

    /// <summary>Makes the tween again from where the object is now, and plays it.</summary>
    public Tween Play()
    {
        Current?.Kill();
        var end = IsRelative ? Start() + EndValue : EndValue;
        var turned = Transform.LocalRotation * Quaternion.FromAngles(EndValue);
        PropertyTween tween = Kind switch
        {
            Kinds.LocalTurn => Transform.LocalRotateTo(turned, Duration),
            Kinds.Move => Transform.MoveTo(end, Duration),
            Kinds.LocalMove => Transform.LocalMoveTo(end, Duration),
            Kinds.LocalRotate => Transform.LocalRotateTo(end, Duration, Turn.Beyond360),
            _ => Transform.ScaleTo(end, Duration),
        };
        Current = tween.Ease(Ease).Then(OnComplete.Raise);
        OnTweenCreated.Raise(Current);
        return Current;
    }

    /// <summary>Stops it where it is, without finishing it.</summary>
    public void Kill()
    {
        Current?.Kill();
        Current = null;
    }

    protected override void OnFirstFrame()
    {
        if (AutoPlay)
            Play();
    }

    private Vector3 Start() =>
        Kind switch
        {
            Kinds.Move => Transform.Position,
            Kinds.LocalMove => Transform.LocalPosition,
            Kinds.LocalRotate => Transform.LocalAngles,
            _ => Transform.Scale,
        };
}
