/*
 * Runs the group screen from loading to saving. The first frame loads the page under this object
 * and then collects its characters. A tapped CharacterHandler calls CharacterSelected, which
 * slides the palette in and sends the selection back to that handler through SetCharacters; the
 * Done button takes the reverse path through HidePalette. The fields selectedCharacter and
 * isColoringActive are changed together there, and undo, redo and delete act on the selected
 * character's history. Leaving puts everything back at rest before the pictures and the thumbnail
 * are written.
 */
using Rumblo.Coloring.Characters;
using Rumblo.Coloring.Desk;
using Rumblo.Kit.Hints;
using Rumblo.Shell;
using Rumblo.Shell.Files;
using Rumblo.Shell.Pages;
using Rumblo.Shell.Sounds;

namespace Rumblo.Coloring.Groups;

/// <summary>Opens a group under its own object, veils the rest while one character is coloured, and saves them all.</summary>
public sealed class GameLoader : SingletonComponent<GameLoader>
{
    /// <summary>The camera's half height when it sees the sheet and nothing else.</summary>
    public const float ThumbnailZoom = 3.95f;

    /// <summary>How far the sheet's middle lies below the camera at rest.</summary>
    public const float ThumbnailDrop = 1;

    private const float VeilAlpha = 0.85f;
    private const float VeilSeconds = 0.3f;
    private const float FramingSeconds = 0.3f;

    private List<ColoringMultipleSprites> characters = [];
    private Tween? paletteAnimSequence;

    public required CharacterDesk Desk { get; init; }
    public required OrthoCameraController orthoCameraController { get; init; }
    public required HandTutorialHandler Hand { get; init; }

    /// <summary>The veil.</summary>
    public required Image touchBlock { get; init; }

    /// <summary>Closes the palette.</summary>
    public required Button DoneBtn { get; init; }

    public CharacterHandler? selectedCharacter { get; private set; }
    public bool isColoringActive { get; private set; }

    private static string folderName => SubSelectionManager.GameName;
    private static string fileName => folderName + "_thumbnail";

    /// <summary>
    /// The character is stored before SetCharacters runs, because that method passes the selection
    /// on through selectedCharacter.
    /// </summary>
    public void CharacterSelected(CharacterHandler character)
    {
        selectedCharacter = character;
        ShowPalette();
        SetCharacters(true);
    }

    public void ShowPalette()
    {
        PlaySound(CommonSound.PencilPick);
        Hand.HideTutorial();
        ShowButtons(coloring: true);
        paletteAnimSequence?.Kill();
        // The panel rests at x 0 when open. HidePalette moves it right by its own width, so the
        // distance follows the panel's size.
        paletteAnimSequence = Desk.Bar.Panel.MoveXTo(0, 1).Ease(Ease.OutBack).Delay(0.1f);
    }

    public void HidePalette()
    {
        PlaySound(CommonSound.PencilPick);
        ShowButtons(coloring: false);
        paletteAnimSequence?.Kill();
        paletteAnimSequence = Desk.Bar.Panel.MoveXTo(Desk.Bar.Panel.Size.X, 0.5f).Ease(Ease.InBack);
        SetCharacters(false);
    }

    public void SetCharacters(bool selected)
    {
        // The veil is switched on even when it is about to fade out, since a disabled image would
        // show no fade. It is disabled after the fade, once the alpha has reached 0.
        touchBlock.Enabled = true;
        // A quick Done after a pick would otherwise leave two fades pulling the alpha towards 0.85
        // and 0 at once.
        touchBlock.KillTweens();
        touchBlock.FadeTo(selected ? VeilAlpha : 0, VeilSeconds).Then(() => touchBlock.Enabled = selected);
        isColoringActive = selected;
        selectedCharacter?.SetSelection(selected);
        // Cleared after SetSelection, which needs the character to send it home. With nothing
        // selected, as when leaving from rest, just the veil and the flag change.
        if (!selected)
            selectedCharacter = null;
    }

    public void OnUndo()
    {
        PlaySound(CommonSound.ParentalNumClick);
        selectedCharacter?.History.Undo();
    }

    public void OnRedo()
    {
        PlaySound(CommonSound.ParentalNumClick);
        selectedCharacter?.History.Redo();
    }

    public void OnDeleteForCharacter()
    {
        PlaySound(CommonSound.PencilPick);
        selectedCharacter?.History.Delete();
    }

    public void TakeScreenShot() => Desk.Photo.Take(SavePhoto);

