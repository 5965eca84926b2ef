/*
 * Sums the children's lengths and gaps along one axis and takes the largest child across it.
 * Arrange in the base class turns Measure's result into the area that Place then fills, so both
 * must count the gaps alike.
 */
namespace Rumblo.Engine.UI;

/// <summary>Lines children up at their own sizes, from left to right or from the top down.</summary>
public sealed class StackLayout : Layout
{
    public bool Vertical { get; set; }
    public float Spacing { get; set; }

    protected override int Settings => HashCode.Combine(Vertical, Spacing);

    protected override Vector2 Measure(List<Box> children)
    {
        // Three children 100 wide with Spacing 10 need 300 + 2 * 10 = 320. Max stops an empty list
        // from counting -1 gaps.
        var (total, largest) = (new Vector2(Spacing * Math.Max(0, children.Count - 1)), Vector2.Zero);
        foreach (var child in children)
            (total, largest) = (total + child.Size, Vector2.Max(largest, child.Size));
        return Vertical ? new Vector2(largest.X, total.Y) : new Vector2(total.X, largest.Y);
    }

    protected override void Place(List<Box> children, Rect area)
    {
        var used = 0f;
        foreach (var child in children)
        {
            // Alignment only matters across the stack, since the coordinate along it is
            // overwritten below.
            var aligned = area.Min + (area.Size - child.Size) * Alignment + child.Size / 2;
            Put(
                child,
                Vertical
                    ? aligned with
                    {
                        Y = area.Max.Y - used - child.Size.Y / 2,
                    }
                    : aligned with
                    {
                        X = area.X + used + child.Size.X / 2,
                    }
            );
            used += (Vertical ? child.Size.Y : child.Size.X) + Spacing;
        }
    }
}
