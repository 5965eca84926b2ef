using Rumblo.Coloring.Trail;
using Rumblo.Shell;
using Rumblo.Shell.Pages;

namespace Rumblo.Coloring.Regions;

/// <summary>
/// Makes the line art on its object's sprite renderer paintable region by region: what every region engine shares.
/// Set-up adds the children "Part_0", "Part_1" and so on, each with a painter and a collider, and then "Border",
/// which shows paint and lines together in place of the object's own renderer.
/// </summary>
public abstract class RegionPainter : Component
{
    private readonly List<Painter> _paintManagerReferences = [];
    private readonly Dictionary<Painter, BucketFlood> _bucketFillQueue = [];
    private RegionSheet? _sheet;

    /// <summary>A field, so that its parts can be set one by one.</summary>
    public BrushData CurrentBrushData = new() { BrushColor = Color.White, PatternScale = Vector2.One };

    public bool InitializeOnStart { get; set; } = true;

    /// <summary>Takes one region for each of <see cref="Points"/>, in place of all there are.</summary>
    public bool UseFixedPoints { get; set; }

    /// <summary>In the world.</summary>
    public List<Vector2> Points { get; init; } = [];

    /// <summary>The lines, in the page's size. Unless it is given, set-up filters it from the page.</summary>
    public Picture? BorderTexture { get; set; }

    public bool IsBucketColoring { get; set; }

    /// <summary>
    /// Regions worked out before the page was there, such as while the curtain came down. Set-up takes them when
    /// they were made from this page's line art, border and saved picture, and otherwise works them out itself.
    /// </summary>
    public Task<PageRegions>? Prepared { get; set; }

    /// <summary>Fills grow at <see cref="FillSpeed"/>, in place of taking <see cref="FillDuration"/>.</summary>
    public bool UseSpeed { get; set; }

    public float FillSpeed { get; set; } = 1;
    public float FillDuration { get; set; } = 0.45f;

    /// <summary>With <see cref="fileName"/>, where the picture is kept. Without them the page starts white.</summary>
    public string folderName { get; set; } = "";

    public string fileName { get; set; } = "";

    /// <summary>Raised before the stroke or fill starts, so a listener may still change the brush.</summary>
    public EventList<Painter> OnPointerDown { get; } = new();

    public EventList<Painter> OnPointerUp { get; } = new();
    public EventList OnLoadingComplete { get; } = new();

    public bool Loading { get; private set; }
    public bool Loaded { get; private set; }

    /// <summary>The region that was pressed last.</summary>
    public Painter? activePaintManager { get; private set; }

    /// <summary>In the order of <see cref="Regions"/>.</summary>
    public IReadOnlyList<Painter> Painters => _paintManagerReferences;

    public IReadOnlyList<Region> Regions => _sheet?.Regions ?? [];

    /// <summary>The renderer of "Border", once there is one.</summary>
    public SpriteRenderer? Border { get; private set; }

    public bool IsFilling => _bucketFillQueue.Count > 0;

    /// <summary>While false, presses do nothing.</summary>
    public virtual bool TakesPresses => true;

    /// <summary>How much farther than needed a bucket's disc grows.</summary>
    protected virtual float BucketReach => 1.2f;

    /// <summary>The sprite that is split.</summary>
    protected virtual Sprite LineArt =>
        OwnRenderer.Sprite ?? throw new InvalidOperationException($"{Object.Path} shows no line art.");

    protected virtual int BorderOrder => Regions.Count + 1;

    protected SpriteRenderer OwnRenderer => Object.Require<SpriteRenderer>();

    /// <summary>The pixel of a renderer's sprite under a point of the world. It may lie outside the sprite.</summary>
    public static (int X, int Y) WorldToTexture(Vector2 world, SpriteRenderer renderer)
    {
        var texture = renderer.Sprite?.Texture ?? Texture.White;
        var offset = (world - renderer.Transform.Position2D) * (texture.Width / renderer.Bounds.Size.X);
        return (Scalar.Round(offset.X) + texture.Width / 2, Scalar.Round(offset.Y) + texture.Height / 2);
    }

    public static Vector2 TextureToLocal(Vector2 pixel, Sprite sprite) =>
        (pixel - new Vector2(sprite.Texture.Width, sprite.Texture.Height) / 2) / sprite.PixelsPerUnit;

