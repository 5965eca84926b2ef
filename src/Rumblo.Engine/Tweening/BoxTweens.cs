/*
 * Builds tweens that read and write through the box but target its transform, so they compete by
 * property name with other tweens of that transform.
 */
namespace Rumblo.Engine.Tweening;

/// <summary>Tweens of a UI box's anchored position and size. Its transform has the rest.</summary>
public static class BoxTweens
{
    /// <summary>
    /// Has the same name as the transform's own position, so a later MoveTo of either kind takes
    /// the shared axes from an earlier one.
    /// </summary>
    private static readonly Property Position = Property.Of<Transform>(
        nameof(Transform.Position),
        t => t.Box.AnchoredPosition.AsVector4(),
        (t, value) => t.Box.AnchoredPosition = value.AsVector2()
    );

    private static readonly Property Size = Property.Of<Transform>(
        nameof(Box.Size),
        t => t.Box.Size.AsVector4(),
        (t, value) => t.Box.Size = value.AsVector2()
    );

    extension(Box box)
    {
        public PropertyTween MoveTo(Vector2 anchoredPosition, float seconds) =>
            new(box.Transform, Position, Lanes.XY, anchoredPosition.AsVector4(), seconds);

        // x fills all four numbers, but only the X lane is written and measured, so y stays free
        // for another tween.
        public PropertyTween MoveXTo(float x, float seconds) =>
            new(box.Transform, Position, Lanes.X, new Vector4(x), seconds);

        public PropertyTween MoveYTo(float y, float seconds) =>
            new(box.Transform, Position, Lanes.Y, new Vector4(y), seconds);

        // JumpTween claims x, y and z, while the setter passes on only x and y.
        public PropertyTween JumpTo(Vector2 anchoredPosition, float height, float seconds, int hops = 1) =>
            new JumpTween(box.Transform, Position, anchoredPosition.WithZ(), height, hops, seconds);

        public PropertyTween SizeTo(Vector2 size, float seconds) =>
            new(box.Transform, Size, Lanes.XY, size.AsVector4(), seconds);
    }
}
