namespace Rumblo.Shell.Look;

/// <summary>Makes its box swallow every touch without drawing anything.</summary>
public sealed class TouchShield : Component, IPointerHandler;
