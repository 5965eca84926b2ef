namespace Rumblo.Coloring.Trail;

/// <summary>Keeps a small effect, in the colour of the tool, under the finger that paints.</summary>
public sealed class TrailController : Component
{
    private CustomColorHandler? _trailEffects;

    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    public static EventList OnFoundPaintable => Ours.OnFoundPaintable;

    /// <summary>Its root carries a <see cref="CustomColorHandler"/>.</summary>
    public Template trailObj { get; init; } = PaintingSparkles.Trail;

    /// <summary>The effect follows a moving finger.</summary>
    public bool IsContinuous { get; set; } = true;

    /// <summary>While off, any collider starts the effect, and it follows the finger anywhere.</summary>
    public bool hasPaintable { get; set; } = true;

    public Painter? ActivePaintable { get; set; }
    public Painter? PrevPaintable { get; set; }

    /// <summary>Does nothing before the first frame.</summary>
    public void SetTrailColor(Color color) => _trailEffects?.SetColor(color);

    protected override void OnFirstFrame()
    {
        _trailEffects = trailObj.Instantiate(Object, effect => effect.Active = false).Require<CustomColorHandler>();
        Touches.MultiTouch = true;
    }

    protected override void Update()
    {
        if (Touches.All is not [var touch] || _trailEffects is null || HitTest.IsOverUi(touch.Position))
            return;

        if (touch.Began)
            Begin(touch, _trailEffects.Object);
        else if (touch.Moved && IsContinuous && (ActivePaintable is not null || !hasPaintable))
            _trailEffects.Transform.Position = WorldOf(touch);
        else if (touch.Ended)
            ActivePaintable = null;
    }

    private static Vector3 WorldOf(Touch touch) => Camera.Main.ScreenToWorld(touch.Position).WithZ();

    private void Begin(Touch touch, SceneObject effect)
    {
        if (HitTest.ColliderAt(touch.Position) is not { } hit)
            return;

        if (hit.Object.Get<Painter>() is { } painter)
        {
            (PrevPaintable, ActivePaintable) = (ActivePaintable, painter);
            OnFoundPaintable.Raise();
        }
        else if (hasPaintable)
            return;

        effect.Active = false;
        effect.Transform.Position = WorldOf(touch);
        effect.Active = true;
    }

    private sealed class PerRun
    {
        public readonly EventList OnFoundPaintable = new();
    }
}
