using Rumblo.Shell.Pages;

namespace Rumblo.Pottery.Saves;

/// <summary>Keeps the pot of the open page: its record, its paint and its thumbnail, all named after the page.</summary>
public sealed class SavedPotsManager : FirstInstanceComponent<SavedPotsManager>
{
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

    public static string GetThumbPath(string name) => PathOf(name + "_thumbnail.png");

    public static string GetPaintedPathBG(string name) => PathOf(name + "_bg.png");

    public static string GetPaintedPathFG(string name) => PathOf(name + "_fg.png");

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

        // Also when it is only to be looked at: a plain restart would delete the pot.
        Game.ReStartGame(editButtonClicked: true);
    }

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

    /// <summary>Each file replaces its old one only once it is whole. With no pot on the wheel nothing is written.</summary>
    /// <returns>False when a file could not be written.</returns>
    public bool Save()
    {
        if (_potteryShaper is not { } pot)
            return true;

        var record = new SaveData(pot.meshData, levelNo: 0, pot.IsBaked, pot.MaterialName, pot.Material.Color, Page);
        var saved =
            LivePotPainter.Current.SaveTexture()
            && Json.TrySave(GetRecordPath(Page), record)
            && SafeFile.TryWrite(GetThumbPath(Page), PotGenerator.Current.CreateThumbnailTexture().ToOpaquePng());
        if (!saved)
            return false;

        if (Game.LoadSavedData is not null)
            DeleteFiles(GetPaintedPathBG(Page), GetPaintedPathFG(Page));
        LoadAllSaved(wait: false);
        return true;
    }

    /// <summary>Deletes the files of a reopened pot, when the child starts the page again.</summary>
    public void DeleteNew()
    {
        if (SelectedElementNo == -1 || Game.LoadSavedData is null)
            return;

        DeleteFiles(GetRecordPath(Page), GetThumbPath(Page), GetTexturePath(Page));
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

    private static Picture? ReadThumbnail(byte[] file) =>
        PictureFormats.SizeOf(file) == (PotGenerator.ThumbnailSize, PotGenerator.ThumbnailSize)
            ? PictureFormats.Decode(file)
            : null;

    private static Picture? ReadLayer(string path, string foundLine)
    {
        var layer = SafeFile.Read(path, PictureFormats.Decode);
        if (layer is not null)
            Log.ToConsole(foundLine);
        return layer;
    }

    /// <returns>The error that ended it, if any.</returns>
    private static Exception? DeleteFiles(params string[] paths)
    {
        try
        {
            foreach (var path in paths.Where(File.Exists))
                File.Delete(path);
            return null;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            return exception;
        }
    }

    private IEnumerator<Wait> Load(bool wait)
    {
        if (wait)
            yield return Wait.Seconds(0.005f);

        SelectedElementNo = -1;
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
        var error = DeleteFiles(GetRecordPath(Page), GetThumbPath(Page), GetTexturePath(Page));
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
}
