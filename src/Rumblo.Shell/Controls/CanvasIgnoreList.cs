namespace Rumblo.Shell.Controls;

/// <summary>Collects, on its first frame, the canvases that an input might look past.</summary>
public sealed class CanvasIgnoreList : Component
{
    /// <summary>Every object that is named "Canvas" or carries one, the last of the tree first.</summary>
    public IReadOnlyList<SceneObject> Canvases { get; private set; } = [];

    protected override void OnFirstFrame() =>
        Canvases = [
            .. Scene.ActiveObjects().Where(each => each.Name == "Canvas" || each.Get<Canvas>() is not null).Reverse(),
        ];
}
