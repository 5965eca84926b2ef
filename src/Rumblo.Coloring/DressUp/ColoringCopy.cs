using Rumblo.Coloring.Characters;
using Rumblo.Shell;
using Rumblo.Shell.Files;
using Rumblo.Shell.Pages;
using Rumblo.Shell.Sounds;

namespace Rumblo.Coloring.DressUp;

/// <summary>
/// A dressed figure frozen into one picture, which takes its place to be coloured. The picture is kept as
/// gameName_original.png, and its paint as gameName_coloring.png.
/// </summary>
/// <param name="character">An instance of a dress-up page.</param>
public sealed class ColoringCopy(SceneObject character, string folder, string gameName)
{
    private const int Side = PageLibrary.PageSize;

    private StrokeHistory? _history;

    public ColoringMultipleSprites? Painter { get; private set; }

    private SceneObject Figure => character.Children[0];
    private SceneObject Holder => character.Children[1];
    private string OriginalFile => gameName + "_original";
    private string ColoringFile => gameName + "_coloring";

    /// <summary>The figure as it is dressed. It is framed by its own page, so a copy lines up whatever the camera does.</summary>
    public Picture CaptureFigure(int side)
    {
        var page = Bounds.Around(Vector3.Zero, new Vector3(Side / Sprite.UsualPixelsPerUnit));
        return PaintableScreenshot.Capture(
            Color.Clear,
            AppLayer.CantDrawOver,
            side,
            side,
            page.Transformed(character.Transform.ToWorldMatrix)
        );
    }

    /// <summary>Takes up an earlier visit's painting, if both its files can be read.</summary>
    public bool TryRestore()
    {
        if (Load(ColoringFile) is null)
            return false;
        if (Load(OriginalFile) is { } original)
        {
            Begin(original);
            return true;
        }

        // Its paint would not fit whatever is worn next.
        SafeFile.SetAside(PaintableScreenshot.PathOf(folder, ColoringFile));
        return false;
    }

    /// <summary>Starts afresh from what the figure wears.</summary>
    public void Freeze()
    {
        var original = PageLibrary.WithoutSpecks(CaptureFigure(Side));
        PaintableScreenshot.SaveTexture(original, folder, OriginalFile);
        Begin(original);
    }

    /// <summary>Throws the painting and its history away, and brings the figure back.</summary>
    public void Discard()
    {
        PaintableScreenshot.Delete(folder, ColoringFile);
        Painter?.Object.DestroyNow();
        (Painter, _history) = (null, null);
        (Figure.Active, Holder.Active) = (true, false);
    }

    /// <summary>The painting or, until its regions are ready, the bare picture; null while there is no copy.</summary>
    public Picture? Compose() =>
        Painter is { Loaded: true }
            ? Painter.Compose()
            : Painter?.Object.Require<SpriteRenderer>().Sprite?.Texture.Picture;

    public void Undo() => Edit()?.Undo();

    public void Redo() => Edit()?.Redo();

    public void Delete() => Edit()?.Delete();

    private StrokeHistory? Edit()
    {
        PluginManager.Instance.PlaySound(CommonSound.ParentalNumClick);
        return _history;
    }

    private Picture? Load(string file) =>
        PaintableScreenshot.LoadPicture(folder, file) is { Width: Side, Height: Side } picture ? picture : null;

    private void Begin(Picture original)
    {
        Painter?.Object.DestroyNow();
        (Figure.Active, Holder.Active) = (false, true);
        Painter = Holder
            .AddSprite("Coloring", new Sprite(original))
            .Object.Add(new ColoringMultipleSprites { InitializeOnStart = false, canDraw = true });
        _history = new StrokeHistory(Painter);
        Painter.SetFileName(folder, ColoringFile);
        Painter.Initialize();
    }
}
