namespace Rumblo.Coloring.Brushes;

/// <summary>A point of a part's outline, in the world, that the brush has to pass.</summary>
public sealed class BorderPoint(Vector3 point)
{
    private const float Reach = 0.5f;

    public Vector3 point { get; } = point;
    public bool HasBeenPainted { get; private set; }

    public void CheckStatus(Vector3 touch)
    {
        if (Vector2.Distance(point.XY, touch.XY) < Reach)
            HasBeenPainted = BrushController.Instance?.BrushType != BrushTypes.Eraser;
    }

    public void Reset() => HasBeenPainted = false;
}
