namespace Rumblo.Lab.Ropes;

/// <summary>Hangs a link of a <see cref="Rope"/> from the end of the one above it.</summary>
public sealed class RopeSegment : Component
{
    public SceneObject? connectUp { get; private set; }
    public SceneObject? connectDown { get; private set; }

    protected override void OnFirstFrame()
    {
        var hinge = Object.Require<HingeJoint2D>();
        (connectUp, hinge.OtherAnchor) = (hinge.Other?.Object, Vector2.Zero);
        if (connectUp?.Get<RopeSegment>() is not { } above)
            return;

        above.connectDown = Object;
        hinge.OtherAnchor = new Vector2(0, -connectUp.Require<SpriteRenderer>().Rect.Height);
    }
}
