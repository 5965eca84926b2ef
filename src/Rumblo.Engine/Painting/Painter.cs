namespace Rumblo.Engine.Painting;

/// <summary>
/// Lays paint layers over a rectangle of its object, and turns points of the screen into strokes on the active one.
/// The finger is pointer 0; code may press more. A stroke ends when the last of them is lifted.
/// </summary>
public sealed class Painter : Component
{
    private readonly Dictionary<int, Vector2> _pointers = [];
    private int? _finger;

    /// <summary>What the layers cover, in the object's own space.</summary>
    public required Rect Area { get; init; }

    /// <summary>From the bottom up, all of one size.</summary>
    public required List<PaintLayer> Layers { get; init; }

    /// <summary>The one that is painted on: the top one.</summary>
    public PaintLayer ActiveLayer => Layers[^1];

    public PaintHistory History => ActiveLayer.History;

    /// <summary>Its own, unless several painters are given the same one.</summary>
    public Brush Brush { get; set; } = new();

    /// <summary>
    /// While on, a finger that comes down beside the UI paints. Switched on by a pointer-down handler, it takes that
    /// same press.
    /// </summary>
    public bool TakesInput { get; set; }

    public bool IsPainting => _pointers.Count > 0;

    /// <summary>A point of the world in the layers' pixels.</summary>
    public Vector2 WorldToPixel(Vector2 world) =>
        (Transform.ToLocal(world.WithZ(Transform.Position.Z)).XY - Area.Min)
        / Area.Size
        * new Vector2(ActiveLayer.Picture.Width, ActiveLayer.Picture.Height);

    public Vector2 ScreenToPixel(Vector2 screen) => WorldToPixel(Camera.Main.ScreenToWorld(screen));

    public void Press(Vector2 screen, int pointer = 0) =>
        ActiveLayer.Dab(Brush, _pointers[pointer] = ScreenToPixel(screen));

    /// <summary>Nothing happens for a pointer that is not down.</summary>
    public void Drag(Vector2 screen, int pointer = 0)
    {
        if (!_pointers.TryGetValue(pointer, out var from))
            return;

        var to = ScreenToPixel(screen);
        if (Brush.DrawsLines)
            ActiveLayer.Line(Brush, from, _pointers[pointer] = to);
        else if (Vector2.Distance(from, to) >= Brush.Width)
            Press(screen, pointer);
    }

    public void Release(int pointer = 0)
    {
        if (_pointers.Remove(pointer) && !IsPainting)
            Finish();
    }

    /// <summary>Lifts every pointer and ends the stroke.</summary>
    public void Finish()
    {
        _pointers.Clear();
        _finger = null;
        if (Layers.Count > 0)
            ActiveLayer.EndStroke();
    }

    /// <summary>Takes no more input, and ends the stroke.</summary>
    public void Stop()
    {
        TakesInput = false;
        Finish();
    }

    /// <summary>A new picture of all layers, one over the other.</summary>
    public Picture Flattened()
    {
        var flat = Layers[0].Picture.Copy();
        foreach (var layer in Layers.Skip(1))
            flat.Overlay(layer.Picture);
        return flat;
    }

    protected override void OnDisabled() => Finish();

    // After the updates, so that whoever steers the brush in this frame has done so.
    protected override void LateUpdate()
    {
        foreach (var touch in Touches.All)
        {
            if (touch.Id == _finger && touch.Ended)
            {
                _finger = null;
                Release();
            }
            else if (TakesInput && Layers.Count > 0)
                Follow(touch);
        }
    }

    private void Follow(Touch touch)
    {
        if (touch.Began && _finger is null && !HitTest.IsOverUi(touch.Position))
        {
            _finger = touch.Id;
            Press(touch.Position);
        }
        else if (touch.Moved && touch.Id == _finger)
            Drag(touch.Position);
    }
}
