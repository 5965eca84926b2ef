using Rumblo.Coloring.Brushes;
using Rumblo.Coloring.Regions;
using Rumblo.Coloring.Stickers;
using Rumblo.Shell.Files;
using Rumblo.Shell.Pages;

namespace Rumblo.Coloring.Screens;

/// <summary>A page of the coloring screen. It also works in a scene that has no <see cref="ColoringGameManager"/>.</summary>
public sealed class ColoringMultipleSprites : RegionPainter
{
    private const int ShirtPictureSide = 512;
    private const string LowQualityEnding = "_lowquality";

    private ColoringGameManager? coloringGameManager;

    /// <summary>Only a T-shirt page has one.</summary>
    public StickerMovement? Sticker { get; init; }

    /// <summary>What the last save showed: the page or, for a T-shirt, the page with its sticker.</summary>
    public Picture? Photo { get; private set; }

    /// <summary>How much the regions of a blank page are enlarged under a camera.</summary>
    public static float BlankPageScale(Camera camera) => 2 * camera.HalfHeight * MathF.Max(1, camera.Aspect) / 10;

    /// <summary>Ends when the files are on disk, or have failed to get there and the child has been told.</summary>
    public IEnumerator<Wait> SaveTextureToFile(string folder, string file)
    {
        var page = Photo = Compose();
        if (Sticker is null)
        {
            yield return Wait.For(PaintableScreenshot.SaveAsync(page, folder, file));
            yield break;
        }
        yield return Wait.EndOfFrame;
        yield return Wait.For(PaintableScreenshot.SaveAsync(ShirtFiles(folder, file, page, Sticker.Transform)));
    }

    /// <summary>
    /// A T-shirt's picture, its small picture with the sticker on and the shirts' file, as they are now, as one save in
    /// the data folder. Null on a page without a sticker.
    /// </summary>
    public FileSet? ShirtFilesToSave(string folder, string file) =>
        Sticker is null ? null : ShirtFiles(folder, file, Photo = Compose(), Sticker.Transform);

    /// <summary>The whole page as it is shown, however far the child has zoomed in.</summary>
    public Picture CaptureScreenshot(int width, int height) =>
        // Twice the size, because the page's texture doesn't shrink smoothly.
        PaintableScreenshot
            .Capture(Color.White, Layer.Default, 2 * width, 2 * height, OwnRenderer.Bounds)
            .Resized(width, height);

    /// <summary>The lines of a page of the coloring screen; a tap-and-fill page keeps its model beside them.</summary>
    public static Picture BorderOf(string page, Picture lineArt) =>
        page.Contains(nameof(Category.TapAndFill))
            ? new FilterTexture(lineArt, blackTolerance: 100).GetTexture()
            : FilterTexture.Dark(lineArt).GetTexture();

    protected override Picture FilterBorder(Picture page) =>
        coloringGameManager is not null ? BorderOf(SubSelectionManager.GameName, page) : base.FilterBorder(page);

    protected override void OnEnabled() => BrushController.ColorChanged.Add(ChangeColor);

    protected override void OnFirstFrame()
    {
        coloringGameManager = Scene.Find<ColoringGameManager>();
        base.OnFirstFrame();
    }

    protected override void OnLoaded()
    {
        if (coloringGameManager is null)
            return;

        if (AppDataHandler.IsBlankPagesMode)
            foreach (var part in Object.Children)
                part.Transform.Scale = new Vector2(BlankPageScale(Camera.Main)).WithZ(1);
        coloringGameManager.isColoringObjectLoaded = true;
    }

    protected override void OnDisabled()
    {
        BrushController.ColorChanged.Remove(ChangeColor);
        base.OnDisabled();
    }

    protected override void OnDestroyed()
    {
        Photo = null;
        base.OnDestroyed();
    }

    private FileSet ShirtFiles(string folder, string file, Picture page, Transform holder)
    {
        var small = Photo = CaptureScreenshot(ShirtPictureSide, ShirtPictureSide);
        var index = coloringGameManager?.selectedStickerIndex ?? -1;
        StickerManager.AddStickerToPage(file, index, holder.LocalPosition.XY, holder.Scale.XY);
        EngineLog.Info($"Saving sticker data index: {index}local pos {holder.LocalPosition} pos {holder.Position}");
        var files = new FileSet(DataFolder.Root, file)
            .Write(PaintableScreenshot.FileOf(folder, file), page.ToPng)
            .Write(PaintableScreenshot.FileOf(folder, file + LowQualityEnding), small.ToPng);
        return StickerManager.AddTo(files);
    }

    /// <summary>Sets a T-shirt's picture for the picker aside if it is damaged, before a save replaces it.</summary>
    public static void LookAtPickerPicture(string folder, string file) =>
        SafeFile.Read(
            PaintableScreenshot.PathOf(folder, file + LowQualityEnding),
            bytes => PictureFormats.DecodeOfSize(bytes, ShirtPictureSide, ShirtPictureSide)
        );
}
