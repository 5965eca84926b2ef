using System.Globalization;
using System.Text;
using Rumblo.Pottery.Menus;

namespace Rumblo.Pottery.Saves;

/// <summary>
/// The levels: pots to copy, those that ship with the game and those made in the level creator, with the stars
/// earned in each and how far the child has come.
/// </summary>
public sealed class LevelSavesManager : FirstInstanceComponent<LevelSavesManager>
{
    private const string CurrentLevelKey = "currentLevel";
    private const string ReachedAtLevelKey = "reachedAtLevel";
    private const string LevelSaveDataKey = "levelSaveData";
    private const string BuiltInFolder = "Levels";

    /// <summary>
    /// Levels are whole numbers. A level saved at the bench is numbered by its name, which may be below 0, so any int
    /// can be one.
    /// </summary>
    public static IReadOnlyDictionary<string, SettingRange> Ranges { get; } =
        new Dictionary<string, SettingRange>
        {
            [CurrentLevelKey] = new(int.MinValue, int.MaxValue),
            [ReachedAtLevelKey] = new(int.MinValue, int.MaxValue),
        };

    private Routine? _loading;
    private PotteryShaper? _potteryShaper;

    /// <summary>Where the level creator writes, in the data folder.</summary>
    public static string documentsPath => DataFolder.PathOf("Levels");

    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    public static int CurrentLevel
    {
        get => Ours.CurrentLevel;
        set => Ours.CurrentLevel = value;
    }
    public static int ReachedAtLevel
    {
        get => Ours.ReachedAtLevel;
        set => Ours.ReachedAtLevel = value;
    }

    /// <summary>The stars record; an empty one when none has been stored.</summary>
    public static LevelSaveData LevelSaveData
    {
        get => Ours.LevelSaveData ??= new LevelSaveData();
        private set => Ours.LevelSaveData = value;
    }

    /// <summary>Shown faded by the level buttons.</summary>
    public Sprite StarClearSprite { get; init; } = HouseArt.Icon("star");
    public Sprite StarFilledSprite { get; init; } = HouseArt.Icon("star");

    /// <summary>The levels by number; null until they have been read.</summary>
    public SortedDictionary<int, SaveData>? Bodies { get; private set; }

    /// <summary>The number of the level chosen in the level menu; -1 for none.</summary>
    public int SelectedLevelNo { get; set; } = -1;

    /// <summary>The level table is filled and no reading is under way.</summary>
    public bool IsLoaded => Bodies is not null && _loading is not { IsRunning: true };

    public static string GetPaintedPath(string basename) => DataFolder.PathInside(documentsPath, basename + ".png");

    public static string GetThumbPath(int levelNo) =>
        DataFolder.PathInside(documentsPath, levelNo.ToString(CultureInfo.InvariantCulture) + "_thumb.png");

    /// <summary>A name that can stand for a file in the level folder: no folders, no "..", no root.</summary>
    public static bool IsPlainFileName(string? name) =>
        !string.IsNullOrWhiteSpace(name)
        && name == Path.GetFileName(name)
        && name is not ("." or "..")
        && name.IndexOfAny(['/', '\\', ':']) < 0
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;

    public void SetPotteryShaper(PotteryShaper? pot) => _potteryShaper = pot;

    public void SetReachedAtLevel(int level) => ReachedAtLevel = level;

    /// <summary>Reads the level table again, then calls <paramref name="onLoaded"/>.</summary>
    public void LoadAllLevels(Action? onLoaded = null)
    {
        _loading?.Stop();
        _loading = StartRoutine(LoadLevels(onLoaded));
    }

    /// <summary>Finishing a pot opens the level after the current one.</summary>
    public void ReachNextLevel()
    {
        ReachedAtLevel = Math.Max(ReachedAtLevel, CurrentLevel + 1);
        SaveReachedAtLevelInt();
    }

    public void SaveLastCurrentLevelInt() => StoredSettings.Set(CurrentLevelKey, CurrentLevel);

    public void SaveReachedAtLevelInt() => StoredSettings.Set(ReachedAtLevelKey, ReachedAtLevel);

    public static int LoadLastCurrentLevelInt() => CurrentLevel = StoredSettings.GetInt(CurrentLevelKey);

    public static int LoadReachedAtLevelInt() => ReachedAtLevel = StoredSettings.GetInt(ReachedAtLevelKey);

    public void SaveLevel(int stars)
    {
        LevelSaveData.SetLevelData(CurrentLevel, stars);
        SaveLevelSaveData();
    }

    public static void SaveLevelSaveData()
    {
        StoredSettings.Set(LevelSaveDataKey, LevelSaveData.ToStored());
        StoredSettings.Save();
    }

    public static void LoadLevelSaveData() =>
        LevelSaveData = LevelSaveData.FromStored(StoredSettings.GetString(LevelSaveDataKey)) ?? new LevelSaveData();

