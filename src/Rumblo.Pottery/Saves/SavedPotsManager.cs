using System.Text;
using Rumblo.Shell.Pages;

namespace Rumblo.Pottery.Saves;

/// <summary>Keeps the pot of the open page: its record, its paint and its thumbnail, all named after the page.</summary>
public sealed class SavedPotsManager : FirstInstanceComponent<SavedPotsManager>
{
    private const string ThumbEnding = "_thumbnail.png";
    private const string BackgroundEnding = "_bg.png";
    private const string ForegroundEnding = "_fg.png";

    private PotteryShaper? _potteryShaper;
    private Routine? _loading;
    private bool _loadedOnce;

    public static string documentsPath => DataFolder.PathOf("Pottery");

    /// <summary>The page's record, once it has been loaded and if it has one.</summary>
    public SaveData? currentPotData { get; private set; }

    /// <summary>The chosen slot of the saved pots; -1 for none.</summary>
    public int SelectedElementNo { get; set; } = -1;

    public Texture? CurSelectedThumb { get; set; }

    /// <summary>The page's record has been looked for.</summary>
    public bool IsLoaded => _loading is not { IsRunning: true } && _loadedOnce;

    private static string Page => SubSelectionManager.GameName;
    private static GameManager Game => GameManager.Current;

    public static string GetRecordPath(string name) => PathOf(name + ".json");

    public static string GetTexturePath(string name) => PathOf(name + ".png");

    public static string GetThumbPath(string name) => PathOf(name + ThumbEnding);

    public static string GetPaintedPathBG(string name) => PathOf(name + BackgroundEnding);

    public static string GetPaintedPathFG(string name) => PathOf(name + ForegroundEnding);

    public SaveData? GetCurSelectedNoSaveData() => currentPotData;

    public void SetPotteryShaper(PotteryShaper? pot) => _potteryShaper = pot;

    public void LoadAllSaved(bool wait)
    {
        _loading?.Stop();
        _loading = StartRoutine(Load(wait));
    }

    public void EditSaved() => LoadSaved(editButtonClicked: true);

    public void ViewSaved() => LoadSaved(editButtonClicked: false);

    public void LoadSaved(bool editButtonClicked)
    {
        Log.ToConsole($"selectedElementNo: {SelectedElementNo}");
        if (SelectedElementNo == -1)
            return;

        Log.ToConsole("selectedElementNo > -1");
        (Game.LoadedFrom, Game.LoadSavedData) = (LoadedFrom.SavedPots, currentPotData);
        Game.SetViewOnly(!editButtonClicked);
        // A scene of menus alone has no wheel: its screens lead to one, which opens the pot as asked here.
        if (PotGenerator.Instance is null)
        {
            if (!editButtonClicked)
                Scene.TellNext(new ViewOnly());
            Game.ShowScreen(UIState.GameMode);
            return;
        }

        // Also when it is only to be looked at: a plain restart would delete the pot.
        Game.ReStartGame(editButtonClicked: true);
    }

    /// <summary>
    /// Whether the page's pot was asked for from a scene without a wheel, only to be looked at; asked once. The request
    /// goes with the switch to the wheel's scene, so that one the wheel never took can't reach a later visit.
    /// </summary>
    public static bool TakeViewOnlyRequest() => Scene.Take<ViewOnly>() is not null;

    public void AfterLoadFromSaved(SaveData? record)
    {
        _potteryShaper?.LoadFromData(record);
        if (_potteryShaper is { } pot)
            PotteryUIManager.Current.TickMaterial(pot.MaterialName);
        if (record is null || (!record.isBaked && !Game.IsViewOnly))
            return;

        record.alreadyPaintedTextureBG = ReadLayer(GetPaintedPathBG(Page), "BG Texture found");
        record.alreadyPaintedTextureFG = ReadLayer(GetPaintedPathFG(Page), "FG Texture found");
        PotGenerator.Instance?.InstantBakePot();
    }

    /// <summary>Writes the pot's files, all of them or none. With no pot on the wheel nothing is written.</summary>
    /// <returns>False when a file could not be written.</returns>
    public bool Save()
    {
        if (FilesToSave() is not { } files)
            return true;
        if (!files.TrySave())
            return false;

        LoadAllSaved(wait: false);
        return true;
    }

    /// <summary>
    /// The pot's record, its paint, its thumbnail and its layers of layered paint, as they are now; a layer with
    /// nothing in it is deleted. Null with no pot on the wheel.
    /// </summary>
    public FileSet? FilesToSave()
    {
        if (_potteryShaper is not { } pot)
            return null;

        if (PotPaint.Instance is { HasPaintingData: true })
            Log.ToConsole("has painting texture ");
        PotPaint.Instance?.TidyPaintingData();
        var record = new SaveData(pot.meshData, levelNo: 0, pot.IsBaked, pot.MaterialName, pot.Material.Color, Page);
        var files = new FileSet(documentsPath, Page).Write(Page + ".json", Encoding.UTF8.GetBytes(Json.Write(record)));
        if (LivePotPainter.Current.PictureToSave is { } paint)
            files.Write(Page + ".png", paint.ToPng());
        files.Write(Page + ThumbEnding, PotGenerator.Current.CreateThumbnailTexture().ToOpaquePng());
        var layers = PotPaint.Instance?.albedo;
        KeepLayer(files, Page + BackgroundEnding, layers?.colorsRT.Picture, "has BGPaintedTexture ");
        KeepLayer(files, Page + ForegroundEnding, layers?.patternsRT, null);
        return files;
    }

