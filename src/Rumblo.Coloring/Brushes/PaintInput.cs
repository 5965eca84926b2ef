using Rumblo.Coloring.Regions;
using Rumblo.Shell;

namespace Rumblo.Coloring.Brushes;

/// <summary>
/// What the coloring inputs do each frame: only the painter under a single finger takes input, a gradient's colour
/// walks on as the finger travels, and the touched layer's completion check is fed. A stroke's hooks come in this
/// order: <see cref="StartColor"/>, <see cref="Choose"/>, <see cref="ApplyColor"/> as it moves, <see cref="EndStroke"/>.
/// </summary>
public abstract class PaintInput : Component
{
    private ProgressController? m_ActiveProgressController;

    /// <summary>Each input has static events of its own.</summary>
    protected readonly record struct Announcements(
        EventList Found,
        EventList Down,
        EventList<Vector3> Coloring,
        EventList Up
    );

    public ColorWalk Walk { get; init; } = new();
    public bool m_ShouldCheckProgress { get; init; }

    /// <summary>The painter that this touch began on.</summary>
    public Painter? m_ActivePaintable { get; protected set; }

    protected abstract Announcements Events { get; }

    /// <summary>Those of the chosen gradient; none for a plain colour.</summary>
    protected abstract IReadOnlyList<Color> Colors { get; }

    /// <summary>While false, the painters take input as their owners have set them up.</summary>
    protected virtual bool RoutesTouches => IsGradientColoringActive();

    private static bool IsPlainPaint => BrushController.Instance?.GetCurrentPaintMode() != Brush.Modes.Additive;

    public bool IsGradientColoringActive() => Colors.Count > 0;

    /// <summary>Stops every painter but those on objects of that name.</summary>
    public static void DisablePaintManagers(string paintManagerName = "")
    {
        foreach (var painter in Scene.Running<Painter>())
            if (paintManagerName.Length == 0 || painter.Name != paintManagerName)
                painter.Stop();
    }

    public void StopCheckProgess() => StopAllRoutines();

    public void SetDefaultColor()
    {
        if (!IsGradientColoringActive())
            return;
        Walk.SetDefaultColor(Colors);
        ApplyColor(Walk.Color);
    }

    protected virtual void ApplyColor(Color color) => BrushController.Instance?.SetBrushColor(color);

    protected virtual void StartColor(Touch touch) => SetDefaultColor();

    /// <summary>The painter that a touch on an object may paint with.</summary>
    protected virtual Painter? Choose(SceneObject hit) =>
        hit.GetInParents<RegionPainter>() is { TakesPresses: false } or { IsBucketColoring: true }
            ? null
            : hit.Get<Painter>();

    protected virtual void EndStroke() => SetDefaultColor();

    protected override void Update()
    {
        if (!RoutesTouches)
            return;

        if (Touches.First is not { } touch)
            m_ActivePaintable = null;
        else if (HitTest.IsOverUi(touch.Position))
            return;
        else if (Touches.Count > 1)
            DisablePaintManagers();
        else if (touch.Began)
            Begin(touch);
        else if (touch.Moved && m_ActivePaintable is not null)
            Move(touch);
        else if (touch is { Ended: true, Cancelled: false })
            End();
    }

    private static Vector3 WorldOf(Touch touch) => Camera.Main.ScreenToWorld(touch.Position).WithZ();

    private void Begin(Touch touch)
    {
        StopAllRoutines();
        StartColor(touch);
        DisablePaintManagers();
        var hit = HitTest.ColliderAt(touch.Position);
        if (hit is null)
            Log.ToConsole("No Collider found");
        if (hit is null || Choose(hit.Object) is not { } painter)
            return;

        (painter.Enabled, painter.TakesInput) = (true, true);
        if (IsPlainPaint)
        {
            Events.Coloring.Raise(WorldOf(touch));
            Events.Down.Raise();
        }
        if (m_ShouldCheckProgress)
        {
            m_ActiveProgressController?.StopCheckProgess();
            m_ActiveProgressController = painter.Object.Get<ProgressController>();
        }
        m_ActivePaintable = painter;
        Events.Found.Raise();
    }

    private void Move(Touch touch)
    {
        if (IsGradientColoringActive() && Walk.Travel(Colors, touch.Position, Time.Delta))
            ApplyColor(Walk.Color);
        m_ActiveProgressController?.UpdateProgess(WorldOf(touch));
        if (IsPlainPaint)
            Events.Coloring.Raise(WorldOf(touch));
    }

    private void End()
    {
        EndStroke();
        if (m_ActivePaintable is not null)
        {
            Events.Up.Raise();
            m_ActiveProgressController?.StartCheckProgress();
        }
        m_ActivePaintable = null;
    }
}
