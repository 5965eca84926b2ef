/*
 * Builds a whole rope in one call to generateRope: AddLink hinges each new link to the body above
 * it, starting at hook_start, and hook_end's hinge then takes the last one.
 */
using System.Diagnostics.CodeAnalysis;

namespace Rumblo.Lab.Ropes;

/// <summary>A chain of hinged links between two hooks.</summary>
public sealed class Rope : Component
{
    public required Body2D hook_start { get; init; }

    /// <summary>It carries a hinge, for the last link.</summary>
    public required Body2D hook_end { get; init; }

    public required Template rope_template { get; init; }

    public int links { get; private set; }

    [SuppressMessage("Naming", "IDE1006", Justification = "Known by this name")]
    public void generateRope(Vector2 start, Vector2 end, Color ropeColor)
    {
        var last = AddLink(hook_start, ropeColor);
        // Twice the links that would span the gap, so that the rope has slack: with links 0.5 high
        // and ends 2 apart, (int)(2 * 2 / 0.5) + 1 = 9. The first link has to exist already, as
        // its sprite gives the height.
        links = (int)(2 * Vector2.Distance(start, end) / last.Object.Require<SpriteRenderer>().Rect.Height) + 1;
        if (links < 3)
            Object.Destroy();
        for (var i = 1; i < links; i++)
            last = AddLink(last, ropeColor);

        hook_end.Transform.Position = last.Transform.Position = end.WithZ();
        var hinge = hook_end.Object.Require<HingeJoint2D>();
        (hinge.Other, hinge.OtherAnchor) = (last, Vector2.Zero);
        // The last link only joins the rope to the hook, so it is neither drawn nor solid.
        last.Object.Require<SpriteRenderer>().Enabled = false;
        last.Object.Require<BoxCollider2D>().Enabled = false;
    }

    private Body2D AddLink(Body2D above, Color color)
    {
        var link = rope_template.Instantiate(Transform.Position, Object);
        link.Require<SpriteRenderer>().Color = color;
        link.Require<HingeJoint2D>().Other = above;
        return link.Require<Body2D>();
    }
}
