namespace Rumblo.Engine.UI;

/// <summary>Follows a drag along one axis of a box, and knows how fast it was going when it ended.</summary>
internal sealed class Swipe
{
    private const float Responsiveness = 25;

    private float _travelled;

    public bool IsUnderWay { get; private set; }

    /// <summary>In the box's units a second.</summary>
    public float Speed { get; private set; }

    public void Begin() => (IsUnderWay, Speed, _travelled) = (true, 0, 0);

    public void End() => IsUnderWay = false;

    /// <returns>How far the pointer moved in this frame, rightward or upward.</returns>
    public float Follow(Pointer pointer, Box box, bool vertical)
    {
        var move = box.ScreenToLocal(pointer.Position) - box.ScreenToLocal(pointer.Position - pointer.Delta);
        var along = vertical ? move.Y : move.X;
        _travelled += along;
        return along;
    }

    /// <summary>Called every frame of the drag, so that a finger that rests before lifting throws nothing.</summary>
    public void Measure()
    {
        if (Time.RealDelta <= 0)
            return;
        Speed = Scalar.Lerp(Speed, _travelled / Time.RealDelta, Responsiveness * Time.RealDelta);
        _travelled = 0;
    }
}
