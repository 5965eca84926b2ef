/*
 * Turns a trigger's enter, stay and exit callbacks into three events, each raised only when the
 * other object passes one shared filter.
 */
namespace Rumblo.Kit.Events;

/// <summary>Reports the overlaps of its trigger with objects on some layers and, if one is given, of one tag.</summary>
public sealed class LayerTrigger2D : Component, ITriggerEnter2D, ITriggerStay2D, ITriggerExit2D
{
    public required LayerSet _targetLayer { get; init; }
    public string _objectTag { get; init; } = "";

    public EventList TriggerEnter2DEvent { get; } = new();
    public EventList TriggerStay2DEvent { get; } = new();
    public EventList TriggerExit2DEvent { get; } = new();

    /// <summary>
    /// The layer must be in the set; the tag, compared exactly and by case, counts only when one
    /// was given.
    /// </summary>
    public bool IsValidCollider(SceneObject other) =>
        _targetLayer.Contains(other.Layer) && (_objectTag.Length == 0 || other.Tag == _objectTag);

    public void OnTriggerEnter(Collider2D other) => Report(TriggerEnter2DEvent, other);

    public void OnTriggerStay(Collider2D other) => Report(TriggerStay2DEvent, other);

    public void OnTriggerExit(Collider2D other) => Report(TriggerExit2DEvent, other);

    /// <summary>
    /// The events carry no collider, so listeners learn that something fitting overlapped, but not
    /// what.
    /// </summary>
    private void Report(EventList listeners, Collider2D other)
    {
        if (IsValidCollider(other.Object))
            listeners.Raise();
    }
}
