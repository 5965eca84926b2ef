namespace Rumblo.Testing;

/// <summary>A child's hands and eyes. Points are in view pixels, and objects are found by name among the active ones.</summary>
public static class Playing
{
    /// <summary>Where the middle of an object is on the screen.</summary>
    public static Vector2 ScreenPoint(this SceneObject target)
    {
        if (target.GetInParents<Canvas>() is { } canvas)
            return canvas.WorldToScreen(target.Transform.Box.WorldBounds.Center);
        return Camera.Main.WorldToScreen(target.Get<Collider2D>()?.Bounds.Center ?? target.Transform.Position);
    }

    extension<TRun>(TRun app)
        where TRun : TestRun<TRun>
    {
        /// <summary>The active objects whose name, or the end of whose path, is <paramref name="name"/>.</summary>
        public List<SceneObject> FindAll(string name) =>
            [
                .. Scene
                    .ActiveObjects()
                    .Where(o =>
                        o.Name == name || (name.Contains('/') && o.Path.EndsWith("/" + name, StringComparison.Ordinal))
                    ),
            ];

        public SceneObject Find(string name) =>
            app.FindAll(name).FirstOrDefault()
            ?? throw new InvalidOperationException($"There is no {name} in {Scene.Root?.Name}.");

        public bool Shows(string name) => app.FindAll(name).Count > 0;

        /// <summary>Taps the object of that name which a finger can reach; fails if each is covered or off the screen.</summary>
        public TRun Tap(string name) => app.Tap(app.FindAll(name).Find(IsReachable) ?? app.Find(name));

        public TRun Tap(SceneObject target) =>
            IsReachable(target)
                ? app.Tap(target.ScreenPoint())
                : throw new InvalidOperationException(
                    $"{target} can't be reached at {target.ScreenPoint()}; a finger there hits {HitTest.At(target.ScreenPoint())?.Path ?? "nothing"}."
                );

        public TRun Tap(Vector2 point) => app.Press(point).Step().Release(point);

        public TRun Press(Vector2 point, int finger = 0)
        {
            InputFeed.Press(finger, point);
            return app.Step();
        }

        public TRun Move(Vector2 point, int finger = 0)
        {
            InputFeed.Move(finger, point);
            return app.Step();
        }

        public TRun Release(Vector2 point, int finger = 0)
        {
            InputFeed.Release(finger, point);
            return app.Step(2);
        }

        /// <summary>Moves a finger that is down along a straight line.</summary>
        public TRun Slide(Vector2 from, Vector2 to, int frames = 12)
        {
            for (var i = 1; i <= frames; i++)
                app.Move(Vector2.Lerp(from, to, (float)i / frames));
            return app;
        }

        /// <param name="rest">Seconds to hold still before letting go; with none, a strip is thrown.</param>
        public TRun Drag(Vector2 from, Vector2 to, int frames = 12, float rest = 0) =>
            app.Press(from).Slide(from, to, frames).Wait(rest).Release(to);

        /// <summary>Draws through the points without lifting the finger.</summary>
        public TRun Stroke(IReadOnlyList<Vector2> points, int framesPerLeg = 1)
        {
            app.Press(points[0]);
            for (var i = 1; i < points.Count; i++)
                app.Slide(points[i - 1], points[i], framesPerLeg);
            return app.Release(points[^1]);
        }

        public TRun TurnWheel(Vector2 point, float notches)
        {
            InputFeed.TurnWheel(notches, point);
            return app.Step();
        }

        /// <summary>Presses the back key.</summary>
        public TRun Back()
        {
            InputFeed.Back();
            return app.Step(2);
        }

        /// <summary>Switches to another window and, a moment later, back again.</summary>
        public TRun LoseFocus(float seconds = 0.2f)
        {
            App.SetPaused(true);
            app.Wait(seconds);
            App.SetPaused(false);
            return app.Step();
        }

        /// <summary>The colour on the screen at a point.</summary>
        public Color32 ColorAt(Vector2 point) => app.Capture()[(int)(point.X * 2 / 3), (int)(point.Y * 2 / 3)];
    }

    private static bool IsReachable(SceneObject target) =>
        View.Rect.Contains(target.ScreenPoint())
        && HitTest.At(target.ScreenPoint()) is { } hit
        && (hit.IsUnder(target) || target.IsUnder(hit));
}
