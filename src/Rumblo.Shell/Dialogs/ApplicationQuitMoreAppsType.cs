namespace Rumblo.Shell.Dialogs;

/// <summary>Where the quit dialog has room for the maker's other apps.</summary>
public enum ApplicationQuitMoreAppsType
{
    None,
    Right,
    Down,
}
