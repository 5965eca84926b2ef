namespace Rumblo.Lab.Things;

/// <summary>Marks a thing as one that may be cleared away. It does nothing itself.</summary>
public sealed class destroy : Component;
