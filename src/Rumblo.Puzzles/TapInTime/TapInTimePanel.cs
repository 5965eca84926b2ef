using System.Globalization;

namespace Rumblo.Puzzles.TapInTime;

/// <summary>The bar: an arrow that swings from end to end over it, and the green zone to stop it in.</summary>
public sealed class TapInTimePanel : Component
{
    /// <summary>How far from the middle the arrow swings, in bar units.</summary>
    public const float Reach = 0.49f;

    public required Transform arrowTransform { get; init; }
    public required Transform greenAreaTransform { get; init; }

    private Collider2D _arrowCollider = null!;
    private Collider2D _greenAreaCollider = null!;
    private Routine? _moving;

    /// <summary>Where the arrow is at a moment, in seconds since the app started.</summary>
    public static float ArrowAt(float seconds, float speed) => Reach * MathF.Sin(seconds * speed * 0.5f);

    public void StartMoving(float speed)
    {
        _moving?.Stop();
        _moving = StartRoutine(Swing(speed));
    }

    /// <summary>Stops the arrow where it is, and tells whether it is in the zone; touching its edge counts.</summary>
    public bool StopMoving()
    {
        _moving?.Stop();
        _moving = null;
        EngineLog.Info("Arrow position: " + arrowTransform.LocalPosition.X.ToString(CultureInfo.InvariantCulture));
        var inside = _greenAreaCollider.Bounds.Intersects(_arrowCollider.Bounds);
        EngineLog.Info($"Is arrow in green area: {inside}");
        return inside;
    }

    public void SetGreenAreaSizeAndPosition(float size, float position)
    {
        greenAreaTransform.Scale = greenAreaTransform.Scale with { X = size };
        greenAreaTransform.LocalPosition = greenAreaTransform.LocalPosition with { X = position };
    }

    protected override void OnCreated() =>
        (_arrowCollider, _greenAreaCollider) = (
            arrowTransform.Object.Require<Collider2D>(),
            greenAreaTransform.Object.Require<Collider2D>()
        );

    private IEnumerator<Wait> Swing(float speed)
    {
        while (true)
        {
            arrowTransform.LocalPosition = arrowTransform.LocalPosition with { X = ArrowAt(Time.Now, speed) };
            yield return Wait.Frame;
        }
    }
}
