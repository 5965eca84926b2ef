namespace Rumblo.Shell.Pages;

/// <summary>The mode in which each page of the drawing lab opens.</summary>
public static class DrawingLabModeTable
{
    /// <param name="position">The page's position in the picker, from 0.</param>
    public static AvailableCategories ModeOf(int position) =>
        position switch
        {
            1 => AvailableCategories.Water,
            2 => AvailableCategories.SoftBody,
            3 => AvailableCategories.Gravity,
            4 => AvailableCategories.ConveyorBelt,
            5 => AvailableCategories.Magnet,
            6 => AvailableCategories.WeighingScale,
            7 => AvailableCategories.FluidTap,
            _ => AvailableCategories.PhysicsDraw,
        };
}