    public static void InitBrush(BrushData data, Painter painter) => painter.Brush = data.ToBrush();

    public virtual void Initialize() => StartRoutine(InitializeRoutine());

    /// <summary>Ends at once while another is under way. Run again later, it replaces the regions.</summary>
    public IEnumerator<Wait> InitializeRoutine()
    {
        if (Loading)
            yield break;

        (Loading, Loaded) = (true, false);
        var sprite = LineArt;
        var page = sprite.Texture.Picture;
        var making = TakePrepared();
        if (making is not null)
        {
            if (!making.IsCompleted)
                yield return Wait.Until(() => making.IsCompleted);
            if (making.Exception is { } failure)
                EngineLog.Warning($"{Object.Path} works out its regions again: {failure.GetBaseException().Message}");
            if (!making.IsCompletedSuccessfully || !Fits(making.Result, page))
                making = null;
        }

        if (making is null)
        {
            var (border, savedAs) = (BorderTexture ?? FilterBorder(page), SavedPath());
            if (UseFixedPoints)
            {
                List<int[]> areas = [];
                yield return Wait.For(SplitAtPoints(PageRegions.LightAreas(page), page, areas));
                making = Task.FromResult(PageRegions.Of(page, border, areas, savedAs));
            }
            else
            {
                making = Worker.Run(() => PageRegions.Split(page, border, savedAs));
                yield return Wait.Until(() => making.IsCompleted);
            }
        }

        var regions = making.GetAwaiter().GetResult();
        LogSaved(regions.SavedAs);
        RemoveRegions();
        (_sheet, BorderTexture) = (regions.Sheet, regions.Border);
        for (var i = 0; i < _sheet.Regions.Count; i++)
            AddRegion(i, _sheet.Regions[i], sprite);
        AddBorder(_sheet, sprite);

        (Loading, Loaded) = (false, true);
        OnLoadingComplete.Raise();
        OnLoaded();
    }

    /// <summary>Recolours the stroke that is under way.</summary>
    public void ChangeColor(Color color) => activePaintManager?.Brush.Color = color;

    public virtual void BrushTool() => CurrentBrushData.BrushSize = AppDataHandler.IsBlankPagesMode ? 0.2f : 0.4f;

    public virtual void PencilTool() => CurrentBrushData.BrushSize = AppDataHandler.IsBlankPagesMode ? 0.08f : 0.15f;

    /// <summary>The eraser paints white.</summary>
    public virtual void EraserTool() =>
        (CurrentBrushData.BrushSize, CurrentBrushData.BrushColor) = (
            AppDataHandler.IsBlankPagesMode ? 0.2f : 0.5f,
            Color.White
        );

    /// <summary>Ends every stroke and completes every fill, so that nothing is caught half done.</summary>
    public void FinishPainting()
    {
        foreach (var flood in _bucketFillQueue.Values)
            flood.Finish();
        _bucketFillQueue.Clear();
        StopStrokes();
    }

    /// <summary>The painted page, as it is saved.</summary>
    /// <exception cref="InvalidOperationException">It is not <see cref="Loaded"/>.</exception>
    public Picture Compose()
    {
        FinishPainting();
        return _sheet?.Compose() ?? throw new InvalidOperationException($"{Object.Path} has no regions yet.");
    }

    /// <summary>Where the picture of the page is kept, or "" when it keeps none.</summary>
    protected string SavedPath() =>
        folderName.Length == 0 || fileName.Length == 0 ? "" : DataFolder.PathOf(folderName, fileName + ".png");

    /// <summary>The saved picture, or null. One that is damaged or of another size is set aside.</summary>
    protected Picture? LoadTexture(int width, int height)
    {
        var path = SavedPath();
        LogSaved(path);
        return PageRegions.ReadSaved(path, width, height);
    }

    protected virtual Picture FilterBorder(Picture page) => FilterTexture.Dark(page).GetTexture();

    protected virtual void OnLoaded() { }

    protected override void OnFirstFrame()
    {
        if (InitializeOnStart)
            StartRoutine(InitializeRoutine());
    }

    protected override void Update()
    {
        // Two fingers are a pinch.
        if (Touches.Count > 1)
            StopStrokes();
    }

