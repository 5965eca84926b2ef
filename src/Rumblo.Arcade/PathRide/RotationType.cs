namespace Rumblo.Arcade.PathRide;

/// <summary>How a rider turns as its path bends.</summary>
public enum RotationType
{
    /// <summary>It keeps its rotation.</summary>
    NoRotation = 0,

    /// <summary>It turns to the way it goes.</summary>
    RotateWithPath = 1,

    /// <summary>It turns with the path but never upside down: going leftwards, it mirrors itself instead.</summary>
    LimitedRotation = 2,
}
