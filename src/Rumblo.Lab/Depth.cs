namespace Rumblo.Lab;

/// <summary>The lab's sorting orders, from the back to the front.</summary>
public static class Depth
{
    public const int Scenery = -2;
    public const int Liquid = 0;
    public const int Fixtures = 2;
    public const int Lines = 5;
    public const int Things = 10;
    public const int Tools = 20;
}