    /// <summary>Deletes the files of a reopened pot, when the child starts the page again.</summary>
    public void DeleteNew()
    {
        if (SelectedElementNo == -1 || Game.LoadSavedData is null)
            return;

        DeleteFiles();
        (Game.LoadedFrom, currentPotData) = (LoadedFrom.CreativeMode, null);
    }

    /// <summary>Asks, with the pot's picture if there is one, and then deletes it.</summary>
    public void Delete()
    {
        if (SelectedElementNo == -1)
            return;

        if (currentPotData is not null && CurSelectedThumb is { } thumbnail)
        {
            var dialog = DialogTemplates.DeletePot.Instantiate(ScreenManager.MenuParent).Require<DeletePotUI>();
            dialog.PopUpYesNo(thumbnail, onYes: () => DeleteSelected(dialog));
        }
        else
            MessageUIManager.Current.PopUpYesNo(
                "Do you want to delete this Pot?",
                BuildConfigMethods.GetLocalizedText("delete_text", "DELETE"),
                onYes: () => DeleteSelected(null)
            );
    }

    protected override void OnFirstFrame()
    {
        Log.ToConsole("Saving in Path: " + documentsPath);
        LoadAllSaved(wait: true);
    }

    private static string PathOf(string file) => DataFolder.PathInside(documentsPath, file);

    /// <summary>A layer is kept only when something is painted in it, and its old file goes otherwise.</summary>
    private static void KeepLayer(FileSet files, string file, Picture? layer, string? keptLine)
    {
        if (layer is null || !layer.Pixels.Any(pixel => pixel.A > 0))
        {
            files.Delete(file);
            return;
        }
        if (keptLine is not null)
            Log.ToConsole(keptLine);
        files.Write(file, layer.ToPng());
    }

    private static Picture? ReadThumbnail(byte[] file) =>
        PictureFormats.SizeOf(file) == (PotGenerator.ThumbnailSize, PotGenerator.ThumbnailSize)
            ? PictureFormats.Decode(file)
            : null;

    private static Picture? ReadLayer(string path, string foundLine)
    {
        var layer = SafeFile.Read(
            path,
            file => PictureFormats.DecodeOfSize(file, PaintableTexture.Size, PaintableTexture.Size)
        );
        if (layer is not null)
            Log.ToConsole(foundLine);
        return layer;
    }

    /// <summary>All the page's files, or none of them.</summary>
    /// <returns>The error that ended it, if any.</returns>
    private static Exception? DeleteFiles()
    {
        var files = new FileSet(documentsPath, Page);
        foreach (var ending in (string[])[".json", ".png", ThumbEnding, BackgroundEnding, ForegroundEnding])
            files.Delete(Page + ending);
        return files.Commit();
    }

    private IEnumerator<Wait> Load(bool wait)
    {
        if (wait)
            yield return Wait.Seconds(0.005f);

        SelectedElementNo = -1;
        FileSet.Settle(documentsPath);
        var hadRecord = File.Exists(GetRecordPath(Page));
        if (SaveData.Load(GetRecordPath(Page)) is { } record)
            currentPotData = record;
        else if (hadRecord && File.Exists(GetTexturePath(Page)))
            // The paint stays with its damaged record, and is neither put on a new pot nor saved over.
            SafeFile.SetAside(GetTexturePath(Page));
        // The picker leaves a thumbnail that it can't show; a damaged one is set aside here, before a save replaces it.
        SafeFile.Read(GetThumbPath(Page), ReadThumbnail);
        GameScreenManager.Instance?.savedStateLoaded = true;
        _loadedOnce = true;
        SavedPotsUIManager.Instance?.GenerateSlotsButtons();
    }

    private void DeleteSelected(DeletePotUI? dialog)
    {
        var error = DeleteFiles();
        currentPotData = null;
        SavedPotsUIManager.Instance?.DestroyButton(SelectedElementNo);
        LoadAllSaved(wait: false);
        Game.ShowScreen(UIState.SavedPotsMenu);
        dialog?.NoWithFadeArg(fade: false);
        dialog?.Object.Destroy();
        MessageUIManager.Current.PopUp(
            error is null
                ? BuildConfigMethods.GetLocalizedText("saved_pottery_deleted", "Saved pottery deleted")
                : "Oops!\n" + error.Message,
            "OK"
        );
    }

    /// <summary>The wheel's scene is to open the page's pot only to be looked at.</summary>
    private sealed class ViewOnly;
}
