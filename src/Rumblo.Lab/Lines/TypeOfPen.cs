namespace Rumblo.Lab.Lines;

/// <summary>What a touch on the page does.</summary>
public enum TypeOfPen
{
    /// <summary>Draws a line.</summary>
    Create,
    Magnet,
    Box,
    Food,
    Monster,
    Water,
    Rope,

    /// <summary>Erases.</summary>
    Destroy,
    Ragdoll,
    SBCircle,
    SBSquare,
    SBRect,
    SBTri,
    SBPent,
    SBPlus,
    SBCar,
    SBWater,
}
