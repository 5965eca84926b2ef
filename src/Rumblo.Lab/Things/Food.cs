namespace Rumblo.Lab.Things;

/// <summary>Marks what a <see cref="Monster"/> eats.</summary>
public sealed class Food : Component;
