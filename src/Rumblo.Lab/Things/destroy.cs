using System.Diagnostics.CodeAnalysis;

namespace Rumblo.Lab.Things;

/// <summary>Marks a thing as one that may be cleared away. It does nothing itself.</summary>
[SuppressMessage("Naming", "IDE1006", Justification = "Known by this name")]
public sealed class destroy : Component;
