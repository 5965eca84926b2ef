namespace Rumblo.Shell.Pages;

/// <summary>The modes of the drawing lab. Saved files hold their numbers.</summary>
public enum AvailableCategories
{
    PhysicsDraw,
    Swirlet,
    squishCar,
    SoftBody,
    MarbleGame,
    Coloring3D,
    FoodMonster,
    Ragdoll,
    Water,
    Gravity,
    WeighingScale,
    ConveyorBelt,
    Magnet,
    FluidTap,
}
