/*
 * Gathers what the app is built from into static tables: scenes by number, ranges for stored
 * settings, and destinations by name. Program.Run reads SettingRanges first, then calls
 * ReadPageLists, and later hands Scenes to the engine. Scene 0 packs the assets before it builds
 * the splash, so the loaders' names are registered by then. PageSceneList is the shared source for
 * the page scenes: it feeds Scenes, goes to PageScenes.Register and supplies extra packing steps.
 * Destinations and Find serve opening by name, while IsAtHome tells a waiting Destination when it
 * may go.
 */
using Rumblo.Coloring.Doodles;
using Rumblo.Coloring.Parts;
using Rumblo.Coloring.Patterns;
using Rumblo.Coloring.Screens;
using Rumblo.Coloring.Stamps;
using Rumblo.Drawing.Mirror;
using Rumblo.Drawing.TraceColoring;
using Rumblo.Drawing.Tracing;
using Rumblo.Kit.Menus;
using Rumblo.Lab;
using Rumblo.Lab.Pages;
using Rumblo.Platform.Consent;
using Rumblo.Pottery.Saves;
using Rumblo.Pottery.Shop;
using Rumblo.Pottery.Studio;
using Rumblo.Pottery.Tutorial;
using Rumblo.Puzzles.CharacterMaker;
using Rumblo.Shell;
using Rumblo.Shell.Analytics;
using Rumblo.Shell.Dialogs;
using Rumblo.Shell.Home;
using Rumblo.Shell.Navigation;
using Rumblo.Shell.Onboarding;
using Rumblo.Shell.Packs;
using Rumblo.Shell.Pages;
using Rumblo.Shell.Promotion.Screen;
using Rumblo.Shell.Rating;
using Rumblo.Shell.Selection;
using Rumblo.Shell.Snow;
using Rumblo.Shell.Sounds;
using Rumblo.Shell.Startup;

namespace Rumblo;

/// <summary>Everything the app is made of: its scenes by number, and every place of it that can be opened by name.</summary>
public static class Catalogue
{
    /// <summary>The scenes that open pages, and the categories each opens; the rest open in the coloring scene.</summary>
    private static IReadOnlyList<PageScene> PageSceneList { get; } =
    [
        new(GameScenes.GameScene, ColoringScenes.GameScene.WithGamesFace(GamePlayScene.Build))
        {
            // Pack is only stored here. PackAssets invokes it while scene 0 is being built, and
            // passes over a page scene that leaves it unset.
            Pack = ColoringPages.Pack,
            Prepare = PagePreparation.Begin,
        },
        new(GameScenes.BlankPage, ColoringScenes.BlankPage, Category.BlankPage) { LiftsOwnCurtain = false },
        new(GameScenes.GameScene_ColoringLab, LabScene.Template, Category.ColoringLab)
        {
            Handover = PageScene.Handovers.NumberInName,
            LiftsOwnCurtain = false,
            OnOpen = (_, index) =>
                (DataManager.LevelToLoad, DataManager.current_category) = (index, DrawingLabModeTable.ModeOf(index)),
        },
        new(GameScenes.Pottery, PotteryScene.Template, Category.Pottery)
        {
            Handover = PageScene.Handovers.NumberInName,
            LiftsOwnCurtain = false,
            OnOpen = (_, _) => PluginManager.Instance.CanShowTapEffect(false),
        },
        new(GameScenes.Wiggle, Drawing.Wiggle.WiggleScene.Template, Category.Wiggle) { LiftsOwnCurtain = false },
        new(GameScenes.StampColoring, StampScene.Template, Category.StampColoring)
        {
            OnOpen = (_, index) => StampLevelManager.StampCategory = index,
        },
        new(GameScenes.Mirror, MirrorScene.Template, Category.Mirror) { LiftsOwnCurtain = false },
        new(GameScenes.DoodlePage, DoodleScene.Template, Category.DoodlePage, Category.HalfAndHalf)
        {
            Handover = PageScene.Handovers.NumberInName,
            LiftsOwnCurtain = false,
            Pack = DoodleScene.Pack,
        },
        new(GameScenes.TraceColoring, TraceColoringScene.Template, Category.TraceColoring)
        {
            Handover = PageScene.Handovers.NumberInName,
            LiftsOwnCurtain = false,
            Pack = TraceColoringScene.Pack,
        },
        new(GameScenes.Mandala, Drawing.Mandala.MandalaScene.Template, Category.Mandala, Category.SpinMandala),
        new(GameScenes.GroupOfCharacters, Coloring.Groups.GroupScene.Template, Category.GroupOfCharacters)
        {
            Pack = Coloring.Groups.GroupPages.Pack,
        },
        new(GameScenes.PatternColoring, PatternScene.Template, Category.PatternColoring) { Pack = PatternPages.Pack },
        new(GameScenes.DressUpAndColor, Coloring.DressUp.DressUpScene.Template, Category.DressUpAndColor)
        {
            Pack = Coloring.DressUp.DressUpPages.Pack,
        },
    ];

