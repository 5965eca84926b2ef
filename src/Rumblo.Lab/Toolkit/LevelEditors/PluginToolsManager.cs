namespace Rumblo.Lab.Toolkit.LevelEditors;

/// <summary>Marks the object that holds a scene's building tools.</summary>
public sealed class PluginToolsManager : Component;
