/*
 * Hangs three balls from fixed hooks by spring joints and adds one SoftBodyDragger to pull them
 * with. AddBall makes each hook, ball and joint, and gives the hook an Elastic that redraws the
 * band between them every frame. The physics never touches the band; it only shows where the ball
 * is.
 */
using Rumblo.Lab;
using Rumblo.Lab.SoftBodies;

namespace Rumblo.Showrooms.Lab;

/// <summary>Balls on elastic, to pull about with a <see cref="SoftBodyDragger"/>.</summary>
public static class SpringShowroom
{
    private const float Radius = 1;
    private const float HookHeight = 4.1f;

    public static Template Template { get; } = new("SpringShowroom", Build);

    private static void Build(SceneObject root)
    {
        var camera = root.AddMainCamera();
        root.AddBackdrop("places/lab-playroom");
        root.AddChild("Wall", 0, 0, 1).Add(new BoxCollider3D { Size = new Vector3(30, 20, 0.1f) });
        // Indexes 0, 1 and 2 give x = -4, 0 and 4, so the row is centred.
        foreach (var (i, color) in new[] { Palette.Red, Palette.Yellow, Palette.Teal }.Index())
            AddBall(root, $"Ball {i + 1}", x: 4 * (i - 1), color);

        // The balls carry the same layer as draggableLayer, which marks them out from the wall.
        // The handle is kinematic, so forces do not move it.
        root.Add(
            new SoftBodyDragger
            {
                mainCamera = camera,
                draggableLayer = AppLayer.Movable,
                dragTargetRb = root.AddChild("Handle").Add(new Body3D { IsKinematic = true }),
                maxDistance = 1.2f,
            }
        );
    }

    private static void AddBall(SceneObject root, string name, float x, Color color)
    {
        var hook = root.AddSprite("Hook", Shapes.Circle(36, Palette.Ink), x, HookHeight).Object;
        var ball = root.AddMesh(name, Solids.Sphere(Radius), color, new Vector3(x, 0, 0)).Object;
        ball.Layer = AppLayer.Movable;
        ball.Add(new BoxCollider3D { Size = new Vector3(2 * Radius) });
        ball.Add(new Body3D());
        // The ball starts 4.1 below its hook, 1.1 beyond MaxDistance, so the spring pulls from the
        // start.
        ball.Add(
            new SpringJoint3D
            {
                Connected = hook.Add(new Body3D { IsKinematic = true }),
                Spring = 12,
                Damper = 1,
                MaxDistance = 3,
            }
        );

        // The pivot is on the left, so the band's length runs from the hook outwards and not to
        // both sides.
        var band = hook.Add(
            new SpriteRenderer { Sprite = Shapes.Square with { Pivot = Anchor.Left }, Color = Palette.Ink }
        );
        hook.Add(new Elastic(band, ball.Transform));
    }

    private sealed class Elastic(SpriteRenderer band, Transform ball) : Component
    {
        /// <summary>
        /// Runs after the updates of the frame, so the band meets the ball's latest position. It
        /// turns the hook itself, which goes unseen because the hook is round. A ball straight
        /// below by 4.1 gives a band 4.1 long and 0.08 thick.
        /// </summary>
        protected override void LateUpdate()
        {
            var way = ball.Position2D - Transform.Position2D;
            (Transform.LocalAngle, band.Size) = (way.Angle, new Vector2(way.Length(), 0.08f));
        }
    }
}
