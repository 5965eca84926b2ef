/*
 * Describes how the parts of two kinds of rope are put together. Link is a single rigid piece,
 * which Rope instantiates repeatedly and hinges to the piece above. Bridge is a complete
 * RopeBridge with two anchors, a textured line and an edge collider, both of which get their
 * points from the RopeBridge as it runs.
 */
namespace Rumblo.Lab.Ropes;

public static class RopeTemplates
{
    public static Template Bridge { get; } = new("Rope", BuildBridge);

    /// <summary>One link of a <see cref="Rope"/>. It hangs from its top.</summary>
    public static Template Link { get; } =
        new(
            "Link",
            root =>
            {
                root.Show("link").Sprite = Art.Sprite("lab/link") with { Pivot = Anchor.Top };
                // The offset is half the height, so the box reaches from the pivot at 0 down to
                // -0.5.
                root.Add(new BoxCollider2D { Size = new Vector2(0.2f, 0.5f), Offset = new Vector2(0, -0.25f) });
                root.Add(new Body2D { Mass = 0.3f, Drag = 1 });
                root.Add(new HingeJoint2D());
                root.Add(new RopeSegment());
            }
        );

    private static void BuildBridge(SceneObject root)
    {
        root.Layer = AppLayer.CantDrawOver;
        root.Add(
            new RopeBridge
            {
                m_StartPoint = AddAnchor(root, "Start"),
                m_EndPoint = AddAnchor(root, "End"),
                m_LineRenderer = root.Add(
                    new LineRenderer
                    {
                        Texture = Art.Sprite("lab/rope").Texture,
                        TileLength = 1,
                        SortingOrder = Depth.Lines,
                    }
                ),
                m_EdgeCollider = root.Add(new EdgeCollider2D { Radius = 0.12f, Bounciness = 0.35f }),
            }
        );
    }

    private static Transform AddAnchor(SceneObject root, string name)
    {
        var anchor = root.AddChild(name);
        anchor.Layer = AppLayer.Handle;
        anchor.Show("pin", Depth.Lines + 1);
        // MoveAnchor queries the layer of its own object, and this circle is what the query finds
        // there; without it the anchor could not be caught.
        anchor.Add(
            new CircleCollider2D
            {
                Radius = 0.3f,
                IsTrigger = true,
                Meets = default,
            }
        );
        return anchor.Add(new MoveAnchor()).Transform;
    }
}
