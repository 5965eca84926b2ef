namespace Rumblo.Kit.Hints;

public static class HintBuilding
{
    private static readonly Vector2 Fingertip = new(0.33f, 0.94f);
    private static readonly Vector2 LiftShift = new(18, -26);
    private const float GloveAngle = 18;
    private const float TapSeconds = 1.1f;
    private const int Taps = 3;

    extension(SceneObject root)
    {
        /// <summary>Adds a hand that looks after itself: it shows the next move at the start and whenever the child hesitates.</summary>
        /// <param name="nextMove">Asked each time; it gives null while there is nothing to show.</param>
        /// <param name="followsTheMove">The hand keeps to the next move as it changes: see <see cref="IdleHint.FollowsTheMove"/>.</param>
        public IdleHint AddHint(Func<HandAnimation?> nextMove, bool followsTheMove = false) =>
            root.Add(
                new IdleHint
                {
                    Game = root.Require<MiniGame>(),
                    Hand = root.AddHand(),
                    NextMove = nextMove,
                    FollowsTheMove = followsTheMove,
                }
            );

        /// <summary>Adds a hidden hand, for a game that shows and hides it by its own rules.</summary>
        public HandTutorialHandler AddHand(params HandAnimation[] moves)
        {
            var holder = root.AddChild("Hand Tutorial");
            var hand = holder.AddCanvas(order: 10).AddBox("Hand").Place(Anchor.BottomLeft, 0, 0, 0, 0);
            var animator = Animate(hand, out var reach);
            return holder.Add(
                new HandTutorialHandler
                {
                    handAnimator = animator,
                    handAnimations = moves,
                    GloveReach = reach,
                }
            );
        }
    }

    private static Animator Animate(SceneObject hand, out Func<Rect> reach)
    {
        var ripple = hand.AddImage(
            "Ripple",
            Shapes.Circle(170, Color.White.WithAlpha(0.35f), Color.White, 12),
            Color.Clear
        );
        var glove = hand.AddImage("Glove", Art.Sprite("kit/hand"));
        glove.Box.Pivot = Fingertip;
        glove.Transform.LocalAngle = GloveAngle;
        // The glove's size is known once its picture has been laid out.
        reach = () => ReachOf(glove.Box.Size);

        // A tap is shown a few times over, and then the hand holds still above the place until it is needed again.
        var (lift, spread) = (Curve.Of(1, 0, 0, 1, 1), Curve.Linear((0.25f, 0), (0.85f, 1)));
        var animator = hand.Add(new Animator());
        animator.AddState("Rest");
        animator
            .AddState("Tap", seconds: TapSeconds * Taps)
            .Pose(progress =>
            {
                var tap = progress * Taps % 1;
                Lift(lift.Evaluate(tap));
                Spread(spread.Evaluate(tap));
            });
        animator
            .AddState("Down", seconds: 0.6f)
            .Track(Curve.Of(1, 0, 0), Lift)
            .Track(Curve.Linear((0.4f, 0), (1, 1)), Spread);
        animator
            .AnyState.WhenTrigger(HandTutorialHandler.TapTrigger, "Tap")
            .WhenTrigger(HandTutorialHandler.DownTrigger, "Down");
        return animator;

        void Lift(float height)
        {
            glove.Box.AnchoredPosition = height * LiftShift;
            glove.Transform.Scale = new Vector3(LiftScale(height));
        }

        void Spread(float share)
        {
            ripple.Transform.Scale = new Vector3(share);
            ripple.Color = Color.White.WithAlpha(1 - share * share);
        }
    }

    private static float LiftScale(float height) => 0.9f + 0.18f * height;

    /// <summary>All that the turned glove covers around its fingertip, pressed or lifted, in view pixels.</summary>
    private static Rect ReachOf(Vector2 size)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var turn = Matrix3x2.CreateRotation(GloveAngle * Scalar.ToRadians);
        foreach (var height in new[] { 0f, 1f })
        foreach (var corner in new[] { Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One })
        {
            var point = Vector2.Transform((corner - Fingertip) * size, turn) * LiftScale(height) + height * LiftShift;
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }
        return Rect.Between(min, max);
    }
}
