using Rumblo.Shell.Pages;

namespace Rumblo.Shell.Navigation;

/// <summary>A scene that opens the pages of some categories, and how a page is handed to it.</summary>
public sealed record PageScene(GameScenes Scene, Template Template, params Category[] Categories)
{
    public enum Handovers
    {
        /// <summary>The page's template name, or for a numbered category its number, is handed over.</summary>
        Page,

        /// <summary>The number in the template's name, such as 3 in "Doodle_3", is handed over.</summary>
        NumberInName,
    }

    public Handovers Handover { get; init; }

    /// <summary>It lifts the curtain itself once the page is ready, rather than at once.</summary>
    public bool LiftsOwnCurtain { get; init; } = true;

    /// <summary>Adds what its pages load by address to the packed assets, before the first scene.</summary>
    public Action? Pack { get; init; }

    /// <summary>Runs as one of its pages is opened, with the page's category and position from 0.</summary>
    public Action<Category, int>? OnOpen { get; init; }

    /// <summary>
    /// Begins, as one of its pages is tapped, the work of opening it that needs no scene, so that it runs on a worker
    /// while the curtain comes down. It gets the name that is handed over.
    /// </summary>
    public Action<string>? Prepare { get; init; }
}
