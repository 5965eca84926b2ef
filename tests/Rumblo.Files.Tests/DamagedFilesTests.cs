using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Rumblo.Shell.Navigation;

namespace Rumblo.Files.Tests;

/// <summary>
/// Every kind of file that the app keeps and reads back, damaged in each way that a file gets damaged. The app
/// starts on a data folder holding the damaged file and goes where the file is read: it goes on, sets the file aside
/// as it was, starts that kind afresh, and its next save writes the very file that a fresh start writes.
/// </summary>
public sealed class DamagedFilesTests
{
    /// <summary>
    /// Every kind's damages, in parts that run side by side, as each case starts the app twice: a part is a class, and a
    /// class's cases run one after another. Each part is a class of one line below, numbered.
    /// </summary>
    public abstract class Part<TPart> : IDisposable
        where TPart : Part<TPart>, INumbered
    {
        private const int Parts = 16;

        private readonly LoopbackServer _feeds = new LoopbackServer().ServeFeeds();

        public static TheoryData<string, string> Cases
        {
            get
            {
                var cases = new TheoryData<string, string>();
                var all = Kinds.SelectMany(kind =>
                    Damages.Where(damage => damage.Fits(kind)).Select(damage => (kind, damage))
                );
                foreach (var (kind, damage) in all.Where((_, i) => i % Parts == TPart.Number - 1))
                    cases.Add(kind.Name, damage.Name);
                return cases;
            }
        }

        public void Dispose() => _feeds.Dispose();

        [Theory]
        [MemberData(nameof(Cases))]
        public void A_damaged_file_is_set_aside_as_it_was_and_the_kind_starts_afresh(string kindName, string damageName)
        {
            var kind = Kinds.Single(each => each.Name == kindName);
            var setup = kind.Online ? _feeds.Setup() : new RunSetup();
            using var app = TestApp.Start(setup);
            kind.Visit(app).Close();
            var path = Directory
                .GetFiles(app.PathOf(Path.GetDirectoryName(kind.File)!), Path.GetFileName(kind.File))
                .Single();
            var fresh = File.ReadAllBytes(path);
            var damaged = Damages.Single(each => each.Name == damageName).Make(kind, fresh);
            Assert.NotEqual(fresh, damaged);
            SafeFile.Write(path, damaged);

            kind.Visit(app.Restart(setup)).Close();

            Assert.Equal(damaged, File.ReadAllBytes(path + ".damaged"));
            Assert.Equal(kind.Comparable(fresh), kind.Comparable(File.ReadAllBytes(path)));
        }
    }

    /// <summary>Which of the parts a class is, from 1.</summary>
    public interface INumbered
    {
        static abstract int Number { get; }
    }

    public sealed class Part1 : Part<Part1>, INumbered
    {
        public static int Number => 1;
    }

    public sealed class Part2 : Part<Part2>, INumbered
    {
        public static int Number => 2;
    }

    public sealed class Part3 : Part<Part3>, INumbered
    {
        public static int Number => 3;
    }

    public sealed class Part4 : Part<Part4>, INumbered
    {
        public static int Number => 4;
    }

    public sealed class Part5 : Part<Part5>, INumbered
    {
        public static int Number => 5;
    }

    public sealed class Part6 : Part<Part6>, INumbered
    {
        public static int Number => 6;
    }

    public sealed class Part7 : Part<Part7>, INumbered
    {
        public static int Number => 7;
    }

    public sealed class Part8 : Part<Part8>, INumbered
    {
        public static int Number => 8;
    }

    public sealed class Part9 : Part<Part9>, INumbered
    {
        public static int Number => 9;
    }

    public sealed class Part10 : Part<Part10>, INumbered
    {
        public static int Number => 10;
    }

    public sealed class Part11 : Part<Part11>, INumbered
    {
        public static int Number => 11;
    }

    public sealed class Part12 : Part<Part12>, INumbered
    {
        public static int Number => 12;
    }

    public sealed class Part13 : Part<Part13>, INumbered
    {
        public static int Number => 13;
    }

    public sealed class Part14 : Part<Part14>, INumbered
    {
        public static int Number => 14;
    }

    public sealed class Part15 : Part<Part15>, INumbered
    {
        public static int Number => 15;
    }

    public sealed class Part16 : Part<Part16>, INumbered
    {
        public static int Number => 16;
    }

