using Rumblo.Drawing.Lines;

namespace Rumblo.Drawing.Wiggle;

/// <summary>
/// Shows the finished lines as one picture that ripples just as they would, since hundreds of rippling lines are too
/// many to draw every frame. The lines themselves lie still and switched off; the picture is painted again only when
/// the history changes, and the line under the finger ripples by itself until it is lifted.
/// </summary>
public sealed class WigglePage : Component
{
    // The paper reaches past the view by more than a ripple, so that lines just outside it can ripple in.
    private const float Margin = 0.25f;

    private const Layer Drying = Layer.Paintable;

    /// <summary>Disabled, and looking at the lines that are being dried.</summary>
    public required Camera Easel { get; init; }

    public required Surface Sheet { get; init; }
    public required SpriteRenderer Picture { get; init; }
    public required GameManager Game { get; init; }

    private readonly List<SceneObject> _drawn = [];
    private bool _isPainted;

    /// <summary>Shows the picture on the lines' own object, so that it hides with them.</summary>
    public static WigglePage AddTo(SceneObject root, Camera view, SceneObject lines, GameManager game)
    {
        var size = view.Visible.Size + new Vector2(2 * Margin);
        var pixelsPerUnit = View.Height * Art.Density / (2 * view.HalfHeight);
        var sheet = new Surface(Scalar.Round(size.X * pixelsPerUnit), Scalar.Round(size.Y * pixelsPerUnit));
        var picture = lines.Add(
            new SpriteRenderer { Sprite = new Sprite(sheet, pixelsPerUnit), Material = Ripples.Rippled(size) }
        );
        picture.Transform.Position = view.Transform.Position.XY.WithZ();
        var easel = root.AddChild("Easel")
            .Add(
                new Camera
                {
                    Enabled = false,
                    Layers = Drying,
                    HalfHeight = sheet.Height / pixelsPerUnit / 2,
                }
            );
        easel.Transform.Position = view.Transform.Position;
        return root.Add(
            new WigglePage
            {
                Easel = easel,
                Sheet = sheet,
                Picture = picture,
                Game = game,
            }
        );
    }

    protected override void LateUpdate()
    {
        // A photo hides the lines, and the picture with them, while it is shown.
        if (!Picture.Object.IsActiveInScene)
            return;

        var lines = UndoRedo.Current.lines;
        var finished = UndoRedo.Current.index;
        if (finished > 0 && lines[finished - 1] == Game.LineUnderFinger?.Object)
            finished--;

        var goesOn =
            _isPainted && _drawn.Count <= finished && (_drawn is not [.., var top] || top == lines[_drawn.Count - 1]);
        if (!goesOn)
            _drawn.Clear();
        if (!goesOn || _drawn.Count < finished)
            Paint(lines, _drawn.Count..finished, afresh: !goesOn);
    }

    protected override void OnDestroyed() => Sheet.Dispose();

    private static void Show(SceneObject line, bool onEasel)
    {
        var renderer = line.Require<LineRenderer>();
        (renderer.Material, renderer.Enabled) = (Ripples.Still, onEasel);
        line.Layer = onEasel ? Drying : Layer.Default;
    }

    private void Paint(IReadOnlyList<SceneObject> lines, Range fresh, bool afresh)
    {
        _drawn.AddRange(lines.Take(fresh));
        var painted = afresh ? _drawn : _drawn[fresh];
        Easel.Background = afresh ? Color.Clear : null;
        painted.ForEach(static line => Show(line, onEasel: true));
        Easel.DrawInto(Sheet);
        painted.ForEach(static line => Show(line, onEasel: false));

        Picture.SortingOrder = _drawn is [.., var top] ? top.Require<LineRenderer>().SortingOrder : 0;
        _isPainted = true;
    }
}
