using System.Diagnostics;
using System.Globalization;
using Rumblo.Engine.Rendering.Device;

namespace Rumblo.Engine.Hosting;

/// <summary>
/// When the variable <see cref="Variable"/> names a file, notes there each frame that the window shows in its first
/// seconds: the milliseconds since the process started, and a grid of colours read back from the frame itself. The
/// benchmark finds in them the first frame that shows a picture. Otherwise it costs nothing.
/// </summary>
public static class FrameProbe
{
    public const string Variable = "RUMBLO_FRAME_PROBE";
    public const int Columns = 32;
    public const int Rows = 18;

    private const double LongestMilliseconds = 8000;

    private static readonly string? Path = Environment.GetEnvironmentVariable(Variable);

    private static State Own => Run.Current.Probe;

    internal static bool IsOn => Path is not null && !Own.Done;

    /// <summary>The milliseconds since the process started.</summary>
    public static double SinceProcessStart =>
        (Time.Calendar.GetLocalNow() - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    /// <summary>The grid of a picture's colours, sampled at the middles of <see cref="Columns"/> x <see cref="Rows"/> cells.</summary>
    public static Color32[] GridOf(Picture picture)
    {
        var grid = new Color32[Columns * Rows];
        for (var row = 0; row < Rows; row++)
        for (var column = 0; column < Columns; column++)
            grid[row * Columns + column] = picture[
                (2 * column + 1) * picture.Width / (2 * Columns),
                (2 * row + 1) * picture.Height / (2 * Rows)
            ];
        return grid;
    }

    /// <summary>The frames noted in a file, in the order they were shown.</summary>
    public static IEnumerable<(double Milliseconds, Color32[] Grid)> Read(string file) =>
        File.ReadLines(file)
            .Select(line => line.Split(' '))
            .Where(parts => parts.Length == 1 + Columns * Rows)
            .Select(parts =>
                (
                    double.Parse(parts[0], CultureInfo.InvariantCulture),
                    parts[1..].Select(static hex => ColorOf(int.Parse(hex, NumberStyles.HexNumber))).ToArray()
                )
            );

    private static Color32 ColorOf(int rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>Notes the frame that has just been drawn in the window, before it is shown.</summary>
    internal static void Note(PixelRect area)
    {
        var milliseconds = SinceProcessStart;
        if (milliseconds > LongestMilliseconds)
        {
            (Own.Done, Own.Writer) = (true, null);
            return;
        }

        var grid = GridOf(Gpu.Current.ReadWindow(area));
        Own.Writer ??= new StreamWriter(new FileStream(Path!, FileMode.Create, FileAccess.Write, FileShare.Read))
        {
            AutoFlush = true,
        };
        Own.Writer.WriteLine(
            string.Join(
                ' ',
                [
                    milliseconds.ToString("0.#", CultureInfo.InvariantCulture),
                    .. grid.Select(static color => $"{color.R:x2}{color.G:x2}{color.B:x2}"),
                ]
            )
        );
    }

    internal sealed class State
    {
        public StreamWriter? Writer;
        public bool Done;
    }
}
