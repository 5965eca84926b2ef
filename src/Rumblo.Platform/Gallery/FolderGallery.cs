namespace Rumblo.Platform.Gallery;

/// <summary>Albums as folders of JPEG files in the user's Pictures folder, or in a data folder that was chosen.</summary>
public sealed class FolderGallery : IGallery
{
    private readonly Lock _naming = new();

    public bool CanOpenSettings => false;

    private static string Root =>
        App.HasOwnDataFolder ? DataFolder.PathOf("Gallery")
        : Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify)
            is { Length: > 0 } pictures
            ? pictures
        : DataFolder.PathOf("Gallery");

    public IGallery.Permission CheckPermission() => IGallery.Permission.Granted;

    public IGallery.Permission RequestPermission() => IGallery.Permission.Granted;

    public void OpenSettings() { }

    public Task<bool> Save(Picture picture, string album, string fileName)
    {
        var wanted = DataFolder.PathInside(Root, album, fileName);
        return Worker.Run(() =>
        {
            var photo = picture.ToJpeg();
            lock (_naming)
                return SafeFile.TryWrite(Unused(wanted), photo);
        });
    }

    /// <summary>Photos are named by the second, and a child can take two in one.</summary>
    private static string Unused(string wanted)
    {
        var path = wanted;
        for (var number = 2; Path.Exists(path); number++)
            path = $"{Path.ChangeExtension(wanted, null)}_{number}{Path.GetExtension(wanted)}";
        return path;
    }
}
