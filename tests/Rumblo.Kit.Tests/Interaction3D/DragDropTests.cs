/*
 * Tests dragging, dropping and clicking through simulated touches in a running scene. Show builds
 * the camera, wall, ball and box, and the tests turn world places into screen points to press or
 * drag there. Event callbacks append words to a list or raise a counter, which the assertions read
 * once the gesture has been played. The test of the interaction child inspects and builds objects
 * directly and sends no touches.
 */
namespace Rumblo.Kit.Tests.Interaction3D;

/// <summary>A ball to drag in front of a wall of touch input, seen through a perspective camera, and a box to drop it on.</summary>
public sealed class DragDropTests
{
    private static readonly Vector3 BallHome = new(-4, 0, 0);
    private static readonly Vector3 BoxPlace = new(4, 0, 0);

    /// <summary>
    /// A limit of 0 still lets a hold of 0.1 s fire. With a limit of 0.5 s, 0.48 s is in time and
    /// 0.6 s is too late.
    /// </summary>
    [Theory]
    [InlineData(0, 0.1f, true)]
    [InlineData(0.5f, 0.48f, true)]
    [InlineData(0.5f, 0.6f, false)]
    public void A_click_is_the_engines_or_a_release_soon_enough(float maxClickTime, float held, bool fires)
    {
        using var app = Show(out var ball, out _);
        var click = ball.Object.Add(new ClickHandler { MaxClickTime = maxClickTime });
        var clicks = 0;
        click.ClickEvent.Add(() => clicks++);

        var at = Camera.Main.WorldToScreen(BallHome);
        // The time between press and release is what is judged.
        app.Press(at).Wait(held).Release(at).Step(2);

        Assert.Equal(fires ? 1 : 0, clicks);
    }

    [Fact]
    public void A_drop_on_the_target_is_correct_for_the_dragged_one_first_and_anywhere_else_incorrect()
    {
        using var app = Show(out var ball, out var box);
        ball.DropTarget = box;
        List<string> heard = [];
        ball.CorrectEvent.Add(() => heard.Add("ball correct"));
        box.CorrectEvent.Add(() => heard.Add("box correct"));
        ball.IncorrectEvent.Add(() => heard.Add("ball incorrect"));
        ball.DragEvent.Add(() => heard.Add("drag"));

        // The point (0, 2) lies clear of the box, which spans x from 3 to 5, so the release counts
        // as incorrect even though a target is set.
        app.Drag(Camera.Main.WorldToScreen(BallHome), Camera.Main.WorldToScreen(new Vector3(0, 2, 0))).Step(2);
        Assert.Equal("ball incorrect", heard[^1]);
        Assert.Contains("drag", heard);
        Near(Vector3.UnitZ * -1, ball.NormalVector);

        // The ball rests where the first drag left it, so the second starts from its present
        // screen point and not from BallHome. Drag words are filtered out because their number
        // depends on the frames of the gesture; what matters is that the ball reports before the
        // box.
        heard.Clear();
        app.Drag(ball.Object.ScreenPoint(), Camera.Main.WorldToScreen(BoxPlace), rest: 0.1f).Step(2);
        Assert.Equal(["ball correct", "box correct"], heard.Where(word => word != "drag"));

        (ball.DropTarget, ball.Transform.Position) = (null, BallHome);
        // With no target set, the same drop on the same box is incorrect, and the box hears
        // nothing.
        heard.Clear();
        app.Drag(ball.Object.ScreenPoint(), Camera.Main.WorldToScreen(BoxPlace), rest: 0.1f).Step(2);
        Assert.Equal(["ball incorrect"], heard.Where(word => word != "drag"));
    }

