/*
 * Keeps one Pointer per finger from press to release and tells the scene's handlers what happens
 * to it. Send expects a touch that began first, then moves, then an end; it first updates what the
 * pointer is over, then presses, drags or releases. Press fixes which objects take the press and
 * the drag, and later phases go to those two even when the finger is elsewhere. The wheel needs no
 * pointer and goes straight to what it is over.
 */
namespace Rumblo.Engine.Input;

/// <summary>Turns touches into the events of <see cref="IPointerHandler"/>s.</summary>
internal static class PointerEvents
{
    // Small fingers slip: a tap on a button in a strip may wander this far before it becomes a swipe.
    private const float SwipeDistance = 24;

    private static Dictionary<int, Pointer> Pointers => Run.Current.Pointers.Pointers;

    public static void Send(Touch touch)
    {
        if (touch.Began)
            Pointers[touch.Id] = new Pointer(touch);
        // A touch whose beginning was not sent here, as while the app is closing, has no pointer,
        // so the rest of it is dropped.
        if (!Pointers.TryGetValue(touch.Id, out var pointer))
            return;

        (pointer.Position, pointer.Delta) = (touch.Position, touch.Delta);
        // Must precede the phases: Press and Release read Over, and a handler hears the enter
        // before the press.
        MoveOver(pointer, HitTest.At(touch.Position));
        if (touch.Began)
            Press(pointer);
        else if (touch.Moved)
            Drag(pointer);
        else if (touch.Ended)
            Release(pointer, touch.Cancelled);
    }

    /// <returns>Whether anything took the turn.</returns>
    public static bool SendWheel(float notches, Vector2 position)
    {
        var target = Taker<IWheel>(HitTest.At(position));
        Send<IWheel, float>(target, notches, static (handler, turn) => handler.OnWheel(turn));
        return target is not null;
    }

    private static void Press(Pointer pointer)
    {
        pointer.Pressed = Taker<IPressHandler>(pointer.Over);
        pointer.Dragged = Taker<IDrag>(pointer.Over);
        Send<IPointerDown, Pointer>(pointer.Pressed, pointer, static (h, p) => h.OnPointerDown(p));
        Send<IDrag, Pointer>(pointer.Dragged, pointer, static (h, p) => h.OnMayDrag(p));
    }

    private static void Drag(Pointer pointer)
    {
        if (pointer.Dragged is null)
            return;

        if (!pointer.IsDragging)
        {
            // A pressed object inside the dragged one keeps the press until the finger is 24
            // pixels from its start: pressed at (100, 100), it still holds at (110, 110), about 14
            // away, and loses it at (120, 120), about 28 away. Otherwise the first move begins the
            // drag.
            if (pointer.Pressed is { } pressed && pressed != pointer.Dragged && pressed.IsUnder(pointer.Dragged))
            {
                if (Vector2.Distance(pointer.Position, pointer.PressPosition) < SwipeDistance)
                    return;
                Send<IPointerUp, Pointer>(pressed, pointer, static (h, p) => h.OnPointerUp(p));
                // With no pressed object left, Release sends neither a second up nor a click.
                pointer.Pressed = null;
            }
            pointer.IsDragging = true;
            Send<IDrag, Pointer>(pointer.Dragged, pointer, static (h, p) => h.OnBeginDrag(p));
        }
        Send<IDrag, Pointer>(pointer.Dragged, pointer, static (h, p) => h.OnDrag(p));
    }

    private static void Release(Pointer pointer, bool cancelled)
    {
        pointer.Cancelled = cancelled;
        var clicked = !cancelled && !pointer.HeldOver && Taker<IPressHandler>(pointer.Over) == pointer.Pressed;
        Send<IPointerUp, Pointer>(pointer.Pressed, pointer, static (h, p) => h.OnPointerUp(p));
        if (clicked)
            Send<IClick, Pointer>(pointer.Pressed, pointer, static (h, p) => h.OnClick(p));

        if (pointer.IsDragging)
        {
            // A cancelled drag drops on nothing but still ends.
            Send<IDrop, Pointer>(cancelled ? null : Taker<IDrop>(pointer.Over), pointer, static (h, p) => h.OnDrop(p));
            Send<IDrag, Pointer>(pointer.Dragged, pointer, static (h, p) => h.OnEndDrag(p));
        }
        MoveOver(pointer, null);
        Pointers.Remove(pointer.Id);
    }

    private static void MoveOver(Pointer pointer, SceneObject? now)
    {
        var before = pointer.Over;
        pointer.Over = now;
        // Shared ancestors hear nothing: from one child to its sibling, only the children get exit
        // and enter.
        for (var left = before; left is not null && now?.IsUnder(left) != true; left = left.Parent)
            Send<IPointerExit, Pointer>(left, pointer, static (h, p) => h.OnPointerExit(p));
        for (var entered = now; entered is not null && before?.IsUnder(entered) != true; entered = entered.Parent)
            Send<IPointerEnter, Pointer>(entered, pointer, static (h, p) => h.OnPointerEnter(p));
    }

    private static SceneObject? Taker<T>(SceneObject? hit)
    {
        while (hit is not null && !hit.HasRunning<T>())
            hit = hit.Parent;
        return hit;
    }

    private static void Send<T, TValue>(SceneObject? target, TValue value, Action<T, TValue> send)
    {
        // A null target makes the comparison false, so nothing is sent.
        for (var i = 0; i < target?.Components.Count; i++)
            if (target.Components[i] is { IsRunning: true } and T handler)
                EngineLog.Guard((send, handler, value), static it => it.send(it.handler, it.value));
    }

    internal sealed class State
    {
        public readonly Dictionary<int, Pointer> Pointers = [];
    }
}
