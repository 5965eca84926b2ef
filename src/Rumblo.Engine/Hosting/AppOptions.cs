using System.Globalization;

namespace Rumblo.Engine.Hosting;

/// <summary>What the command line asks for.</summary>
public sealed record AppOptions
{
    /// <summary>The folder, in the user's local data folder, that holds the data unless another is given.</summary>
    public string UsualFolderName { get; init; } = "App";

    public string UsualDataFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            UsualFolderName
        );

    /// <summary>The file that declares every setting with its usual value; with none there are no settings.</summary>
    public string? SettingsFile { get; init; } = Path.Combine(AppContext.BaseDirectory, "appsettings.json");

    /// <summary>The values that stored settings can hold, by key; a stored value outside its range is damage.</summary>
    public IReadOnlyDictionary<string, SettingRange> SettingRanges { get; init; } =
        new Dictionary<string, SettingRange>();

    public string? DataFolder { get; init; }
    public string? ConfigFile { get; init; }
    public (int Width, int Height) Size { get; init; } = (1280, 720);
    public bool FullScreen { get; init; }
    public bool Help { get; init; }

    /// <exception cref="StartupException">An option is unknown, or its value is missing or wrong.</exception>
    public static AppOptions Parse(IEnumerable<string> arguments)
    {
        var options = new AppOptions();
        var words = new Queue<string>(arguments);
        while (words.TryDequeue(out var option))
        {
            options = option switch
            {
                "--data-dir" => options with { DataFolder = Value() },
                "--config" => options with { ConfigFile = Value() },
                "--size" => options with { Size = ParseSize(Value()) },
                "--fullscreen" => options with { FullScreen = true },
                "--help" or "-h" => options with { Help = true },
                _ => throw new StartupException($"Unknown option {option}. See --help."),
            };

            string Value() =>
                words.TryDequeue(out var value) && value.Length > 0 && !value.StartsWith("--", StringComparison.Ordinal)
                    ? value
                    : throw new StartupException($"{option} needs a value. See --help.");
        }
        return options;
    }

    private static (int, int) ParseSize(string text) =>
        text.Split('x') is [var across, var up] && Side(across) is { } width && Side(up) is { } height
            ? (width, height)
            : throw new StartupException($"--size takes WxH, each from 160 to 8192, not {text}.");

    private static int? Side(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var side) && side is >= 160 and <= 8192
            ? side
            : null;
}
