/*
 * Runs a dress-up page from loading to leaving. The first frame starts a routine that instantiates
 * the template, dresses the figure, takes up an earlier painting if it can, and moves the room to
 * match isDressUp. StartColoring and ChangeDress then flip that flag, while ColoringCopy freezes
 * the figure or brings it back. Until loading has set characterColoring, undo, redo, delete and
 * saving do nothing.
 */
using Rumblo.Coloring.Characters;
using Rumblo.Shell;
using Rumblo.Shell.Files;
using Rumblo.Shell.Pages;
using Rumblo.Shell.Sounds;

namespace Rumblo.Coloring.DressUp;

/// <summary>Dress a figure, then colour it. A page that is left while colouring opens that way again.</summary>
public sealed class GameManager : Component
{
    private const int ThumbnailSide = 512;
    private const float CharacterScale = 0.48f;

    private SceneObject? character;
    private ColoringCopy? characterColoring;

    public required DressingRoom Room { get; init; }
    public required GarmentRack topWear { get; init; }
    public required GarmentRack bottomWear { get; init; }
    public required GarmentRack shoes { get; init; }

    public bool isDressUp { get; private set; } = true;

    private static string folderName => SubSelectionManager.GameName;
    private static string fileName => folderName + "_thumbnail";

    private CharacterDesk Desk => Room.Desk;
    /// <summary>
    /// Worked out from isDressUp at each read, so the flag must be set before the figure is placed
    /// or moved: x is -1 for dressing and -0.5 for colouring.
    /// </summary>
    private Vector2 originalPos => new(isDressUp ? -1 : -0.5f, -0.45f);

    public void StartColoring()
    {
        // Ignores a tap before the page has loaded, and a second tap, which would freeze the
        // figure again.
        if (!isDressUp || characterColoring is null)
            return;
        PluginManager.Instance.PlaySound(CommonSound.ButtonClick);
        isDressUp = false;
        characterColoring.Freeze();
        PlayTransition();
    }

    public void ChangeDress()
    {
        PluginManager.Instance.PlaySound(CommonSound.ButtonClick);
        isDressUp = true;
        // The painting's file is deleted too, so a page left after this opens for dressing next
        // time.
        characterColoring?.Discard();
        PlayTransition();
    }

    public void Undo() => characterColoring?.Undo();

    public void Redo() => characterColoring?.Redo();

    public void Delete() => characterColoring?.Delete();

    public void TakeScreenShot() => Desk.Photo.Take(() => SaveImage(saveToGallery: true));

    public void OnBack() => Desk.Visit.Leave();

    protected override void OnFirstFrame()
    {
        Desk.Visit.Save = SaveOnLeaving;
        Desk.Visit.Load(LoadGameTemplate(SubSelectionManager.GameName), Desk.Photo.Banner.ShowBannerAd);
    }

    private IEnumerator<Wait> LoadGameTemplate(string name)
    {
        yield return Wait.Seconds(2);
        yield return Wait.For(Desk.LoadTemplate(name, template => character = template.Instantiate(Object)));
        // The callback above sets the figure; if it was not called, there is nothing to dress or
        // colour.
        if (character is null)
            yield break;

        SetDressUp(character.Children[0]);
        characterColoring = new ColoringCopy(character, folderName, name);
        // A restored painting means colouring goes on. The flag is settled here because the next
        // line reads originalPos.
        isDressUp = !characterColoring.TryRestore();
        (character.Transform.Scale, character.Transform.Position2D) = (new Vector3(CharacterScale), originalPos);
        // Only a restored page has a painter by now; its palette slides in once the painter has
        // loaded.
        if (characterColoring.Painter is { } painter)
            yield return Wait.Until(() => painter.Loaded);
        PlayTransition();
    }

    private void SetDressUp(SceneObject figure)
    {
        // Turning the tab on runs the rack's toggle handler, which shows the list of tops in the
        // wardrobe.
        topWear.Tab.IsOn = true;
        topWear.Dress(figure.Children[1].Require<SpriteRenderer>());
        bottomWear.Dress(figure.Children[2].Require<SpriteRenderer>());
        shoes.Dress(figure.Children[3].Require<SpriteRenderer>());
    }

    private void PlayTransition()
    {
        Room.PlayTransition(isDressUp);
        character?.Transform.MoveTo(originalPos, DressingRoom.SettleSeconds);
    }

    private IEnumerator<Wait> SaveOnLeaving()
    {
        yield return Wait.For(SaveImage(saveToGallery: false));
        yield return Wait.Seconds(0.5f);
    }

    /// <summary>The painting and the thumbnail, as they are now, as one save in the data folder; null with no figure.</summary>
    public FileSet? FilesToSave() => characterColoring is { } copy ? FilesOf(copy).Files : null;

    /// <summary>
    /// While dressing there is no painter, so the set holds just a thumbnail captured from the
    /// figure. While colouring, the painter adds its own files and the thumbnail comes from
    /// Compose.
    /// </summary>
    private static (FileSet Files, Picture Thumbnail) FilesOf(ColoringCopy copy)
    {
        var files = new FileSet(DataFolder.Root, folderName);
        copy.Painter?.AddTo(files);

        // Taken at full size and shrunk, which keeps the lines smooth.
        var picture = (copy.Compose() ?? copy.CaptureFigure(PageLibrary.PageSize)).Resized(
            ThumbnailSide,
            ThumbnailSide
        );
        return (files.Write(PaintableScreenshot.FileOf(folderName, fileName), picture.ToPng), picture);
    }

    private IEnumerator<Wait> SaveImage(bool saveToGallery)
    {
        if (characterColoring is not { } copy)
            yield break;

        var (files, picture) = FilesOf(copy);
        // The photo is presented only after the save has ended.
        yield return Wait.For(PaintableScreenshot.SaveAsync(files));
        if (saveToGallery)
            yield return Wait.For(Desk.Present(picture, scale: 1.4f));
    }
}
