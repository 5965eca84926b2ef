/*
 * Gathers the openable places into one list and looks them up by name. Rooms holds the showroom
 * templates, All wraps each of them as a Destination behind those of the Catalogue, and Find
 * searches All from the front. A template missing from Rooms and from the Catalogue cannot be
 * found by name.
 */
using Rumblo.Lab.Menu;
using Rumblo.Lab.Toolkit;
using Rumblo.Showrooms.Arcade;
using Rumblo.Showrooms.Coloring;
using Rumblo.Showrooms.Drawing;
using Rumblo.Showrooms.Kit;
using Rumblo.Showrooms.Lab;
using Rumblo.Showrooms.Pottery;
using Rumblo.Showrooms.Puzzles;
using Rumblo.Showrooms.Shell;
using Rumblo.Showrooms.Toys3D;

namespace Rumblo.Showrooms;

/// <summary>Every place that can be opened by name: the app's own, and the showrooms.</summary>
public static class Places
{
    /// <summary>The showrooms, and the screens that no road of the app leads to.</summary>
    public static IReadOnlyList<Template> Rooms { get; } =
    [
        EngineShowroom.Template,
        FineBrushShowroom.Template,
        PartsShowroom.Template,
        CreateAndColorShowroom.Template,
        LabShowroom.Template,
        SpringShowroom.Template,
        LabMenuScenes.Title,
        LabMenuScenes.Categories,
        LabMenuScenes.Levels,
        LabToolkit.Template,
        PotteryShowrooms.Menus,
        PotteryShowrooms.Tools,
        ShellShowroom.Template,
        MotionShowroom.Template,
        LayoutShowroom.Template,
        LocalizationShowroom.Template,
        MazeShowroom.Template,
        PathsShowroom.Template,
        TracingShowroom.OnCanvas,
        TracingShowroom.OfSprites,
        ServicesShowroom.Template,
        WheelCarShowroom.Template,
        .. KitShowrooms.All,
        Solids3DShowroom.Template,
        SlicingShowroom.Template,
    ];

    /// <summary>
    /// Put together anew at each read, though no room opens until its Destination is used. The
    /// order matters to Find, which takes the first exact match, case included: if a room shared
    /// its name with a Catalogue entry, the entry would win.
    /// </summary>
    public static IEnumerable<Destination> All =>
        [
            .. Catalogue.Destinations,
            .. Rooms.Select(room => new Destination(Destination.Kinds.Showroom, room.Name, () => Showroom.Open(room))),
        ];

    /// <exception cref="KeyNotFoundException">Nothing has that name.</exception>
    public static Destination Find(string name) =>
        All.FirstOrDefault(destination => destination.Name == name)
        ?? throw new KeyNotFoundException($"Nothing is named {name}.");
}
