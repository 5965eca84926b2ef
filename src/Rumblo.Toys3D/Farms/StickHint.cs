namespace Rumblo.Toys3D.Farms;

/// <summary>The hand that shows how to push the stick so that the farmer walks toward what he should do next.</summary>
public static class StickHint
{
    /// <summary>How far the hand pushes the knob, in canvas units.</summary>
    private const float Push = 160;

    extension(SceneObject root)
    {
        public void AddStickHint(Joystick stick, Transform farmer, Func<Vector3?> goal)
        {
            SceneObject? to = null;
            root.AddHint(() =>
            {
                if (stick.IsTouched || goal() is not { } target)
                    return null;
                // A point on the stick's base, where the knob goes when pushed that far. The base is made as the stick wakes.
                to ??= stick.Center.Object.AddChild("Hint To");
                var way = new Vector2(target.X - farmer.Position.X, target.Z - farmer.Position.Z);
                // Up on the stick walks along -z and right along -x.
                var push = way.LengthSquared() > 1 ? -Vector2.Normalize(way) : Vector2.UnitY;
                to.Transform.Box.AnchoredPosition = push * Push;
                return HandAnimation.Drag(stick.Center, to.Transform, duration: 1.2f);
            });
        }
    }
}
