namespace Rumblo.Coloring.Brushes;

/// <summary>The patterns of the paint box, each a drawing of that name.</summary>
public enum PatternNames
{
    Pattern_1,
    Pattern_2,
    Pattern_3,
    Pattern_4,
    Pattern_5,
    Pattern_6,
    Pattern_7,
    Pattern_8,
    Pattern_9,
    Pattern_10,
}
