namespace Rumblo.Shell.SafeAreas;

/// <summary>Grows its box by one of the unsafe margins.</summary>
public sealed class DirectionalSafeArea : SafeAreaFitter
{
    public enum Type
    {
        /// <summary>Grows upward, by the margin below the safe area.</summary>
        Top,

        /// <summary>Grows downward, by the margin above the safe area.</summary>
        Bottom,
        Left,
        Right,
    }

    public Type type { get; init; }

    private Vector2 _orginalPanelSize;
    private float _offset;

    protected override void OnCreated()
    {
        _offset = View.Height / (Object.GetInParents<Canvas>()?.ReferenceHeight ?? View.Height);
        _orginalPanelSize = Transform.Box.Size;
        base.OnCreated();
    }

    protected override void ApplySafeArea(Rect area)
    {
        var margin = type switch
        {
            Type.Top => new Vector2(0, area.Y),
            Type.Bottom => new Vector2(0, View.Height - area.Max.Y),
            Type.Left => new Vector2(area.X, 0),
            Type.Right => new Vector2(View.Width - area.Max.X, 0),
            _ => Vector2.Zero,
        };
        Transform.Box.Size = _orginalPanelSize + margin / _offset;
    }
}
