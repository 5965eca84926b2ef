using Rumblo.Shell.Files;

namespace Rumblo.Shell.Promotion.Feeds;

/// <summary>The names under which the feeds' files are kept. Their parts come from a server, and are not trusted.</summary>
public static class FeedCache
{
    public const int IconDimension = 256;
    private const int LongestName = 200;

    public static string GetFileName(string address) => address[(address.LastIndexOf('/') + 1)..];

    /// <summary>Whether a text names one file or folder and no other place. Some systems drop a final dot or space.</summary>
    public static bool IsSafeSegment(string text) =>
        text is { Length: <= LongestName } and [.., not ('.' or ' ')]
        && !text.Any(letter => letter is '/' or '\\' or ':' || char.IsControl(letter))
        && text.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;

    /// <returns>Empty, which names no file, when the address ends in an unsafe name.</returns>
    public static string NameOf(string folder, string address) =>
        GetFileName(address) is var name && IsSafeSegment(name) ? $"{folder}/{name}" : "";

    public static bool Has(string folder, string address) => StorageManager.IsFileExist(NameOf(folder, address));

    /// <returns>Null when the file is missing or damaged.</returns>
    public static Sprite? LoadSprite(string localName) =>
        SafeFile.Read(
            StorageManager.GetFullPath(localName),
            file => new Sprite(new Texture(PictureFormats.Decode(file)) { ShrinksSmoothly = true })
        );
}
