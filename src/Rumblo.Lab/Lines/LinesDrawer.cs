namespace Rumblo.Lab.Lines;

/// <summary>
/// The lab's touch tool: it hands the first finger to the chosen pen, unless that is on the controls or holds a body.
/// Everything drawn or placed is a child of its object, and nothing else is.
/// </summary>
public sealed partial class LinesDrawer : Component
{
    private const int MostRopes = 5;

    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    public static LinesDrawer Instance => Ours.Instance ?? throw new InvalidOperationException("The lab is not open.");

    public required LabPageSaver labPageSaver { get; init; }

    /// <summary>What blocks a placement, and what the eraser removes.</summary>
    public LayerSet DestroyLayer { get; init; } = LayerSet.Of(AppLayer.Movable, AppLayer.CantDrawOver);

    /// <summary>What takes a touch away from the pen. A loose line does so itself, and a stroke may start on a fixed one.</summary>
    public LayerSet movableLayer { get; init; } = LayerSet.Of(AppLayer.Movable, AppLayer.Handle);

    public float linePointsMinDistance { get; init; } = 0.2f;
    public float lineWidth { get; init; } = LineTemplates.Width;
    public bool isObjectMovableInGame { get; init; } = true;

    public EventList onStart { get; } = new();

    /// <summary>A finger came down on the page with the pen.</summary>
    public EventList OnPenDown { get; } = new();

    public TypeOfPen penType { get; set; }

    /// <summary>Null while a pen that places things is chosen.</summary>
    public Template? lineTemplate { get; set; }

    public Gradient lineColor { get; private set; } = Gradient.Of(Palette.Red, Palette.Red);
    public bool isMouseOverUI { get; set; }

    /// <summary>Something else has the finger: the colour mixer, or a body that is held.</summary>
    public bool chosingColor { get; set; }

    public Vehicle? currentCar { get; set; }
    public List<RopeBridge> Ropes { get; } = [];

    private Line? currentLine;
    private bool isDragging;
    private bool _isCurrentLineWall;

    protected override void OnFirstFrame()
    {
        if (Ours.Instance.IsAlive())
            return;

        Ours.Instance = this;
        boxfoodspawntime = BoxandFoodspawn;
        var mode = CategoryDataHolder.Instance.ActiveCategory;
        _isCurrentLineWall |= mode == AvailableCategories.Magnet;
        onStart.Raise();

        var visit = PageVisit.Current;
        labPageSaver.LevelNumber = DataManager.LevelToLoad;
        visit.Save = labPageSaver.SaveChildrenIenum;
        visit.OnLeaving.Add(LiftPen);
        if (mode == AvailableCategories.FluidTap)
            visit.Begin();
        else
            labPageSaver.LoadChildren();
    }

    protected override void Update()
    {
        if (!GameSceneManager.IsInPlay)
            return;

        LimitRopes();
        boxfoodspawntime += Time.Delta;
        if (chosingColor)
            return;
        if (Touches.First is { } touch)
            Follow(touch);
        else
        {
            // A dialog can take a touch away without ending it.
            (isMouseOverUI, isDragging) = (false, false);
            LiftPen();
        }
    }

    public void BeginDraw(float x, float y, bool stationary)
    {
        if (!stationary)
            OnPenDown.Raise();
        UsePen(x, y, stationary);
        if (lineTemplate is null || isMouseOverUI || currentLine.IsAlive() || isDragging)
            return;

        currentLine = lineTemplate.Instantiate(Object).Require<Line>();
        currentLine.UsePhysics(false);
        currentLine.SetLineColor(lineColor);
        currentLine.SetPointsMinDistance(linePointsMinDistance);
        currentLine.SetLineWidth(lineWidth);
        if (isObjectMovableInGame)
            AddDragHook(currentLine.Object);
    }

