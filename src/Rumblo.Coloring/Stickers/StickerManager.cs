using System.Text;
using Rumblo.Shell;

namespace Rumblo.Coloring.Stickers;

/// <summary>Which sticker is on which shirt, where, and how large.</summary>
public static class StickerManager
{
    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    /// <summary>The shirts' file, in the data folder.</summary>
    public const string FileName = "tshirtData.json";

    private static string filePath => DataFolder.PathOf(FileName);

    // Loaded on demand too, so that a save can never replace the other shirts with nothing.
    private static List<TShirtPage> Pages => (Ours.TshirtData ??= Read()).tshirtPages;

    /// <summary>A file that can't be read is set aside.</summary>
    public static void LoadStickerData() => Ours.TshirtData = Read();

    /// <summary>Puts the shirts' file, as it is now, in a save of the data folder.</summary>
    public static FileSet AddTo(FileSet files) =>
        files.Write(FileName, Encoding.UTF8.GetBytes(Json.Write(Ours.TshirtData ??= Read(), indented: true)));

    /// <summary>Records a page's sticker, for the next save. Panel 0 is the empty one, and is stored as none.</summary>
    public static void AddStickerToPage(string pageName, int stickerIndex, Vector2 position, Vector2 scale)
    {
        var page = new TShirtPage(pageName, new StickerData(stickerIndex == 0 ? -1 : stickerIndex, position, scale));
        if (IndexOf(pageName) is >= 0 and var index)
        {
            Pages[index] = page;
            Log.ToConsole(
                $"Sticker {stickerIndex} updated on page {pageName} with position {position} and scale {scale}."
            );
        }
        else
        {
            Pages.Add(page);
            Log.ToConsole(
                $"Page {pageName} created with sticker {stickerIndex} at position {position} and scale {scale}."
            );
        }
    }

    /// <summary>Null for a page that was never saved.</summary>
    public static StickerData? GetStickerByPageName(string pageName)
    {
        if (IndexOf(pageName) is not (>= 0 and var index))
        {
            Log.ToConsole($"Page {pageName} not found or no sticker assigned.");
            return null;
        }

        if (Pages[index].stickerData is { } data)
            ReportUnset(pageName, data);
        else
        {
            data = new StickerData(0, Vector2.NegativeInfinity, Vector2.Zero);
            Pages[index] = new TShirtPage(pageName, data);
            Log.ToConsole($"Sticker data for page {pageName} was missing. Initialized with default values.");
        }
        Log.ToConsole(
            $"Sticker for page {pageName} is {data.stickerIndex} with position {data.position} and scale {data.scale}."
        );
        return data;
    }

    /// <summary>Whether a stored position or scale can be used.</summary>
    public static bool IsSet(Vector2 stored) => stored.LengthSquared() is >= 1e-10f and < float.PositiveInfinity;

    private static int IndexOf(string pageName) => Pages.FindIndex(page => page?.pageName == pageName);

    private static TShirtData Read()
    {
        var data = Json.Load<TShirtData>(filePath);
        Log.ToConsole(data is null ? "No existing sticker data found. Starting fresh." : "Sticker data loaded.");
        return data ?? new TShirtData();
    }

    private static void ReportUnset(string pageName, StickerData data)
    {
        if (!IsSet(data.position))
            Log.ToConsole(
                $"Position for sticker on page {pageName} was not set. Defaulted to {Vector2.NegativeInfinity}."
            );
        if (!IsSet(data.scale))
            Log.ToConsole($"Scale for sticker on page {pageName} was not set. Defaulted to {Vector2.Zero}.");
        if (data.stickerIndex == -1)
            Log.ToConsole($"Sticker index for page {pageName} was not set. Defaulted to 0.");
    }

    private sealed class PerRun
    {
        public TShirtData? TshirtData;
    }
}
