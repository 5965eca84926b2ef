namespace Rumblo.Lab.Pages;

/// <summary>What a page is furnished with. Nothing added here is erased, cleared or saved.</summary>
public sealed record Stage(SceneObject Root, LinesDrawer Drawer, LabControls Controls, LiquidRenderer Liquid)
{
    /// <summary>What a soft body passes through while it is held.</summary>
    public List<Collider2D> Obstacles { get; } = [];

    /// <summary>Each category's pen hint was shown or not.</summary>
    public static IReadOnlyDictionary<string, SettingRange> Ranges { get; } =
        Enum.GetValues<AvailableCategories>().ToDictionary(HintKey, _ => SettingRange.Switch);

    private static string HintKey(AvailableCategories category) => $"LabHint_{category}";

    public SceneObject AddFixture(string name, float x, float y, string? art = null, int order = Depth.Fixtures)
    {
        var fixture = Root.AddChild(name, x, y);
        fixture.Tag = Tags.Unmovable;
        if (art is not null)
            fixture.Show(art, order);
        return fixture;
    }

    /// <summary>Gives a fixture a solid part that is one of the <see cref="Obstacles"/>.</summary>
    public T AddObstacle<T>(SceneObject fixture, string tag, T shape)
        where T : Collider2D
    {
        // Magnets and liquids go by the tag of a collider's body, and soft bodies by its own.
        if (fixture.Get<Body2D>() is null)
            fixture.Add(new Body2D { Kind = Body2D.Kinds.Static });
        var part = fixture.AddChild("Solid");
        part.Tag = tag;
        Obstacles.Add(part.Add(shape));
        return shape;
    }

    /// <summary>A fixed bar through points of the world.</summary>
    public SceneObject AddRail(string name, Color color, params Vector2[] points)
    {
        var rail = AddFixture(name, 0, 0);
        rail.Add(
            new EdgeCollider2D
            {
                Points = points,
                Radius = 0.15f,
                Friction = 0.1f,
            }
        );
        rail.Add(
            new LineRenderer
            {
                Points = [.. points.Select(point => point.WithZ())],
                Width = 0.3f,
                Color = color,
                Material = LineTemplates.Outlined,
                SortingOrder = Depth.Fixtures,
            }
        );
        return rail;
    }

    /// <summary>A loose thing that belongs to the page, and is back in its place on every visit.</summary>
    public SceneObject AddToy(string art, float x, float y, Collider2D shape, float mass)
    {
        var toy = Root.AddChild("Toy " + art, x, y);
        toy.MakeLoose(art, shape, mass);
        toy.Layer = AppLayer.Handle;
        Drawer.AddDragHook(toy);
        return toy;
    }

    /// <summary>Makes a fixture answer taps, which then don't reach the pen.</summary>
    public static void MakeTappable(SceneObject fixture, float radius, Action onTap)
    {
        fixture.Layer = AppLayer.Handle;
        fixture.Add(
            new CircleCollider2D
            {
                Radius = radius,
                IsTrigger = true,
                Meets = default,
            }
        );
        fixture.Add(new Button()).OnClicked.Add(onTap);
    }

    /// <summary>Shows a tap with the pen or, given an end, a stroke, until the pen has been used on this page.</summary>
    public void ShowPenHint(Vector2 from, Vector2? to = null)
    {
        var move = to is { } end ? HandAnimation.Drag(Mark(from), Mark(end)) : HandAnimation.Tap(Mark(from));
        Drawer.OnPenDown.Add(AddHint(move).TutorialCompleted);
    }

    public HandTutorial AddHint(HandAnimation move) =>
        Root.Add(
            new HandTutorial
            {
                settingKey = HintKey(DataManager.current_category),
                handTutorialHandler = Root.AddHand(move),
            }
        );

    public Transform Mark(Vector2 point) => Root.AddChild("Hint Mark", point.X, point.Y).Transform;
}