    public void Draw(float x, float y)
    {
        if (penType == TypeOfPen.Magnet)
            currentMagnet
                .IfAlive()
                ?.Transform.Position2D = BoundingBox2d.KeepInside(new Vector2(x, y), Placed[penType].Size);
        else if (
            penType
            is TypeOfPen.Box
                or TypeOfPen.Food
                or TypeOfPen.Water
                or TypeOfPen.SBCar
                or TypeOfPen.SBWater
                or TypeOfPen.Destroy
        )
            UsePen(x, y, stationary: true);
        currentLine.IfAlive()?.AddPoint(BoundingBox2d.KeepInside(new Vector2(x, y), lineWidth / 2));
    }

    /// <param name="calledthroughraycast">The finger is on the controls, under which nothing is erased.</param>
    public void EndDraw(float x, float y, bool calledthroughraycast)
    {
        if (penType == TypeOfPen.Destroy && !calledthroughraycast)
            raycastDestroy(x, y);
        LiftPen();
    }

    public bool DraggingObjects(float x, float y) => Query2D.Point(new Vector2(x, y), movableLayer).Length > 0;

    public void IsCurrentLineWall(bool isWall) => _isCurrentLineWall = isWall;

    public void SetIsDragging(bool dragging) => isDragging = dragging;

    /// <summary>Finished lines keep the gradient that they were drawn with.</summary>
    public void Recolor(Color color) => lineColor = new Gradient([.. lineColor.Stops.Select(stop => (stop.At, color))]);

    public void OnCar_LeftButtonDown() => currentCar.IfAlive()?.MoveLeft();

    public void OnCar_RightButtonDown() => currentCar.IfAlive()?.MoveRight();

    public void OnCar_MoveButtonUp() => currentCar.IfAlive()?.StopMovement();

    /// <summary>While the thing is held, if it can be, it doesn't turn and nothing is drawn.</summary>
    public void AddDragHook(SceneObject thing)
    {
        if (thing.Get<DragTarget>() is not { } drag)
            return;

        var body = thing.Get<Body2D>();
        drag.onPointerDownEvent.Add(() => Draggable_OnPointerDown(body));
        drag.onPointerUpEvent.Add(() => Draggable_OnPointerUp(body));
    }

    public void Draggable_OnPointerDown(Body2D? rb)
    {
        rb?.FreezeRotation = true;
        (chosingColor, isDragging) = (true, true);
    }

    public void Draggable_OnPointerUp(Body2D? rb)
    {
        rb?.FreezeRotation = false;
        chosingColor = false;
    }

    private void Follow(Touch touch)
    {
        var point = Camera.Main.ScreenToWorld(touch.Position);
        if (HitTest.IsOverUi(touch.Position))
        {
            EndDraw(point.X, point.Y, calledthroughraycast: true);
            return;
        }

        if (touch.Began)
            isDragging = DraggingObjects(point.X, point.Y);

        if (touch.Ended)
        {
            isDragging = false;
            EndDraw(point.X, point.Y, calledthroughraycast: touch.Cancelled);
        }
        else if (!isDragging && touch.Moved)
            Draw(point.X, point.Y);
        else if (!isDragging)
            BeginDraw(point.X, point.Y, stationary: !touch.Began);
    }

    /// <summary>Puts the hand magnet and the eraser away, and finishes the line.</summary>
    private void LiftPen()
    {
        currentMagnet?.Destroy();
        currentEraser?.Destroy();
        if (currentLine.IfAlive() is { pointsCount: >= 2 } line)
        {
            line.Object.Layer = AppLayer.CantDrawOver;
            line.UsePhysics(!_isCurrentLineWall);
            LabSounds.Play("Place");
        }
        else
            currentLine?.Object.Destroy();
        (currentMagnet, currentEraser, currentLine) = (null, null, null);
    }

    private void LimitRopes()
    {
        Ropes.RemoveAll(static rope => !rope.IsAlive());

        // One that is still being drawn out may come to nothing.
        if (Ropes.Count <= MostRopes || !Ropes[MostRopes].m_RopeDrawn)
            return;
        Ropes[0].Object.Destroy();
        Ropes.RemoveAt(0);
    }

    private sealed class PerRun
    {
        public LinesDrawer? Instance;
    }
}