    /// <summary>A setting at an edge of its range, and what it holds after a start: the same, or null where it moves.</summary>
    public static TheoryData<string, string, string?> SettingsAtAnEdge =>
        new()
        {
            { "SnowEnabled", "0", "0" },
            { "SnowEnabled", "1", "1" },
            { "AdsConsent", "0", "0" },
            { "AdsConsent", "1", "1" },
            { "IS_CONSENT_SHOWN_KEY", "1", "1" },
            { "Rated", "1", "1" },
            { "OnBoardingShown", "1", "1" },
            { "LabHint_Water", "1", "1" },
            { "pottery_tutorial_done", "1", "1" },
            // Counted at each start, a count at its top stays there.
            { "AppLaunchCounter", "0", "1" },
            { "AppLaunchCounter", "2147483647", "2147483647" },
            { "AppOpenCounter", "2147483647", "2147483647" },
            { "RunningCount", "2147483647", "2147483647" },
            { "balance", "0", "0" },
            { "totalCoinsCollectedUntilNow", "2147483647", "2147483647" },
            { "currentLevel", "-2147483648", "-2147483648" },
            { "reachedAtLevel", "2147483647", "2147483647" },
            // Play times take in each run's, and the largest float is as the file writes it.
            { "HighestPlayTimeInSeconds", "0", null },
            { "HighestPlayTimeInSeconds", "3.4028235E+38", null },
            { "AveragePlayTimeInSeconds", "3.4028235E+38", null },
            { "AveragePlayTimeInSeconds", "0.25", null },
            { "creator.robot.head", "2", "2" },
            { "creator.monster.eyes", "3", "3" },
            { "creator.clown.suit", "0", "0" },
            { "creator.clown.hat", "4", "4" },
        };

    [Theory]
    [MemberData(nameof(SettingsAtAnEdge))]
    public void A_setting_at_an_edge_of_its_range_is_kept(string key, string stored, string? kept)
    {
        using var app = TestApp.Start();
        app.Close();
        var path = app.PathOf("settings.json");
        SafeFile.Write(path, Utf8(WithSetting(File.ReadAllText(path), key, stored)));

        app.Restart().Close();

        Assert.False(File.Exists(path + ".damaged"));
        var held = JsonNode.Parse(File.ReadAllText(path))![key];
        Assert.NotNull(held);
        if (kept is not null)
            Assert.Equal(double.Parse(kept, CultureInfo.InvariantCulture), held.GetValue<double>());
    }

    /// <summary>Each numeric setting but the music's and the sounds', with values of a usable kind outside its range.</summary>
    private static readonly (string Key, string[] Outside)[] SettingsOutOfRange =
    [
        ("SnowEnabled", ["2", "-1", "0.5"]),
        ("AdsConsent", ["2", "-1"]),
        ("IS_CONSENT_SHOWN_KEY", ["2", "-1"]),
        ("Rated", ["2", "-1"]),
        ("OnBoardingShown", ["2", "-1"]),
        ("LabHint_Water", ["2", "-1"]),
        ("pottery_tutorial_done", ["2", "-1"]),
        ("AppLaunchCounter", ["-1", "0.5", "2147483648"]),
        ("AppOpenCounter", ["-1", "2147483648"]),
        ("RunningCount", ["-1", "2147483648"]),
        ("balance", ["-1", "2147483648"]),
        ("totalCoinsCollectedUntilNow", ["-1", "0.5"]),
        ("currentLevel", ["-2147483649", "0.5"]),
        ("reachedAtLevel", ["2147483648", "1e308"]),
        ("AveragePlayTimeInSeconds", ["-1", "3.5e38"]),
        ("HighestPlayTimeInSeconds", ["-0.5", "1e308"]),
        ("creator.robot.head", ["3", "-1"]),
        ("creator.robot.body", ["3"]),
        ("creator.monster.body", ["4"]),
        ("creator.monster.eyes", ["4", "0.5"]),
        ("creator.monster.horns", ["4"]),
        ("creator.clown.hat", ["5"]),
        ("creator.clown.head", ["5", "-1"]),
        ("creator.clown.nose", ["5"]),
        ("creator.clown.suit", ["5"]),
    ];

    private sealed record Kind(string Name, string File, Func<TestApp, TestApp> Visit)
    {
        public Format Format { get; } =
            Path.GetExtension(File) switch
            {
                ".png" => Format.Png,
                ".pixels" => Format.Pixels,
                _ => Format.Json,
            };

        /// <summary>The fresh file with a number in it that no file of the kind can hold.</summary>
        public Func<string, string>? Impossible { get; init; }

        /// <summary>Another impossible value in a file that another row damages in every other way.</summary>
        public bool ImpossibleOnly { get; init; }

        /// <summary>The fresh file with a value of another kind in it, where the kind holds values of many kinds.</summary>
        public Func<string, string>? WrongKind { get; init; }

