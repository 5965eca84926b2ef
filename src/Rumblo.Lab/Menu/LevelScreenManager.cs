using System.Diagnostics.CodeAnalysis;
using static Rumblo.Lab.Saving.LevelsHolder;

namespace Rumblo.Lab.Menu;

/// <summary>
/// The lab's level screen: a button for each level of the chosen mode, with its icon, and one that adds a level. The
/// first visit writes the level index and installs the lab's own levels.
/// </summary>
public sealed class LevelScreenManager : Component
{
    public const string levelsFileName = "levels.json";
    public const int defaultPageCount = 10;
    private const int IconSize = 256;

    [SuppressMessage("Naming", "IDE1006", Justification = "Known by this name")]
    public static readonly AvailableCategories[] defaultLevelCategories =
    [
        AvailableCategories.PhysicsDraw,
        AvailableCategories.Swirlet,
        AvailableCategories.squishCar,
        AvailableCategories.SoftBody,
        AvailableCategories.MarbleGame,
        AvailableCategories.Coloring3D,
        AvailableCategories.FoodMonster,
        AvailableCategories.Ragdoll,
        AvailableCategories.Gravity,
        AvailableCategories.WeighingScale,
        AvailableCategories.ConveyorBelt,
        AvailableCategories.Magnet,
        AvailableCategories.FluidTap,
    ];

    [SuppressMessage("Naming", "IDE1006", Justification = "Known by this name")]
    public static readonly int[][] defeultLevelsInCategories =
    [
        [0, 3, 4, 6],
        [],
        [],
        [7, 8],
        [],
        [],
        [1, 2, 5, 9],
        [],
        [],
        [],
        [],
        [],
        [],
    ];

    /// <summary>Holds the level buttons, with the add button last.</summary>
    public required SceneObject buttonsContainer { get; init; }
    public required SceneObject extraButton { get; init; }

    /// <summary>Makes a level button under the container; its icon is the image named "Icon".</summary>
    public required Func<SceneObject, Button> buttonTemplate { get; init; }

    /// <summary>Where the lab's own levels are in the content folder, and their icons in its drawings.</summary>
    public string BuiltInFolder { get; init; } = "lab/levels";

    /// <summary>Opens the lab on the level and mode of <see cref="DataManager"/>.</summary>
    public Action? OpenLab { get; init; }

    public int pageCount { get; private set; }
    public bool isFirstTime { get; private set; }
    public LevelsHolder? levelsHolder { get; private set; }
    public bool IsListed { get; private set; }

    /// <summary>That of this screen's holder: one left over from another run of the scene must not answer.</summary>
    private static AvailableCategories ActiveCategory =>
        (Scene.Find<CategoryDataHolder>() ?? CategoryDataHolder.Instance).ActiveCategory;

    public static string GetSaveFilePath(int index) => DataFolder.PathOf($"savefile_{index}");

    public static string GetLevelIconPath(int index) => DataFolder.PathOf($"LevelIcon_{index}");

    /// <summary>Reads the index, or writes the default one (and installs the lab's own levels) when there is none.</summary>
    public int LoadPageCount()
    {
        if (Read() is { } found)
        {
            Log.ToConsole("found file: " + FilePath);
            levelsHolder = found;
            return found.levelCount;
        }

        isFirstTime = true;
        levelsHolder = new LevelsHolder
        {
            levelCount = defaultPageCount,
            categories =
            [
                .. defaultLevelCategories.Select(
                    (category, i) =>
                        new CategorySaveHolder
                        {
                            Category = category,
                            LevelsInCategory = [.. defeultLevelsInCategories[i]],
                        }
                ),
            ],
        };
        levelsHolder.Write();
        for (var i = 0; i < levelsHolder.levelCount; i++)
            InstallBuiltIn(i);
        return levelsHolder.levelCount;
    }

    public IReadOnlyList<int>? GetLevelsInCategory() =>
        levelsHolder?.categories.Find(entry => entry.Category == ActiveCategory)?.LevelsInCategory;

    public Button GetOrCreateButtonTransform(int index)
    {
        var button = buttonTemplate(buttonsContainer);
        button.Object.SiblingIndex = index;
        extraButton.SiblingIndex = buttonsContainer.Children.Count - 1;
        button.OnClicked.Clear();
        button.OnClicked.Add(() => OnButtonClicked(index));
        return button;
    }

    public void OnButtonClicked(int index)
    {
        Log.ToConsole("Level Button Clicked: " + index);
        PluginManager.Instance.PlaySound(CommonSound.ButtonClick);
        DataManager.LevelToLoad = index;
        DataManager.current_category = ActiveCategory;
        OpenLab?.Invoke();
    }

    /// <summary>A new level of its own number, written into the index at once and opened to be drawn on.</summary>
    public void OnExtraButtonClicked()
    {
        if (levelsHolder is null)
            return;

        var level = pageCount;
        GetOrCreateButtonTransform(level);
        pageCount++;
        levelsHolder.levelCount++;
        levelsHolder.Write();
        OnButtonClicked(level);
    }

    protected override void OnFirstFrame()
    {
        isFirstTime = false;
        pageCount = LoadPageCount();
        Log.ToConsole("Page Count: " + pageCount);
        List();
    }

    private void List()
    {
        IsListed = true;
        if (GetLevelsInCategory() is not { } levels)
        {
            Log.ToConsole("No levels in current category!");
            return;
        }
        for (var i = 0; i < pageCount; i++)
        {
            if (!levels.Contains(i))
                continue;

            Log.ToConsole("Contains level: " + i);
            var button = GetOrCreateButtonTransform(i);
            if (SafeFile.Read(GetLevelIconPath(i) + ".png", PictureFormats.Decode) is { } icon)
                button.Object.Find("Icon")?.Require<Image>().Sprite = new Sprite(icon);
        }
    }

    private void InstallBuiltIn(int index)
    {
        var page = $"{BuiltInFolder}/savefile_{index}.json";
        if (Content.Exists(page))
            SafeFile.TryWrite(GetSaveFilePath(index) + ".json", Content.ReadText(page));
        if (Content.Exists($"art/{BuiltInFolder}/LevelIcon_{index}.svg"))
        {
            var icon = Art.Sprite($"{BuiltInFolder}/LevelIcon_{index}").Texture.Picture.Resized(IconSize, IconSize);
            SafeFile.TryWrite(GetLevelIconPath(index) + ".png", icon.ToPng());
        }
    }
}
