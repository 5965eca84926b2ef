namespace Rumblo.Shell.Controls;

/// <summary>Passes on a drag of its object, with the finger's place on the screen.</summary>
public sealed class DragDropHandler : Component, IDrag
{
    public Action<SceneObject, Vector2>? OnStart { get; set; }
    public Action<SceneObject, Vector2>? OnDragUpdate { get; set; }
    public Action<SceneObject, Vector2>? OnComplete { get; set; }

    public void OnBeginDrag(Pointer pointer) => OnStart?.Invoke(Object, pointer.Position);

    public void OnDrag(Pointer pointer) => OnDragUpdate?.Invoke(Object, pointer.Position);

    public void OnEndDrag(Pointer pointer) => OnComplete?.Invoke(Object, pointer.Position);
}
