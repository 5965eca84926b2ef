namespace Rumblo.Engine.UI;

/// <summary>
/// Places its object's active children after the late updates. It does so only when they, their sizes or its own
/// settings have changed, so a child may be moved by hand or by a tween in between.
/// </summary>
public abstract class Layout : Component
{
    private readonly List<Box> _children = [];
    private int _arrangedFor;

    /// <summary>The space kept free at the sides (x) and at the top and bottom (y).</summary>
    public Vector2 Margin { get; set; }

    /// <summary>Where the children sit when there is room to spare.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    /// <summary>Makes the object's box just wide enough for its children, as the content of a scroll view needs.</summary>
    public bool FitsWidth { get; set; }

    public bool FitsHeight { get; set; }

    /// <summary>Whatever else the arrangement depends on.</summary>
    protected abstract int Settings { get; }

    /// <summary>Arranges the children now, for code that can't wait for the end of the frame.</summary>
    public void Arrange()
    {
        GatherChildren();
        var box = Transform.Box;
        var needed = Measure(_children);
        if (FitsWidth || FitsHeight)
            box.Size = new Vector2(
                FitsWidth ? needed.X + 2 * Margin.X : box.Size.X,
                FitsHeight ? needed.Y + 2 * Margin.Y : box.Size.Y
            );

        var corner = box.Rect.Min + Margin + (box.Size - 2 * Margin - needed) * Alignment;
        Place(_children, Rect.Between(corner, corner + needed));
        _arrangedFor = Fingerprint();
    }

    internal static void ArrangeAll()
    {
        foreach (var canvas in Scene.Running<Canvas>())
            canvas.Fit();

        // Inner layouts settle their sizes before outer ones place them.
        var layouts = Scene.Running<Layout>();
        for (var i = layouts.Length - 1; i >= 0; i--)
        {
            layouts[i].GatherChildren();
            if (layouts[i].Fingerprint() != layouts[i]._arrangedFor)
                layouts[i].Arrange();
        }
    }

    protected static void Put(Box child, Vector2 center) =>
        child.Transform.LocalPosition = (center - child.Rect.Center).WithZ(child.Transform.LocalPosition.Z);

    protected abstract Vector2 Measure(List<Box> children);

    protected abstract void Place(List<Box> children, Rect area);

    private void GatherChildren()
    {
        _children.Clear();
        for (var i = 0; i < Object.Children.Count; i++)
            if (Object.Children[i].Active)
                _children.Add(Object.Children[i].Transform.Box);
    }

    private int Fingerprint()
    {
        var hash = HashCode.Combine(Settings, Margin, Alignment, Transform.Box.Rect);
        foreach (var child in _children)
            hash = HashCode.Combine(hash, child, child.Rect);
        return hash;
    }
}
