namespace Rumblo.Kit.Placement;

/// <summary>Keeps its object's canvas in front of the main camera, from one scene to the next.</summary>
public sealed class CanvasCameraSetter : Component
{
    public bool updateCameraOnStart { get; init; } = true;

    private SceneObject? _scene;

    public void UpdateCamera() => Object.Require<Canvas>().Camera = Camera.MainIfAny;

    protected override void OnFirstFrame() => _scene = updateCameraOnStart ? null : Scene.Root;

    protected override void Update()
    {
        if (_scene == Scene.Root)
            return;

        _scene = Scene.Root;
        UpdateCamera();
    }
}
