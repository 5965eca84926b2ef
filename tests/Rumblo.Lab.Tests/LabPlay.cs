namespace Rumblo.Lab.Tests;

/// <summary>Playing in the lab, at points of the world.</summary>
internal static class LabPlay
{
    public const string Playroom = "ColoringLab_1";
    public const string Bathroom = "ColoringLab_2";
    public const string Sweets = "ColoringLab_3";
    public const string Moon = "ColoringLab_4";
    public const string Factory = "ColoringLab_5";
    public const string Workshop = "ColoringLab_6";
    public const string Market = "ColoringLab_7";
    public const string Taps = "ColoringLab_8";

    public static IReadOnlyList<SceneObject> OnPage => LinesDrawer.Instance.Object.Children;

    public static Vector2 At(float x, float y) => Camera.Main.WorldToScreen(new Vector3(x, y, 0));

    public static List<SceneObject> All(string template) =>
        [.. OnPage.Where(thing => thing.Name == template + "(Clone)")];

    public static SceneObject The(string template) => Assert.Single(All(template));

    extension(SceneObject thing)
    {
        public Vector2 Spot => thing.Get<Collider2D>()?.Bounds.Center.XY ?? thing.Transform.Position2D;
    }

    extension(TestApp app)
    {
        public TestApp Pick(string pen) => app.Tap("Pen " + pen);

        public TestApp Put(string pen, float x, float y) => app.Pick(pen).UntilStill().Tap(At(x, y));

        public TestApp DrawLine(float x, float y, float toX, float toY) => app.Drag(At(x, y), At(toX, toY));

        /// <summary>Until nothing on the page falls, slides or spins any more, two frames running.</summary>
        public TestApp UntilAtRest() =>
            app.UntilBodiesRest(
                () => OnPage.SelectMany(thing => thing.GetAllInChildren<Body2D>()),
                "the things on the page to come to rest"
            );

        /// <summary>Until nothing on the page rises or falls any more, two frames running: what a belt carries goes on.</summary>
        public TestApp UntilLanded()
        {
            var calm = 0;
            return app.Until(
                () =>
                    (
                        calm = OnPage
                            .SelectMany(thing => thing.GetAllInChildren<Body2D>())
                            .All(body => body.Kind != Body2D.Kinds.Dynamic || MathF.Abs(body.Velocity.Y) < 0.05f)
                            ? calm + 1
                            : 0
                    ) >= 2,
                what: "the things on the page to land"
            );
        }

        /// <summary>
        /// Until none of these bodies moves or turns faster than <paramref name="speed"/>, two frames running. A swing
        /// passes through a standstill at each end, so a swinging thing needs a small speed.
        /// </summary>
        public TestApp UntilBodiesRest(Func<IEnumerable<Body2D>> bodies, string what, float speed = 0.05f)
        {
            var calm = 0;
            return app.Until(() => (calm = bodies().All(IsAtRest) ? calm + 1 : 0) >= 2, what: what);

            bool IsAtRest(Body2D body) =>
                body.Kind != Body2D.Kinds.Dynamic
                || body.Velocity.Length() < speed && MathF.Abs(body.AngularVelocity) < speed;
        }

        /// <summary>A finger held still for a time: the time is what a long press is.</summary>
        public TestApp Hold(Vector2 point, float seconds) => app.Press(point).Wait(seconds).Release(point);

        public TestApp Leave() =>
            app.Tap("Back").Until(() => Scene.Index == (int)GameScenes.SubSelectionScene).Settle();

        public TestApp Enter(string page) => app.GoTo(page).Until(() => GameSceneManager.IsInPlay);
    }
}
