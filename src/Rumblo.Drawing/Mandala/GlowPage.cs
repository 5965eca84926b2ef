using Rumblo.Drawing.Lines;

namespace Rumblo.Drawing.Mandala;

/// <summary>
/// Shows the sky and the finished strokes as one picture, since hundreds of trails are too many to draw every frame.
/// It follows the history: a new stroke is drawn on top, and when one goes the rest are drawn again. The strokes
/// themselves stay on the default layer, which photos see and the main camera must not.
/// </summary>
public sealed class GlowPage : Component
{
    /// <summary>The layer of the stroke that is still being drawn.</summary>
    public const Layer Wet = Layer.UI;

    private const Layer Drying = Layer.Paintable;

    /// <summary>Disabled, and looking at all that the page shows.</summary>
    public required Camera Easel { get; init; }

    public required Surface Sheet { get; init; }
    public required SceneObject Sky { get; init; }

    private readonly List<SceneObject> _drawn = [];
    private bool _hasSky;

    /// <param name="turns">The view will turn, so the page must reach as far as its corners do.</param>
    public static GlowPage AddTo(SceneObject root, Camera view, bool turns)
    {
        var size = turns ? new Vector2(view.Visible.Size.Length()) : view.Visible.Size;
        var pixelsPerUnit = View.Height * Art.Density / (2 * view.HalfHeight);
        var sheet = new Surface(Scalar.Round(size.X * pixelsPerUnit), Scalar.Round(size.Y * pixelsPerUnit));
        var page = root.AddSprite("Page", new Sprite(sheet, pixelsPerUnit));
        (page.SortingLayer, page.Object.Layer, view.Layers) = (SortingLayer.Background, Wet, Wet);

        var sky = root.AddNightSky(size);
        sky.SetLayerDeep(Drying);
        var easel = root.AddChild("Easel", 0, 0, -10)
            .Add(
                new Camera
                {
                    Enabled = false,
                    Layers = Drying,
                    HalfHeight = sheet.Height / pixelsPerUnit / 2,
                }
            );
        return page.Object.Add(
            new GlowPage
            {
                Easel = easel,
                Sheet = sheet,
                Sky = sky,
            }
        );
    }

    protected override void LateUpdate()
    {
        var strokes = UndoRedo.Current.lines;
        var finished = UndoRedo.Current.index;
        if (finished > 0 && strokes[finished - 1].Layer == Wet)
            finished--;

        var goesOn =
            _hasSky && _drawn.Count <= finished && (_drawn is not [.., var top] || top == strokes[_drawn.Count - 1]);
        if (!goesOn)
            _drawn.Clear();
        if (!goesOn || _drawn.Count < finished)
            Draw(strokes, _drawn.Count..finished, afresh: !goesOn);
    }

    protected override void OnDestroyed() => Sheet.Dispose();

    private void Draw(IReadOnlyList<SceneObject> strokes, Range fresh, bool afresh)
    {
        _drawn.AddRange(strokes.Take(fresh));
        (Easel.Background, Sky.Active) = (afresh ? NightSky.Dark : null, afresh);
        _drawn[fresh].ForEach(static stroke => stroke.SetLayerDeep(Drying));
        Easel.DrawInto(Sheet);
        _drawn[fresh].ForEach(static stroke => stroke.SetLayerDeep(Layer.Default));
        (Sky.Active, _hasSky) = (false, true);
    }
}
