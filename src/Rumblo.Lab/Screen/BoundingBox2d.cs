namespace Rumblo.Lab.Screen;

/// <summary>Keeps four walls just outside the play area: the screen, less the banner's strip and the tool panel.</summary>
public sealed class BoundingBox2d : Component
{
    private static readonly Vector2[] Outward = [Vector2.UnitY, Vector2.UnitX, -Vector2.UnitY, -Vector2.UnitX];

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

    /// <summary>The nearest point that is a margin clear of the scene's walls. What is put into a wall is shot out of it.</summary>
    public static Vector2 KeepInside(Vector2 point, float margin) =>
        Scene.Running<BoundingBox2d>() is [var walls, ..]
            ? Vector2.Clamp(
                point,
                new Vector2(walls.Face(3).X, walls.Face(2).Y) + new Vector2(margin),
                new Vector2(walls.Face(1).X, walls.Face(0).Y) - new Vector2(margin)
            )
            : point;

    protected override void OnFirstFrame()
    {
        transformAdjust[0] = -1.7f;
        UpdateColliderPositions();
    }

    protected override void PhysicsStep() => UpdateColliderPositions();

    public void UpdateColliderPositions()
    {
        var view = camera.Visible;
        Put(0, view.At(Anchor.Top));
        Put(1, new Vector2(PanelEdge() ?? view.Max.X, view.Center.Y));
        Put(2, view.At(Anchor.Bottom));
        Put(3, view.At(Anchor.Left));
    }

    /// <summary>The middle of a wall's inner side.</summary>
    private Vector2 Face(int side) => colliderBoxes[side].Position2D - Outward[side] * colliderBoxes[side].Scale.XY / 2;

    private void Put(int side, Vector2 edge)
    {
        var (wall, outward) = (colliderBoxes[side], Outward[side]);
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
