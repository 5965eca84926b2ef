/*
 * Throws balls at the walls that ScreenColliderHandler puts round the camera's view, and checks
 * where they go and which contacts are reported. Both tests build a bare scene of a camera, a wall
 * object and balls from the Ball helper, then let frames or seconds pass. Where contacts matter,
 * listeners are hooked onto the balls' events before that time runs.
 */
using Rumblo.Kit.Physics;

namespace Rumblo.Kit.Tests;

public sealed class ScreenWallTests
{
    private const string Tag = "Bouncy";

    [Fact]
    public void A_ball_thrown_hard_bounces_off_the_edge_and_stays_on_the_screen()
    {
        Body2D ball = null!;
        using var app = TestApp.Run(root =>
        {
            root.AddMainCamera();
            root.AddChild("Walls").Add(new ScreenColliderHandler { material = new PhysicsMaterial2D(0, 1) });
            ball = Ball(root, Tag, new Vector2(30, 0)).Object.Require<Body2D>();
            ball.GravityScale = 0;
        });

        // At 30 units a second and 60 frames a second the ball covers 60 units: 9.74 to the first
        // touch, as its radius is 0.5, then 19.48 a crossing. It is moving left after its third
        // bounce, so another frame count can flip the sign checked below.
        for (var frame = 0; frame < 120; frame++)
        {
            app.Step();
            Assert.InRange(ball.Transform.Position.X, -10.24f, 10.24f);
        }
        // The ball's own bounciness of 0.5 would return only 15 of the 30, so passing -20 depends
        // on the wall material's 1.
        Assert.True(ball.Velocity.X < -20, $"It came back at {ball.Velocity}.");
    }

    [Fact]
    public void Only_contacts_with_the_same_tag_are_heard_and_a_wall_made_by_code_reports_nothing()
    {
        RigidBody2DCollisions same = null!,
            other = null!;
        using var app = TestApp.Run(root =>
        {
            root.AddMainCamera();
            root.AddChild("Walls").Add(new ScreenColliderHandler { tagOnColliders = Tag });
            same = Ball(root, Tag, new Vector2(0, -15), x: -3);
            other = Ball(root, "Other", new Vector2(0, -15), x: 3);
        });
        var heard = new List<string>();
        same.OnContactEnter!.Add(contact => heard.Add("same " + contact.OtherObject.Tag));
        same.OnImpactEvent!.Add(_ => heard.Add("same impact"));
        other.OnContactEnter!.Add(_ => heard.Add("other"));

        // The time is what is tested: long enough for both balls to strike the walls, and nothing else to be heard.
        app.Wait(1.5f);

        // The floor has no body, so it strikes nothing however hard it is struck.
        Assert.Equal(["same " + ScreenColliderHandler.WALL_TAG], heard.Distinct());
    }

    /// <summary>
    /// The tag is what the ball listens for; it is not set on the ball's own object.
    /// </summary>
    private static RigidBody2DCollisions Ball(SceneObject root, string tag, Vector2 velocity, float x = 0)
    {
        var ball = root.AddChild("Ball", x, 0);
        ball.Add(new Body2D { Velocity = velocity });
        ball.Add(new CircleCollider2D { Radius = 0.5f, Bounciness = 0.5f });
        return ball.Add(
            new RigidBody2DCollisions
            {
                _tagToCompare = tag,
                OnContactEnter = new(),
                OnImpactEvent = new(),
            }
        );
    }
}
