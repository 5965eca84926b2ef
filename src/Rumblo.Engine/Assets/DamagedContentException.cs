namespace Rumblo.Engine.Assets;

/// <summary>A file that ships with the app can't be read or makes no sense; the message names it.</summary>
public sealed class DamagedContentException(string name, Exception cause)
    : Exception($"The file \"content/{name}\" is damaged: {cause.Message}", cause)
{
    /// <summary>Its path in the content folder, with "/" between its parts.</summary>
    public string Name { get; } = name;
}
