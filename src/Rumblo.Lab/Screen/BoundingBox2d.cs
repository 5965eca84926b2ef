namespace Rumblo.Lab.Screen;

/// <summary>Keeps four walls just outside the play area: the screen, less the banner's strip and the tool panel.</summary>
public sealed class BoundingBox2d : Component
{
    /// <summary>Top, right, bottom, left. Each is as large as its scale.</summary>
    public required Transform[] colliderBoxes { get; init; }

    /// <summary>How far each wall is moved up or to the right.</summary>
    public required float[] transformAdjust { get; init; }

    public required Camera camera { get; init; }
    public Box? targetUI { get; set; }
    public Box? targetUIFallBack { get; init; }

    public static bool IsAndroidTablet(int width = View.Width, int height = View.Height, float dotsPerInch = 0)
    {
        var inches = new Vector2(width, height).Length() / (dotsPerInch > 0 ? dotsPerInch : 160);
        return Math.Max(width, height) < 2 * Math.Min(width, height)
            && inches >= 6.5f
            && (width >= 1280 || height >= 800);
    }

    protected override void OnFirstFrame()
    {
        transformAdjust[0] = -1.7f;
        UpdateColliderPositions();
    }

    protected override void PhysicsStep() => UpdateColliderPositions();

    public void UpdateColliderPositions()
    {
        var view = camera.Visible;
        Put(0, view.At(Anchor.Top), Vector2.UnitY);
        Put(1, new Vector2(PanelEdge() ?? view.Max.X, view.Center.Y), Vector2.UnitX);
        Put(2, view.At(Anchor.Bottom), -Vector2.UnitY);
        Put(3, view.At(Anchor.Left), -Vector2.UnitX);
    }

    private void Put(int side, Vector2 edge, Vector2 outward)
    {
        var wall = colliderBoxes[side];
        wall.LocalPosition = (edge + Vector2.Abs(outward) * transformAdjust[side] + outward * wall.Scale.XY / 2).WithZ(
            1
        );
    }

    private float? PanelEdge()
    {
        if (targetUI is { Object.IsActiveInScene: false })
            targetUI = targetUIFallBack ?? targetUI;
        if (
            targetUI is not { Object.IsActiveInScene: true }
            || CategoryDataHolder.Instance.ActiveCategory == AvailableCategories.FluidTap
        )
            return null;

        var corner = targetUI.WorldBounds.Min;
        return camera.ScreenToWorld(targetUI.Object.GetInParents<Canvas>()?.WorldToScreen(corner) ?? corner.XY).X;
    }
}
