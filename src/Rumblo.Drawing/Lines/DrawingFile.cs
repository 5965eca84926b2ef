namespace Rumblo.Drawing.Lines;

/// <summary>The JSON document of a page of lines, as it is read. No failure throws, so the child can always come.</summary>
internal static class DrawingFile
{
    /// <summary>Null when there is none. One that is damaged or not sound is set aside, out of the next save's way.</summary>
    public static T? Read<T>(string path, Func<T, bool> isSound)
        where T : class =>
        SafeFile.ReadText(path, text => Json.Parse<T>(text) is var page && isSound(page) ? page : null);

    public static bool IsFinite(Vector3 point) => float.IsFinite(point.LengthSquared());
}
