namespace Rumblo.Platform.Display;

public interface IDisplay
{
    /// <summary>The part of the view that no notch, rounded corner or system bar hides, in its pixels.</summary>
    Rect SafeArea { get; }
}