    protected override void OnDisabled() => FinishPainting();

    // Whatever still points at the old scene, such as the back key's action, must not keep tens of megabytes alive.
    protected override void OnDestroyed()
    {
        foreach (var painter in _paintManagerReferences)
            painter.Layers.Clear();
        (_sheet, BorderTexture) = (null, null);
        Border?.Sprite = null;
    }

    /// <summary>Regions worked out for this very page, its picture and its border, with nothing else given.</summary>
    private bool Fits(PageRegions prepared, Picture page) =>
        !UseFixedPoints
        && prepared.LineArt == page
        && (BorderTexture is null || BorderTexture == prepared.Border)
        && prepared.SavedAs == SavedPath();

    private Task<PageRegions>? TakePrepared()
    {
        var prepared = Prepared;
        Prepared = null;
        return prepared;
    }

    private static void LogSaved(string path)
    {
        if (path.Length > 0)
            Log.ToConsole(File.Exists(path) ? "Save file found at " + path : "Save file not found");
    }

    private IEnumerator<Wait> SplitAtPoints(SplitTexture split, Picture page, List<int[]> areas)
    {
        // All are measured before the first wait, as the page may be on the move.
        foreach (var (x, y) in Points.ConvertAll(point => WorldToTexture(point, OwnRenderer)))
        {
            areas.Add(split.Split(Math.Clamp(x, 0, page.Width - 1), Math.Clamp(y, 0, page.Height - 1)));
            yield return Wait.Frame;
        }
    }

    private void RemoveRegions()
    {
        FinishPainting();
        foreach (var painter in _paintManagerReferences)
            painter.Object.DestroyNow();
        _paintManagerReferences.Clear();
        Border?.Object.DestroyNow();
        activePaintManager = null;
    }

    private void AddRegion(int index, Region region, Sprite sprite)
    {
        var center = TextureToLocal(region.Center, sprite);
        var corner = TextureToLocal(new Vector2(region.Bounds.X, region.Bounds.Y), sprite) - center;
        var size = new Vector2(region.Bounds.Width, region.Bounds.Height) / sprite.PixelsPerUnit;

        var part = Object.AddChild("Part_" + index, center.X, center.Y);
        var painter = part.Add(new Painter { Area = Rect.Between(corner, corner + size), Layers = [region.Layer] });
        part.Add(new PaintCollider2D(painter));
        part.Add(new PressRelay(pointer => Press(painter, pointer.Position), _ => Release(painter)));
        _paintManagerReferences.Add(painter);
    }

    private void AddBorder(RegionSheet sheet, Sprite sprite)
    {
        Border = Object.AddSprite("Border", new Sprite(sheet.Shown, sprite.PixelsPerUnit), order: BorderOrder);
        Border.SortingLayer = OwnRenderer.SortingLayer;
        Border.AddTwinkles(sheet.Shown.Picture);
        OwnRenderer.Enabled = false;
    }

    private void Press(Painter painter, Vector2 screen)
    {
        if (!TakesPresses || Touches.Count > 1)
            return;

        OnPointerDown.Raise(painter);
        activePaintManager = painter;
        if (_bucketFillQueue.ContainsKey(painter))
            return;

        if (IsBucketColoring)
            StartRoutine(BucketFill(screen, Regions[_paintManagerReferences.IndexOf(painter)], painter));
        else
        {
            InitBrush(CurrentBrushData, painter);
            painter.TakesInput = true;
        }
    }

    private void Release(Painter painter)
    {
        OnPointerUp.Raise(painter);
        painter.Stop();
    }

    private IEnumerator<Wait> BucketFill(Vector2 screen, Region region, Painter painter)
    {
        var point = painter.ScreenToPixel(screen);
        var target = BucketFlood.TargetSize(region.Square, point + region.Layer.PatternOrigin, BucketReach);
        var flood = _bucketFillQueue[painter] = new BucketFlood(region.Layer, CurrentBrushData, point, target);
        yield return Wait.For(flood.Grow(UseSpeed ? target / FillSpeed : FillDuration));
        if (_bucketFillQueue.GetValueOrDefault(painter) == flood)
            _bucketFillQueue.Remove(painter);
    }

    private void StopStrokes()
    {
        foreach (var painter in _paintManagerReferences)
            painter.Stop();
    }
}
