namespace Rumblo.Shell.Packs;

/// <summary>A packed JSON document.</summary>
public sealed record TextAsset(string Text);
