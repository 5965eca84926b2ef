using Rumblo.Shell.Pages;

namespace Rumblo.Shell.Selection;

/// <summary>The page picker: a carousel of categories over a strip of the pages of the one in the middle.</summary>
public sealed class SubSelectionScreenHandler : Component
{
    /// <summary>The category on show, and so the category of the chosen page.</summary>
    public static Category currentCategory { get; set; }
}