        /// <summary>
        /// Its numbers change from one visit to the next, as things move on a page or a value that was kept counts on,
        /// so that only its shape is the same.
        /// </summary>
        public bool Moves { get; init; }

        /// <summary>
        /// A picture taken of a page that is drawn again from its saved picture, which shades its lines' edges a little
        /// differently from one visit to the next, so that only its size is the same.
        /// </summary>
        public bool Redrawn { get; init; }

        public string Comparable(byte[] file) =>
            Moves ? Regex.Replace(Encoding.UTF8.GetString(file), @"-?\d[\d.eE+-]*", "0")
            : Redrawn ? PictureFormats.SizeOf(file).ToString()
            : Convert.ToHexString(file);

        /// <summary>Its files come from the feed server.</summary>
        public bool Online { get; init; }

        /// <summary>A picture of use only at the size it is saved at, such as a page's paint.</summary>
        public bool Sized { get; init; }
    }

    private enum Format
    {
        Json,
        Png,
        Pixels,
    }

    private sealed record Damage(string Name, Func<Kind, byte[], byte[]> Make, Func<Kind, bool>? Applies = null)
    {
        public bool Fits(Kind kind) =>
            (!kind.ImpossibleOnly || Name == "impossible number") && (Applies?.Invoke(kind) ?? true);
    }

