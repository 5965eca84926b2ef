namespace Rumblo.Drawing.Wiggle;

/// <summary>The file of a wiggle page: its shown lines, in the order they were drawn.</summary>
public sealed record PageData
{
    public required IReadOnlyList<LineRendererData> lineRenderersData { get; init; }

    internal static string PathOf(int page) => DataFolder.PathOf(FileOf(page));

    /// <summary>Its name in the data folder.</summary>
    internal static string FileOf(int page) => $"LineData/Wiggle_{page}";
}
