namespace Rumblo.Engine.Storage;

/// <summary>The numbers from <paramref name="Least"/> to <paramref name="Most"/>, or only the whole ones among them.</summary>
public readonly record struct SettingRange(double Least, double Most, bool Whole = true)
{
    /// <summary>Either of two values, such as a switch that is off or on.</summary>
    public static SettingRange Switch { get; } = new(0, 1);

    /// <summary>A count, which never goes below 0.</summary>
    public static SettingRange Count { get; } = new(0, int.MaxValue);

    public bool Holds(double number) => number >= Least && number <= Most && (!Whole || number == Math.Floor(number));
}
