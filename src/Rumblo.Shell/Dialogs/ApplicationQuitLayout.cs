namespace Rumblo.Shell.Dialogs;

/// <summary>One arrangement of the quit dialog.</summary>
public sealed class ApplicationQuitLayout : Component
{
    public required Button YesButton { get; init; }
    public required Button NoButton { get; init; }
}