    public void OnBack() => Desk.Visit.Leave();

    /// <summary>
    /// The characters' pictures and the page's thumbnail, as they are now, as one save in the data folder. A character
    /// that was never picked writes nothing, and keeps its earlier picture.
    /// </summary>
    public FileSet FilesToSave()
    {
        var files = new FileSet(DataFolder.Root, folderName);
        foreach (var character in characters)
            character.AddTo(files);
        // The picture is 2 to 1, like the drawings. With a half height of 3.95 the camera sees 7.9
        // units high and 15.8 wide, which is the sheet's size in GroupPages.
        var thumbnail = PaintableScreenshot.Capture(Color.White, Layer.Default, 1024, 512, setX: 0);
        return files.Write(PaintableScreenshot.FileOf(folderName, fileName), thumbnail.ToPng);
    }

    protected override void OnFirstFrame()
    {
        Desk.Bar.Park();
        ShowButtons(coloring: false);
        Desk.Visit.Save = SaveOnLeaving;
        Desk.Visit.Load(LoadGameTemplate(SubSelectionManager.GameName), OnSceneRevealed);
    }

    private static void PlaySound(CommonSound sound) => PluginManager.Instance.PlaySound(sound);

    private IEnumerator<Wait> LoadGameTemplate(string name)
    {
        // The template is instantiated under this object, which is why the search below can find
        // its characters among the children. Before that search the list is empty, and saving
        // would add no character pictures.
        yield return Wait.For(Desk.LoadTemplate(name, template => template.Instantiate(Object)));
        yield return Wait.Seconds(1);
        characters = Object.GetAllInChildren<ColoringMultipleSprites>();
    }

    private void OnSceneRevealed()
    {
        Desk.Photo.Banner.ShowBannerAd();
        // A page without characters gets no hint, as there is nothing to tap.
        if (characters is [var first, ..])
            Hand.PlayTutorial(HandAnimation.Tap(first.Transform));
    }

    private void ShowButtons(bool coloring)
    {
        Desk.Buttons.Back.Object.Active = Desk.Buttons.Camera.Object.Active = !coloring;
        DoneBtn.Object.Active = coloring;
        Desk.ShowHistoryButtons(coloring);
    }

    private IEnumerator<Wait> SaveOnLeaving()
    {
        Hand.HideTutorial();
        // Lets go of a character that is still picked, so that it and the camera start for home.
        SetCharacters(false);
        // Done after SetCharacters, because letting go turns the collider of the picked character
        // on again. With the colliders off, a tap during the waits below cannot pick one and spoil
        // the thumbnail.
        foreach (var character in characters)
            character.Object.Require<PolygonCollider2D>().Enabled = false;
        // Scaling and moving home take ReturnSeconds, so a shorter wait would catch the character
        // on its way.
        yield return Wait.Seconds(CharacterHandler.ReturnSeconds);
        yield return Wait.EndOfFrame;

        var camera = Desk.Camera;
        // The target below is computed from the current position, so the camera's return must have
        // ended first. From rest at 0.9 it goes down by 1 to -0.1, the height of the sheet's
        // middle.
        camera.Transform.CompleteTweens();
        camera.ZoomTo(ThumbnailZoom, FramingSeconds);
        var framing = camera.Transform.MoveYTo(camera.Transform.Position.Y - ThumbnailDrop, FramingSeconds);
        // Zoom and move start together and last equally long, so waiting for the move covers both.
        yield return Wait.Until(() => !framing.IsActive);

        yield return Wait.For(PaintableScreenshot.SaveAsync(FilesToSave()));
    }

    private IEnumerator<Wait> SavePhoto()
    {
        Hand.HideTutorial();
        yield return Wait.EndOfFrame;
        var sheet = Object.GetInChildren<DeskCover>()?.Bounds ?? default;
        // The frame keeps the sheet's width and takes the screen's shape: 15.8 units wide at an
        // aspect of 2 gives 7.9 high, and a squarer screen gives more height around the same
        // middle.
        var frame = Bounds.Around(sheet.Center, sheet.Size with { Y = sheet.Size.X / View.Aspect });
        var photo = PaintableScreenshot.Capture(Color.White, Layer.Default, (int)View.Width, (int)View.Height, frame);
        PaintableScreenshot.SaveAsync(photo, folderName, fileName);
        yield return Wait.For(Desk.Present(photo, scale: 2.4f));
    }
}
