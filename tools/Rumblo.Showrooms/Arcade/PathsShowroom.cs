/*
 * Shows one list of points as dots, as a smoothed line and as a path that a rider follows. Build
 * makes a single BezierPath from Stroke and uses it both to sample the ribbon's points and to
 * steer RoundTrip, so the two agree on distance. From then on RoundTrip moves the rider and fills
 * the ribbon in each Update. The swipe and tracing handlers get what they need for strokes drawn
 * by hand, with BuildCar as the template of their riders.
 */
using Rumblo.Arcade;
using Rumblo.Arcade.PathRide;

namespace Rumblo.Showrooms.Arcade;

/// <summary>
/// A stroke's points, the smooth line drawn through them, the path measured through them with a rider going round
/// it, and a leaf on which to draw more strokes for riders of their own.
/// </summary>
public static class PathsShowroom
{
    /// <summary>
    /// The point (-2, 0) stands twice in a row. Path and smoothed line are given both copies, while
    /// the dots go through Distinct, so nine entries make eight dots.
    /// </summary>
    private static readonly Vector3[] Stroke =
    [
        new(-8, -2, 0),
        new(-6.5f, 0.5f, 0),
        new(-4, 1.5f, 0),
        new(-2, 0, 0),
        new(-2, 0, 0),
        new(0.5f, -2, 0),
        new(3, -1, 0),
        new(4, 1.5f, 0),
        new(7, 2, 0),
    ];

    public static Template Template { get; } = new("PathsShowroom", Build);

    private static void Build(SceneObject root)
    {
        root.AddMainCamera();
        root.AddBackdrop("places/garden-leaf");

        var path = new BezierPath(Stroke);
        // Dividing by 199 and not 200 puts the last of the 200 samples exactly at the path's full
        // length.
        var ribbon = root.AddChild("Path")
            .Add(
                new LineRenderer
                {
                    Points = [.. Enumerable.Range(0, 200).Select(i => path.PointAt(path.Length * i / 199))],
                    Width = 0.5f,
                    Texture = PathArt.Dash,
                    Gradient = PathArt.Rainbows[1],
                    Material = PathRibbon.Make(),
                }
            );
        ribbon.Material!.Set(PathRibbon.Tiling, path.Length * DrawingSwipeHandler.TILING_PER_UNIT_DISTANCE);
        root.AddChild("Smoothed")
            .Add(
                new LineRenderer
                {
                    Points = CatmullRom.Smooth(Stroke),
                    Width = 0.06f,
                    Color = Palette.Ink,
                    SortingOrder = 1,
                }
            );
        foreach (var point in Stroke.Distinct())
            root.AddSprite("Point", Shapes.Circle(34, Palette.Paper, Palette.Ink, 6), point.X, point.Y, order: 2);

        var rider = root.AddSprite("Rider", Art.Sprite("paths/ladybug-red"), order: 3);
        rider.Transform.Scale = new Vector3(0.7f);
        rider.Object.Add(new RoundTrip { Path = path, Ribbon = ribbon });

        var lines = root.AddChild("Lines");
        root.Add(
            new DrawingSwipeHandler
            {
                _lineRendererTemplate = PathArt.Line,
                _lineRendererParent = lines.Transform,
                _referenceMaterial = PathRibbon.Make(),
            }
        );
        root.Add(
            new PathTracingGameHandler
            {
                character = new Template("Rider", BuildCar),
                characterParent = root.AddChild("Riders").Transform,
                trailColorGradients = PathArt.Rainbows,
            }
        );
    }

    private static void BuildCar(SceneObject root)
    {
        var car = root.AddChild("Character");
        car.AddSprite("Sprite", Art.Sprite("paths/car-yellow"), order: 5).Transform.Scale = new Vector3(0.7f);
        car.Add(new TracingCharacterController { rotationType = RotationType.LimitedRotation });
    }

    /// <summary>Goes along a path and starts again, filling the path's ribbon as it goes.</summary>
    private sealed class RoundTrip : Component
    {
        public required BezierPath Path { get; init; }
        public required LineRenderer Ribbon { get; init; }

        /// <summary>
        /// Stays from 0 up to, but not including, the path's length plus 1.
        /// </summary>
        private float _distance;

        protected override void Update()
        {
            // The extra unit takes a third of a second at this speed. With a length of 20, a step
            // from 20.9 to 21.2 wraps to 0.2, so PointAt and DirectionAt are also asked for
            // distances beyond the end.
            _distance = (_distance + 3 * Time.Delta) % (Path.Length + 1);
            Transform.Position = Path.PointAt(_distance);
            // Taking off 90 suits a picture that faces up: a direction of (0, 1) gives 0 degrees,
            // and (1, 0) gives -90.
            Transform.LocalAngle =
                MathF.Atan2(Path.DirectionAt(_distance).Y, Path.DirectionAt(_distance).X) * Scalar.ToDegrees - 90;
            // Runs from 0 down to -1, being -0.5 half way; Min holds it at -1 during the extra
            // unit.
            Ribbon.Material!.Set(PathRibbon.FillingValue, -MathF.Min(1, _distance / Path.Length));
        }
    }
}
