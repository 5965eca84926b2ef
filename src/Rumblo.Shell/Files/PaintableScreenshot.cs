using System.Collections.Concurrent;
using System.Globalization;
using Rumblo.Platform;

namespace Rumblo.Shell.Files;

/// <summary>
/// The children's pictures, as folderName/fileName.png in the data folder. A save that fails keeps the old file and
/// shows the internal-error pop-up; it never throws, so the child can always leave. Saving is for the main thread;
/// loading works on any.
/// </summary>
public static class PaintableScreenshot
{
    public const string GalleryAlbum = "RumbloColoring";

    private const int PageSide = 1024;

    // The newest write of each file, so that writes keep their order and a load never overtakes one.
    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    public static string PathOf(string folderName, string fileName) => DataFolder.PathOf(folderName, fileName + ".png");

    /// <summary>A picture's name in a <see cref="FileSet"/> of the data folder.</summary>
    public static string FileOf(string folderName, string fileName) => $"{folderName}/{fileName}.png";

    /// <summary>Draws some layers as the main camera would see them from x = <paramref name="setX"/>.</summary>
    public static Picture Capture(Color backgroundColor, LayerSet layers, int width, int height, float setX)
    {
        var camera = new SceneObject("TempScreenshotCamera").Add(new Camera { Enabled = false });
        try
        {
            camera.CopyFrom(Camera.Main);
            camera.Transform.Position = camera.Transform.Position with { X = setX };
            (camera.Background, camera.Layers) = (backgroundColor, layers);
            return camera.Capture(width, height);
        }
        finally
        {
            camera.Object.DestroyNow();
        }
    }

    /// <summary>Draws some layers in an area of the world, wherever the main camera is looking.</summary>
    public static Picture Capture(Color backgroundColor, LayerSet layers, int width, int height, Bounds area)
    {
        var camera = new SceneObject("TempCamera").Add(new Camera { Enabled = false });
        try
        {
            camera.Transform.Position = area.Center.XY.WithZ(-10);
            (camera.Background, camera.Layers, camera.HalfHeight) = (backgroundColor, layers, area.Extents.Y);
            return camera.Capture(width, height);
        }
        finally
        {
            camera.Object.DestroyNow();
        }
    }

    /// <summary>Captures, rescales and saves before it returns. <see cref="Capture(Color, LayerSet, int, int, float)"/> with <see cref="SaveAsync(Picture, string, string, bool, bool)"/> stalls less.</summary>
    public static Picture? Save_new(
        string folderName,
        string fileName,
        Color backgroundColor,
        LayerSet layers,
        int width,
        int height,
        int finalWidth,
        int finalHeight,
        float setX,
        bool returnImg = true
    )
    {
        var picture = Capture(backgroundColor, layers, width, height, setX).Resized(finalWidth, finalHeight);
        SaveTexture(picture, folderName, fileName);
        return returnImg ? picture : null;
    }

    /// <summary>Saves before it returns.</summary>
    /// <returns>Whether the app's own file was written.</returns>
    public static bool SaveTexture(Picture texture, string folderName, string fileName, bool saveToGallery = false) =>
        SaveAsync(texture, folderName, fileName, saveToGallery).Result;

    /// <summary>Encodes and writes off the main thread. The picture must not change until the task has ended.</summary>
    /// <param name="opaque">Whether to write red, green and blue only, what is transparent coming out white.</param>
    /// <returns>Whether the app's own file was written.</returns>
    public static Task<bool> SaveAsync(
        Picture texture,
        string folderName,
        string fileName,
        bool saveToGallery = false,
        bool opaque = false
    )
    {
        EngineLog.Info("Saving texture " + fileName);
        var path = PathOf(folderName, fileName);
        var before = Ours.Writes.GetValueOrDefault(path);
        var write = Worker.Run(() => Write(texture, path, before, opaque));
        Ours.Writes[path] = write;
        if (saveToGallery)
            SaveToGallery(texture.Copy());
        return TellIfFailed(write);
    }