    [Fact]
    public void A_drag_off_the_surface_leaves_the_object_and_a_target_takes_no_touches()
    {
        using var app = Show(out var ball, out var box);
        var drags = 0;
        ball.DragEvent.Add(() => drags++);
        app.Press(ball.Object.ScreenPoint()).Slide(ball.Object.ScreenPoint(), new Vector2(1900, 1060)).Step();
        // The snapshot is taken once the finger has already left the wall, so moving farther out
        // and letting go must change neither the place nor the count.
        var before = (ball.Transform.Position, drags);
        app.Slide(new Vector2(1900, 1060), new Vector2(1910, 1070)).Release(new Vector2(1910, 1070));
        Assert.Equal(before, (ball.Transform.Position, drags));

        // Being a drop target outweighs IsDraggable: the box reports no press or drag and stays
        // put.
        box.IsDraggable = true;
        var touched = 0;
        box.PointerDownEvent.Add(() => touched++);
        box.DragEvent.Add(() => touched++);
        box.IncorrectEvent.Add(() => touched++);
        app.Drag(box.Object.ScreenPoint(), Camera.Main.WorldToScreen(Vector3.Zero));
        Assert.Equal((0, BoxPlace), (touched, box.Transform.Position));
    }

    [Fact]
    public void The_interaction_child_is_made_once_and_a_target_gets_a_kinematic_body()
    {
        using var app = Show(out var ball, out var box);
        Assert.Single(ball.Object.Children, child => child.Name == DragDropHandler.INTERACTION_COLLIDER);
        Assert.IsType<SphereCollider3D>(ball.GetInteractionCollider());
        Assert.Equal(Layer.Interaction, ball.GetInteractionCollider()!.Object.Layer);
        var body = box.GetInteractionCollider()!.Object.Get<RigidBody3D>()!;
        Assert.Equal((RigidBody3D.Kinds.Kinematic, false), (body.Kind, body.UseGravity));

        ball.SetIsDropTarget(false);
        Assert.False(ball.IsDropTarget);
        Assert.Null(ball.GetInteractionCollider()!.Object.Get<RigidBody3D>());

        // A child that already bears the interaction name is adopted with its collider; a second
        // collider beside it would make Assert.Single fail.
        var made = new SceneObject("Made");
        made.Add(new BoxCollider3D());
        var child = made.AddChild(DragDropHandler.INTERACTION_COLLIDER);
        var own = child.Add(new BoxCollider3D { Size = new Vector3(3) });
        child.Add(new CollisionDetection());
        var handler = made.Add(new DragDropHandler());
        Assert.Same(own, handler.GetInteractionCollider());
        Assert.Single(child.Components.OfType<Collider3D>());

        // An object without a collider is refused when the handler is added. The fault may arrive
        // wrapped or bare, so the inner exception is looked at first.
        var bare = new SceneObject("Bare");
        var fault = app.ExpectFault(() => bare.Add(new DragDropHandler()));
        Assert.IsType<ArgumentOutOfRangeException>(fault.InnerException ?? fault);
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"Expected {expected} but found {actual}.");

    /// <summary>
    /// Builds the scene and returns it one step on; the caller disposes the app. A lambda cannot
    /// assign out parameters, so the handlers pass through a local tuple, which Run must have
    /// filled before it is read.
    /// </summary>
    private static TestApp Show(out DragDropHandler ball, out DragDropHandler box)
    {
        (DragDropHandler? Ball, DragDropHandler? Box) made = default;
        var app = TestApp.Run(root =>
        {
            var camera = root.AddMainCamera();
            (camera.FieldOfView, camera.Transform.Position) = (30, new Vector3(0, 0, -30));

            // The wall's front face is at z 0.9, behind the ball, whose radius of 0.6 reaches z
            // 0.6, so a ray from the camera can meet the ball first.
            var wall = root.AddChild("Wall", 0, 0, 1);
            wall.Layer = Layer.TouchInput;
            wall.Add(new BoxCollider3D { Size = new Vector3(14, 9, 0.2f) });

            var sphere = root.AddChild("Ball", BallHome.X, BallHome.Y, BallHome.Z);
            sphere.Add(new SphereCollider3D { Radius = 0.6f });
            var dragged = sphere.Add(
                new DragDropHandler { IsDraggable = true, TouchOffset = new Vector3(0, 0, -1.1f) }
            );

            var cube = root.AddChild("Box", BoxPlace.X, BoxPlace.Y, BoxPlace.Z);
            cube.Add(new BoxCollider3D { Size = new Vector3(2) });
            made = (dragged, cube.Add(new DragDropHandler { IsDropTarget = true }));
        });
        (ball, box) = (made.Ball!, made.Box!);
        return app.Step();
    }
}