    /// <summary>
    /// Static initialisers run from top to bottom, so this has to stay below PageSceneList, which
    /// would still be null if read earlier. ToDictionary throws on a repeated key, so a page scene
    /// can't share a number with another one or with the scenes listed by hand; such a clash shows
    /// as soon as this class is first used.
    /// </summary>
    public static IReadOnlyDictionary<int, Template> Scenes { get; } =
        new Dictionary<int, Template>
        {
            [0] = new("SplashScene", BuildFirstScene),
            [(int)GameScenes.HomeScene] = HomeScene.Template,
            [(int)GameScenes.MoreAppsScene] = MoreAppsScene.Template,
            [(int)GameScenes.SelectionScene] = SelectionScene.Template.WithGamesFace(GameCatalogue.Menu.BuildSelection),
            [(int)GameScenes.SubSelectionScene] = SubSelectionScene.Template.WithGamesFace(
                GameCatalogue.Menu.BuildSubSelection
            ),
        }
            .Concat(PageSceneList.Select(page => KeyValuePair.Create((int)page.Scene, page.Template)))
            .ToDictionary();

    /// <summary>
    /// Runs after the initialisers above and below it, so the list it registers is complete. Being
    /// an explicit static constructor, it runs at the first use of any member of this class, which
    /// in Program.Run is the reading of SettingRanges.
    /// </summary>
    static Catalogue() => PageScenes.Register(PageSceneList);

    /// <summary>The values that the stored settings can hold, where a setting has a range.</summary>
    public static IReadOnlyDictionary<string, SettingRange> SettingRanges { get; } =
        new[]
        {
            StoredSettingsHandler.Ranges,
            ChristmasSnowHandler.Ranges,
            ConsentFormInitializer.Ranges,
            StoredConsent.Ranges,
            RateUsDialogHandler.Ranges,
            OnBoarding.Ranges,
            PluginManager.Ranges,
            AppUsageDataHandler.Ranges,
            LevelSavesManager.Ranges,
            ShopManager.Ranges,
            TutorialHandler.Ranges,
            TraceDemo.Ranges,
            Stage.Ranges,
            CharacterMakerGame.Ranges,
        }
            .SelectMany(ranges => ranges)
            .ToDictionary();

    /// <summary>
    /// Built anew at each reading, with the pages of every category gone through, so keep the
    /// result when several lookups follow. Names aren't checked for duplicates here: Find returns
    /// the first match, so a screen's name wins over a page's, and a page's over a game's.
    /// </summary>
    public static IEnumerable<Destination> Destinations =>
        [
            Screen("Home", () => PluginManager.Instance.SwitchScene(GameScenes.HomeScene)),
            Screen("Categories", () => PluginManager.Instance.SwitchScene(GameScenes.SelectionScene)),
            Screen("Picker", () => PluginManager.Instance.SwitchScene(GameScenes.SubSelectionScene)),
            Screen("MoreApps", () => PluginManager.Instance.SwitchScene(GameScenes.MoreAppsScene)),
            Screen("Gate", () => PluginManager.Instance.ShowParentalGate(PluginManager.Instance.ShowSettings)),
            Screen("Settings", () => PluginManager.Instance.ShowSettings()),
            Screen("Quit", () => PluginManager.Instance.ShowApplicationQuitPopup()),
            .. CategoryInfo.All.SelectMany(PagesOf),
            .. GameCatalogue.Destinations,
        ];