    private static readonly Damage[] Damages =
    [
        new("cut short", (_, fresh) => fresh[..(fresh.Length / 2)]),
        new("empty", (_, _) => []),
        new("binary junk", (_, _) => [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 167 + 13))]),
        // Another kind's file in its place: the settings in a record's, a t-shirt's in the settings', a JSON file in a
        // picture's.
        new(
            "another kind",
            (kind, _) =>
                kind.Format switch
                {
                    Format.Json when kind.Name == "settings" => Utf8("""{"tshirtPages": [{"pageName": "Tshirt_1"}]}"""),
                    Format.Json => Utf8("""{"AppLaunchCounter": 2, "music": 1, "sounds": 0}"""),
                    Format.Png => Utf8("""{"levelCount": 1, "categories": []}"""),
                    _ => new Picture(4, 4, Color32.White).ToPng(),
                }
        ),
        new("array", (_, _) => Utf8("[1, 2, 3]"), kind => kind.Format == Format.Json),
        new("another size", (_, _) => new Picture(4, 1, Color32.Black).ToPng(), kind => kind.Sized),
        new(
            "a value of another kind",
            (kind, fresh) => Utf8(kind.WrongKind!(Encoding.UTF8.GetString(fresh))),
            kind => kind.WrongKind is not null
        ),
        new(
            "impossible number",
            (kind, fresh) =>
                kind.Format == Format.Png ? Huge(fresh) : Utf8(kind.Impossible!(Encoding.UTF8.GetString(fresh))),
            kind => kind.Format == Format.Png || kind.Impossible is not null
        ),
        // Sizes that no pot on the wheel has, in each kind of pot record.
        new("no height", (_, fresh) => Pot(fresh, @"""height"":\s*[\d.eE+-]+", @"""height"": -1"), IsPot),
        new("too wide", (_, fresh) => Pot(fresh, @"(?<=""radius"":\s*\[)[\d.eE+-]+", "3e38"), IsPot),
        new("inside out", (_, fresh) => Pot(fresh, @"(?<=""radius"":\s*\[)[\d.eE+-]+", "-1e30"), IsPot),
    ];

    private static bool IsPot(Kind kind) => kind.Name is "pot" or "workbench pot" or "created level";

    private static byte[] Pot(byte[] fresh, string pattern, string replacement) =>
        Utf8(Replace(Encoding.UTF8.GetString(fresh), pattern, replacement));

    private static readonly Kind[] Kinds =
    [
        new("settings", "settings.json", app => app)
        {
            Moves = true,
            Impossible = text => FirstNumber(text, "1e999"),
            WrongKind = text => FirstNumber(text, "{}"),
        },
        // Values of a kind that settings hold, which the music switch can't have.
        .. new[] { "\"abc\"", "\"NaN\"", "5", "-1", "1e308", "0.5" }.Select(value => new Kind(
            $"settings music {value}",
            "settings.json",
            app => app
        )
        {
            Moves = true,
            ImpossibleOnly = true,
            Impossible = text => Replace(text, @"(?<=""music"":\s*)[^,\s}]+", value),
        }),
        .. SettingsOutOfRange.SelectMany(setting =>
            setting.Outside.Select(value => new Kind($"settings {setting.Key} {value}", "settings.json", app => app)
            {
                Moves = true,
                ImpossibleOnly = true,
                Impossible = text => WithSetting(text, setting.Key, value),
            })
        ),
        new("region page", "Animal_1/Animal_1_thumbnail.png", app => Paint(app, "Animal_1")),
        new(
            "pattern page",
            "PatternColoring_1/PatternColoring_1_character.png",
            app => Paint(app, "PatternColoring_1")
        ),
        new("group page", "GroupOfCharacters_1/Pig.png", app => Paint(app, "GroupOfCharacters_1")),
        new("blank page", "BlankPage/BlankPage_1_thumbnail.png", app => Paint(app, "BlankPage_1")),
        new("doodle page", "DoodlePage_1/DoodlePage_1_thumbnail.png", app => Paint(app, "DoodlePage_1"))
        {
            Sized = true,
        },
        new("trace page", "TraceColoring_1/TraceColoring_1_savedState.png", app => Paint(app, "TraceColoring_1")),
        new("stamp page", "StampColoring/StampColoring_1_savedState.png", app => Paint(app, "StampColoring_1")),
        new("mirror page", "Mirror/Mirror_1_thumbnail.png", app => Paint(app, "Mirror_1")),
        new("dress-up original", "DressUpAndColor_1/DressUpAndColor_1_original.png", DressAndColor),
        new("dress-up coloring", "DressUpAndColor_1/DressUpAndColor_1_coloring.png", DressAndColor),
        new(
            "t-shirt picture for the picker",
            "Tshirt_1/Tshirt_1_thumbnail_lowquality.png",
            app => Look(app, "Tshirt_1")
        )
        {
            Sized = true,
            Redrawn = true,
        },
        new("t-shirt stickers", "tshirtData.json", app => Paint(app, "Tshirt_1"))
        {
            Impossible = text => Replace(text, @"""stickerIndex"":\s*-?\d+", @"""stickerIndex"": -7"),
        },
        new("t-shirt sticker past the strip", "tshirtData.json", app => Paint(app, "Tshirt_1"))
        {
            ImpossibleOnly = true,
            Impossible = text => Replace(text, @"""stickerIndex"":\s*-?\d+", @"""stickerIndex"": 99999"),
        },
        new("wiggle lines", "LineData/Wiggle_1", app => Paint(app, "Wiggle_1"))
        {
            Impossible = text => Replace(text, @"""x"":\s*-?[\d.]+", @"""x"": 1e308"),
        },
        new("mandala", "Mandala_1/Mandala_1.json", app => Paint(app, "Mandala_1"))
        {
            Impossible = text => Replace(text, @"""childCount"":\s*\d+", @"""childCount"": -1"),
        },
        new("mandala colour", "Mandala_1/Mandala_1.json", app => Paint(app, "Mandala_1"))
        {
            Impossible = text => Replace(text, @"""r"":\s*-?[\d.]+", @"""r"": 1e308"),
        },
        new("mandala thumbnail", "Mandala_1/Mandala_1_thumbnail.png", app => Look(app, "Mandala_1")) { Sized = true },
        new("spin mandala", "SpinMandala_1/SpinMandala_1.json", app => Paint(app, "SpinMandala_1"))
        {
            Impossible = text => Replace(text, @"""x"":\s*-?[\d.]+", @"""x"": ""NaN"""),
        },
        new("lab page", "savefile_0.json", app => Paint(app, "ColoringLab_1"))
        {
            Moves = true,
            Impossible = text => Replace(text, @"""x"":\s*-?[\d.]+", @"""x"": 1e308"),
        },
        new("lab levels", "levels.json", app => Paint(app, "ColoringLab_1"))
        {
            Impossible = text => Replace(text, @"""levelCount"":\s*\d+", @"""levelCount"": -1"),
        },
        new("pot", "Pottery/Pottery_1.json", ThrowAPot)
        {
            Impossible = text => Replace(text, @"""faces"":\s*\d+", @"""faces"": 2000000000"),
        },
        // More rings than shaping ever makes, which every save would write back.
        new("pot of many rings", "Pottery/Pottery_1.json", ThrowAPot)
        {
            ImpossibleOnly = true,
            Impossible = text =>
                Replace(
                    text,
                    @"""radius"":\s*\[",
                    @"""radius"": [" + string.Concat(Enumerable.Repeat("0.5, ", 100_000))
                ),
        },
        new("pot paint", "Pottery/Pottery_1.png", ThrowAPot) { Sized = true },
        new("pot thumbnail", "Pottery/Pottery_1_thumbnail.png", app => Look(app, "Pottery_1")) { Sized = true },
        new("workbench pot", "Pottery/Showroom_1.json", app => AtTheBench(app, () => { })),
        new("created level", "Levels/7.json", app => AtTheBench(app, () => SaveALevel(app, "7"))),
        new("splash", "Cache/splash-*.pixels", app => app),
        new("more-apps feed", "Storage/MoreApps/RumbloColoring_Android.json", app => app.UntilFeedsSettle())
        {
            Online = true,
        },
        new("video feed", "Storage/VideoMoreApp/WobbinTv-Farm-MoreApps-Andriod.txt", app => app.UntilFeedsSettle())
        {
            Online = true,
        },
        new("store feed", "Storage/WobbinStore/WobbinStore_%20Cooking_Andriod.json", app => app.UntilFeedsSettle())
        {
            Online = true,
            Impossible = text => Replace(text, @"""width"":\s*\d+", @"""width"": 1e308"),
        },
        // An icon is read at home, and one that is missing is fetched again at the next start.
        new("feed icon", "Storage/MoreApps/parrots.png", app => app.AtHomeWithFeeds().Restart().UntilFeedsSettle())
        {
            Online = true,
        },
    ];

    /// <summary>Opens a page, draws on it where any page takes a stroke, and goes back to the picker.</summary>
    private static TestApp Paint(TestApp app, string page)
    {
        app.GoTo(page).UntilStill();
        app.Tap(View.Center).Step(5).Drag(View.Center, View.Center + new Vector2(200, 100)).Step(5);
        return LeavePage(app);
    }

    /// <summary>Opens a page as it comes and goes back without touching it, so that it looks the same at each save.</summary>
    private static TestApp Look(TestApp app, string page) => LeavePage(app.GoTo(page).UntilStill());

    private static TestApp DressAndColor(TestApp app)
    {
        app.GoTo("DressUpAndColor_1").Tap("Color").Until(() => app.Page.Loaded).UntilStill();
        app.TapPage(512, 300);
        return LeavePage(app);
    }

    private static TestApp ThrowAPot(TestApp app)
    {
        app.GoTo("Pottery_1").UntilStill();
        var (from, to) = (AtWheel(0.52f, 0.55f), AtWheel(1.2f, 0.55f));
        app.Press(from).Step(3).Slide(from, to, 20).Release(to).UntilStill();
        return LeavePage(app);
    }

    /// <summary>Opens the pottery's workbench on the pot it keeps, does something there, and leaves it.</summary>
    private static TestApp AtTheBench(TestApp app, Action work)
    {
        app.GoTo("PotteryTools").Until(() => Rumblo.Pottery.Saves.LevelSavesManager.Current.IsLoaded).UntilStill();
        work();
        return LeavePage(app);
    }

    private static void SaveALevel(TestApp app, string name)
    {
        Rumblo.Pottery.Saves.LevelSavesManager.Current.Save(name);
        app.UntilStill().Tap("Yes").UntilStill();
    }

    private static Vector2 AtWheel(float x, float y) => Camera.Main.WorldToScreen(new Vector3(x, y, 0));

    private static TestApp LeavePage(TestApp app)
    {
        for (var tries = 0; tries < 4 && Scene.Index != (int)GameScenes.SubSelectionScene; tries++)
            app.Back().Settle().UntilStill();
        return app.Until(() => Scene.Index == (int)GameScenes.SubSelectionScene).Settle();
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    private static string Replace(string text, string pattern, string replacement) =>
        new Regex(pattern).Replace(text, replacement, 1);

    /// <summary>The settings with <paramref name="key"/> holding <paramref name="value"/>, written as it is given.</summary>
    private static string WithSetting(string text, string key, string value)
    {
        var settings = JsonNode.Parse(text)!.AsObject();
        settings[key] = JsonNode.Parse(value);
        return settings.ToJsonString();
    }

    private static string FirstNumber(string text, string number) =>
        Replace(text, @"(?<="":\s*)-?\d[\d.eE+-]*", number);

    /// <summary>The PNG claiming a million pixels a side, its header's checksum made right again.</summary>
    private static byte[] Huge(byte[] png)
    {
        var huge = png.ToArray();
        BinaryPrimitives.WriteInt32BigEndian(huge.AsSpan(16), 1_000_000);
        BinaryPrimitives.WriteUInt32BigEndian(huge.AsSpan(29), Crc32(huge.AsSpan(12, 17)));
        return huge;
    }

    private static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var bit = 0; bit < 8; bit++)
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
        }
        return ~crc;
    }
}
