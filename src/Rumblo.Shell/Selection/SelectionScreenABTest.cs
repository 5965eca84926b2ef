using Rumblo.Shell.RemoteSettings;

namespace Rumblo.Shell.Selection;

/// <summary>The place for trying other looks of the grid. No trial is running, so everybody sees the base line.</summary>
public sealed class SelectionScreenABTest : Component
{
    public required SceneObject baseLine { get; init; }
    public required SceneObject variantA { get; init; }
    public required SceneObject variantB { get; init; }

    protected override void OnCreated()
    {
        _ = RemoteConfigValues.GetSelectionScreenButtonStyle();
        (baseLine.Active, variantA.Active, variantB.Active) = (true, false, false);
    }
}