    public int GetLevelsWithStarsCount(int stars) =>
        LevelSaveData.LevelsDict.Values.Count(entry => entry.starsEarned >= stars);

    public bool IsAnyLevelWithXStarsCount(int stars) => GetLevelsWithStarsCount(stars) > 0;

    /// <summary>The level's thumbnail, from the game's own levels or the level folder; null when there is none.</summary>
    public void GetThumbTextureOfLevelPot(int levelNo, Action<Texture?> onFound) =>
        StartRoutine(FindThumb(levelNo, onFound));

    /// <summary>Starts the game on the chosen level, with it as the pot to match.</summary>
    public void LoadLevel()
    {
        if (SelectedLevelNo == -1)
            return;

        var game = GameManager.Current;
        var record = Bodies?.GetValueOrDefault(SelectedLevelNo);
        if (record is null)
        {
            (game.LoadedFrom, game.LoadSavedData, game.PotToMatchWith) = (LoadedFrom.LevelMode, null, null);
            game.SetViewOnly(false);
            game.ShowScreen(UIState.LoadLevelMenu);
            MessageUIManager.Current.PopUp(
                BuildConfigMethods.GetLocalizedText("you_have_nothing_to_load", "You have nothing to load"),
                "OK"
            );
            return;
        }

        if (LevelMenuUIManager.Instance?.GetThumbTextureFromUILvlBtns() is { } thumbnail)
            Begin(thumbnail);
        else
            GetThumbTextureOfLevelPot(SelectedLevelNo, Begin);

        void Begin(Texture? thumb)
        {
            Choose(new LevelToPlay(record, thumb));
            // A scene of menus alone has no wheel: its screens lead to one, which plays the level chosen here.
            if (PotGenerator.Instance is null)
                game.ShowScreen(UIState.GameMode);
            else
                game.ReStartGame();
        }
    }

    /// <summary>Makes the level the game's, with its pot to copy, and counts it as reached; the game starts apart.</summary>
    public void Choose(LevelToPlay level)
    {
        var (game, record) = (GameManager.Current, level.Record);
        (game.LoadedFrom, game.LoadSavedData, game.PotToMatchWith) = (LoadedFrom.LevelMode, record, record);
        (game.PotToMatchThumb, CurrentLevel) = (level.Thumbnail, record.levelNo);
        game.SetViewOnly(false);
        ReachedAtLevel = Math.Max(ReachedAtLevel, record.levelNo);
        SaveLastCurrentLevelInt();
        SaveReachedAtLevelInt();
    }

    /// <summary>Saves the pot on the wheel as a level, named and numbered by <paramref name="name"/>.</summary>
    /// <returns>False when nothing was written: no plain name, no pot, or a file that could not be written.</returns>
    public bool Save(string? name)
    {
        if (!IsPlainFileName(name))
        {
            MessageUIManager.Current.PopUp(
                BuildConfigMethods.GetLocalizedText("input_level_number", "Please input level number"),
                "OK"
            );
            return false;
        }
        if (FilesToSave(name) is not { } files)
        {
            Log.ToConsole("There is no pot on the wheel to save as a level.");
            return false;
        }

        var saved = files.TrySave();
        MessageUIManager.Current.PopUp(
            saved
                ? BuildConfigMethods.GetLocalizedText("saved_successfully", "Saved successfully.")
                : "Oops!\nThe level could not be written.",
            "OK"
        );
        LoadAllLevels(LevelMenuUIManager.Instance is { } menu ? menu.GenerateLevelButtons : null);
        return saved;
    }

    /// <summary>
    /// The record, the paint and the thumbnail of the pot on the wheel as a level of that name and number. Null with
    /// no pot, or a name that is not a plain file name.
    /// </summary>
    public FileSet? FilesToSave(string? name)
    {
        if (_potteryShaper is not { } pot || !IsPlainFileName(name))
            return null;

        var levelNo = int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            ? number
            : 0;
        var painted = PotPaint.Instance?.TidyPaintingData() == true;
        var record = new SaveData(pot.meshData, levelNo, pot.IsBaked, pot.MaterialName, pot.Material.Color, name!);
        var files = new FileSet(documentsPath, name!).Write(name + ".json", Encoding.UTF8.GetBytes(Json.Write(record)));
        if (painted && PaintOf(pot) is { } paint)
            files.Write(name + ".png", paint.ToPng());
        var thumbnail = PotGenerator.Current.CreateThumbnailTexture().ToOpaquePng();
        return files.Write(Path.GetFileName(GetThumbPath(levelNo)), thumbnail);
    }

    /// <summary>Asks, then deletes the chosen level: its files when it was created, its entry and its button.</summary>
    public void Delete()
    {
        if (Bodies?.GetValueOrDefault(SelectedLevelNo) is not { } record)
            return;

        var levelNo = SelectedLevelNo;
        MessageUIManager.Current.PopUpYesNo(
            $"Do you want to delete '{levelNo}'?",
            BuildConfigMethods.GetLocalizedText("delete_text", "Delete"),
            onYes: () => DeleteLevel(levelNo, record)
        );
    }