    /// <summary>The home screen is showing, with no curtain or dialog over it.</summary>
    public static bool IsAtHome =>
        IsReady
        && Scene.Index == (int)GameScenes.HomeScene
        && SystemBackHandler.CurrentPopUp == SystemBackHandler.PopUps.None
        && !CommonCanvasHandler.Current.IsShowing;

    /// <summary>No curtain is in the way, and no scene change is under way.</summary>
    public static bool IsReady => Scene.Root is not null && SceneHandler.IsSettled;

    /// <exception cref="KeyNotFoundException">Nothing has that name.</exception>
    public static Destination Find(string name) =>
        Destinations.FirstOrDefault(destination => destination.Name == name)
        ?? throw new KeyNotFoundException($"Nothing is named {name}.");

    /// <summary>
    /// Reads every page list, so that a damaged one stops the start with its name; read later, behind a curtain, it
    /// would cost the child the screen that needs it.
    /// </summary>
    /// <exception cref="StartupException">A list is damaged; the message names it.</exception>
    public static void ReadPageLists()
    {
        // Only damaged content is turned into a StartupException, the kind that Program.Run
        // reports as a message with exit code 1. Other exceptions pass through as they are.
        try
        {
            // The lists themselves are thrown away; asking for each one is what brings a
            // DamagedContentException to light.
            foreach (var category in CategoryInfo.All)
                _ = PageLibrary.ListOf(category);
        }
        catch (DamagedContentException damaged)
        {
            // The message is passed on because it is what Program.Run prints, and the inner
            // exception keeps the place where the reading failed.
            throw new StartupException(damaged.Message, damaged);
        }
    }

    /// <summary>What the loaders find by address.</summary>
    private static void PackAssets()
    {
        // Each name goes in with a function and not with the asset, so the sound isn't fetched by
        // this loop. The loop variable is new in each pass, so every function keeps its own name.
        foreach (var name in Sound.All)
            PackedAssetCatalogue.Add(name, () => Sound.Named(name));
        foreach (var name in Content.List("art", ".svg"))
            PackedAssetCatalogue.Add(name, () => Art.Sprite(name));
        // The listed names come without their extension, which is why ".json" is put back for
        // reading. Loaders therefore ask for the bare name.
        foreach (var name in Content.List("", ".json"))
            PackedAssetCatalogue.Add(name, () => new TextAsset(Content.ReadText(name + ".json")));
        // The atlas is registered under the name that PageAtlas gives it, so whoever looks it up
        // has to get the name from NameOf too.
        foreach (var category in CategoryInfo.All)
            PackedAssetCatalogue.Add(PageAtlas.NameOf(category), () => PageAtlas.Of(category));
        // Page scenes with content of their own add it here; the others have no Pack, and the null
        // check skips them.
        foreach (var page in PageSceneList)
            page.Pack?.Invoke();
        PackedAssetCatalogue.Add(GameCatalogue.Menu.Templates);
    }

    /// <summary>
    /// The packing comes first so that the splash, and whatever it starts, finds the catalogue
    /// filled.
    /// </summary>
    private static void BuildFirstScene(SceneObject root)
    {
        PackAssets();
        SplashScene.Build(root);
    }

    /// <summary>
    /// Names count from 1 while the routing counts from 0: the page at index 0 gets a name ending
    /// in "_1" and opens with index 0. A category without pages adds nothing.
    /// </summary>
    private static IEnumerable<Destination> PagesOf(Category category) =>
        PageLibrary
            .PagesOf(category)
            .Select(
                (_, index) =>
                    new Destination(
                        Destination.Kinds.Page,
                        $"{category}_{index + 1}",
                        () => SubSelectionScreenHandler.OpenPage(category, index)
                    )
            );

    /// <summary>
    /// Wraps the action without running it, so listing the destinations moves nothing.
    /// PluginManager.Instance is likewise looked up only when the destination is opened.
    /// </summary>
    private static Destination Screen(string name, Action open) => new(Destination.Kinds.Screen, name, open);
}
