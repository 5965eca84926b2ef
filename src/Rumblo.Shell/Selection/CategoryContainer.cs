using Rumblo.Shell.Pages;

namespace Rumblo.Shell.Selection;

/// <summary>A category and the colour that it has in the picker.</summary>
public sealed record CategoryContainer(Category category, Color color);