    /// <summary>
    /// Writes a set of files off the main thread, after any earlier write of them, and tells the child if it failed.
    /// What its files are made from must not change until the task has ended.
    /// </summary>
    /// <returns>Whether the set was saved.</returns>
    public static Task<bool> SaveAsync(FileSet files)
    {
        var paths = files.Paths.ToArray();
        var before = paths.Select(path => Ours.Writes.GetValueOrDefault(path)).OfType<Task>().ToArray();
        var write = Worker.Run(() =>
        {
            Task.WaitAll(before);
            return files.TrySave();
        });
        foreach (var path in paths)
            Ours.Writes[path] = write;
        return TellIfFailed(write);
    }

    /// <summary>Adds a photo to the device's gallery. The picture must not change until the task has ended.</summary>
    /// <returns>Whether it was saved.</returns>
    public static Task<bool> SaveToGallery(Picture picture)
    {
        var name = Time.LocalNow.ToString("yyyyMMddTHHmmss", CultureInfo.InvariantCulture) + ".jpg";
        return TellIfFailed(Device.Gallery.Save(picture, GalleryAlbum, name));
    }

    /// <summary>The picture at the size it was saved; null when there is none. A damaged file is set aside.</summary>
    public static Picture? LoadPicture(string folderName, string fileName) =>
        Read(folderName, fileName, PictureFormats.Decode);

    /// <summary>
    /// A picture that is of use only at the size it was saved at, such as a page's paint; null when there is none. One
    /// of another size is set aside with the damaged.
    /// </summary>
    public static Picture? LoadPictureOfSize(string folderName, string fileName, int width, int height) =>
        Read(folderName, fileName, file => PictureFormats.DecodeOfSize(file, width, height));

    /// <summary>Like <see cref="LoadPicture(string, string)"/>, stretched if it was saved at another size.</summary>
    public static Picture? LoadPicture(string folderName, string fileName, int width, int height) =>
        Read(
            folderName,
            fileName,
            file =>
                PictureFormats.SizeOf(file) == (width, height)
                    ? PictureFormats.Decode(file)
                    : PictureFormats.Decode(file, width, height)
        );

    /// <summary>A sprite of a whole page, 1024 pixels square.</summary>
    public static Sprite? Load(string folderName, string fileName)
    {
        var (page, path) = (LoadPNG(folderName, fileName, PageSide, PageSide), PathOf(folderName, fileName));
        if (Directory.Exists(Path.GetDirectoryName(path)))
            EngineLog.Info(page is null ? "Save file not found" : "Save file found at " + path);
        return page;
    }

    /// <summary>A sprite of a picture that should have been saved at this size, and is stretched to it if not.</summary>
    public static Sprite? LoadPNG(string folderName, string fileName, int width, int height) =>
        LoadAndResize(folderName, fileName, width, height);

    public static Sprite? LoadAndResize(string folderName, string fileName, int width, int height) =>
        LoadPicture(folderName, fileName, width, height) is { } picture
            ? new Sprite(picture) { Name = fileName }
            : null;

    /// <summary>Throws a picture away, after any write of it that is still under way.</summary>
    public static void Delete(string folderName, string fileName)
    {
        var path = PathOf(folderName, fileName);
        Ours.Writes.GetValueOrDefault(path)?.Wait();
        try
        {
            if (File.Exists(path))
                File.Delete(path);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            EngineLog.Error($"Could not delete \"{path}\": {exception.Message}");
        }
    }

    private static Picture? Read(string folderName, string fileName, Func<byte[], Picture> decode)
    {
        var path = PathOf(folderName, fileName);
        Ours.Writes.GetValueOrDefault(path)?.Wait();
        return SafeFile.Read(path, decode);
    }

    private static bool Write(Picture picture, string path, Task? before, bool opaque)
    {
        before?.Wait();
        try
        {
            SafeFile.Write(path, opaque ? picture.ToOpaquePng() : picture.ToPng());
            EngineLog.Info("File saved at:" + path);
            return true;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            EngineLog.Error($"Could not write \"{path}\": {exception.Message}");
            return false;
        }
    }

    private static Task<bool> TellIfFailed(Task<bool> save)
    {
        // On the facade, because the scene that asked may be gone by then.
        PluginManager.Instance.WaitUntilAndInvoke(
            () => save.IsCompleted,
            () =>
            {
                if (!save.Result)
                    PluginManager.Instance.ShowInternalIssuePopUp();
            }
        );
        return save;
    }

    private sealed class PerRun
    {
        public readonly ConcurrentDictionary<string, Task> Writes = [];
    }
}