    public void ViewLevelPotIn3DFromLevelData(SaveData record)
    {
        if (record.meshData is not { } profile)
            return;

        PotShapeController.Current.PotteryShaper?.meshData.radius = [.. profile.radius];
        if (BuiltInTexture(record.textureBasename) is { } texture && _potteryShaper is { } pot)
        {
            Log.ToConsole("Texture found");
            PotPaint.Instance?.Init(pot, pot.Mesh, texture, null, null);
        }
        PotPaint.Instance?.ResetValues(false);
        PotPaint.Instance?.UpdateUndoRedoUI();
    }

    /// <summary>The layers put together, or the live painter's picture for a pot that has no layers.</summary>
    private static Picture? PaintOf(PotteryShaper pot) =>
        PotPaint.Instance?.albedo?.combinedRT ?? pot.Object.Get<PaintableMesh>()?.Layer.Picture;

    public void FetchThumbs() { }

    public void AfterLoadFromLevel(SaveData record) { }

    protected override void OnBecameInstance()
    {
        (CurrentLevel, ReachedAtLevel) = (LoadLastCurrentLevelInt(), LoadReachedAtLevelInt());
        LoadLevelSaveData();
    }

    protected override void OnFirstFrame() => LoadAllLevels();

    private static Picture? BuiltInTexture(string basename) =>
        IsPlainFileName(basename) && Content.Exists($"{BuiltInFolder}/{basename}.png")
            ? SafeFile.Read(Content.PathOf($"{BuiltInFolder}/{basename}.png"), PictureFormats.Decode)
            : null;

    private IEnumerator<Wait> LoadLevels(Action? onLoaded)
    {
        var table = new SortedDictionary<int, SaveData>();
        SelectedLevelNo = -1;
        FileSet.Settle(documentsPath);
        foreach (var name in Content.List(BuiltInFolder, ".json"))
            if (SaveData.Load(Content.PathOf($"{BuiltInFolder}/{name}.json")) is { } builtIn)
                table.TryAdd(builtIn.levelNo, builtIn);

        if (Directory.Exists(documentsPath))
            foreach (var file in Directory.EnumerateFiles(documentsPath).Where(IsRecordFile))
                if (
                    SaveData.Load(file) is { meshData.radius.Length: > 0 } created
                    && !table.ContainsKey(created.levelNo)
                )
                {
                    (created.path, created.filename, created.isCreated) = (file, Path.GetFileName(file), true);
                    table.Add(created.levelNo, created);
                }
        Bodies = table;

        yield return Wait.Frame;
        onLoaded?.Invoke();
    }

    private static bool IsRecordFile(string path) => Path.GetExtension(path) == ".json";

    private IEnumerator<Wait> FindThumb(int levelNo, Action<Texture?> onFound)
    {
        var builtIn = $"{BuiltInFolder}/{levelNo.ToString(CultureInfo.InvariantCulture)}_thumb.png";
        var picture = Content.Exists(builtIn)
            ? SafeFile.Read(Content.PathOf(builtIn), PictureFormats.Decode)
            : SafeFile.Read(GetThumbPath(levelNo), PictureFormats.Decode);
        onFound(picture is null ? null : new Texture(picture));
        if (picture is null)
            yield return Wait.Frame;
    }

    private void DeleteLevel(int levelNo, SaveData record)
    {
        string message;
        try
        {
            var file = record.isCreated
                ? Directory
                    .EnumerateFiles(documentsPath)
                    .FirstOrDefault(path =>
                        IsRecordFile(path)
                        && Path.GetFileNameWithoutExtension(path) == Path.GetFileNameWithoutExtension(record.filename)
                    )
                : null;
            if (file is not null)
            {
                File.Delete(file);
                // The name comes from the file: one that leads out of the level folder is not followed.
                if (IsPlainFileName(record.textureBasename) && File.Exists(GetPaintedPath(record.textureBasename)))
                    File.Delete(GetPaintedPath(record.textureBasename));
                if (File.Exists(GetThumbPath(record.levelNo)))
                    File.Delete(GetThumbPath(record.levelNo));
                message = $"Level {levelNo} deleted.";
            }
            else
                message = "Level deleted.";
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            MessageUIManager.Current.PopUp("Oops!\n" + exception.Message, "OK");
            LoadAllLevels();
            return;
        }

        MessageUIManager.Current.PopUp(message, "OK");
        Bodies?.Remove(levelNo);
        LevelMenuUIManager.Instance?.DestroyLevelButton(levelNo);
    }

    private sealed class PerRun
    {
        public LevelSaveData? LevelSaveData;
        public int CurrentLevel = 1;
        public int ReachedAtLevel = 1;
    }
}

/// <summary>A level to play: its pot, and the picture of it that the child copies from.</summary>
public sealed record LevelToPlay(SaveData Record, Texture? Thumbnail);
