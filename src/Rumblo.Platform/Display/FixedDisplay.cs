namespace Rumblo.Platform.Display;

/// <summary>A display whose safe area never changes. That of a window is the whole view.</summary>
public sealed record FixedDisplay(Rect SafeArea) : IDisplay;
