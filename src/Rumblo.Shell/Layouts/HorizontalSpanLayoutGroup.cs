namespace Rumblo.Shell.Layouts;

/// <summary>
/// Stacks children down one column until the height is used, runs the rest to the right of its last one, and makes
/// its box as wide as that. Children are anchored to the top left.
/// </summary>
public sealed class HorizontalSpanLayoutGroup : Component
{
    public float spacing { get; set; }

    /// <summary>Left, top and right.</summary>
    public Vector3 padding { get; set; }

    protected override void Update() => UpdateLayout();

    public void UpdateLayout()
    {
        var (box, count) = (Transform.Box, Object.Children.Count);
        var (x, y, wrapped, wideAbove) = (padding.X, -padding.Y, false, false);
        for (var i = 0; i < count; i++)
        {
            var size = Child(i).Size;
            if (i > 0)
            {
                var previous = Child(i - 1).Size;
                var wraps = y - size.Y - spacing < -box.Size.Y;
                if (wraps)
                    x += (wideAbove && !wrapped ? Child(i - 2).Size.X : previous.X) + spacing;
                else
                    y -= previous.Y + spacing;
                (wrapped, wideAbove) = (wraps, previous.X > previous.Y);
            }
            Child(i).AnchoredPosition = new Vector2(x + size.X / 2, y - size.Y / 2);
        }

        if (count > 0)
            box.Size = box.Size with { X = x + Child(count - 1).Size.X + padding.Z };
    }

    private Box Child(int index) => Object.Children[index].Transform.Box;
}
