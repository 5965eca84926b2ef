namespace Rumblo.Pottery.Common;

/// <summary>Marks the scene's services; a second set of them removes itself. It does not outlive the scene.</summary>
public sealed class DontDestroyInstance : FirstInstanceComponent<DontDestroyInstance>;
