namespace Rumblo.Pottery.Common;

/// <summary>Marks the scene's managers; a second set of them removes itself.</summary>
public sealed class CheckManagers : FirstInstanceComponent<CheckManagers>;
