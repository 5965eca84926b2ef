namespace Rumblo.Engine.Input;

/// <summary>
/// A component that takes pointer events. They go to the object hit, or up to the nearest ancestor that takes them;
/// there every running handler gets them, in component order.
/// </summary>
public interface IPointerHandler;

/// <summary>Makes its object the one that a press, and with it the release and the click, goes to.</summary>
public interface IPressHandler : IPointerHandler;

public interface IPointerDown : IPressHandler
{
    void OnPointerDown(Pointer pointer);
}

/// <summary>Comes once for every press, wherever it ends, and as soon as an ancestor takes the touch over as a drag.</summary>
public interface IPointerUp : IPressHandler
{
    void OnPointerUp(Pointer pointer);
}

/// <summary>A release over the object that was pressed.</summary>
public interface IClick : IPressHandler
{
    void OnClick(Pointer pointer);
}

public interface IDrag : IPointerHandler
{
    /// <summary>A finger came down that may go on to drag this object.</summary>
    void OnMayDrag(Pointer pointer) { }

    void OnBeginDrag(Pointer pointer) { }

    void OnDrag(Pointer pointer);

    void OnEndDrag(Pointer pointer) { }
}

/// <summary>A finger that is down came over the object or one of its descendants.</summary>
public interface IPointerEnter : IPointerHandler
{
    void OnPointerEnter(Pointer pointer);
}

public interface IPointerExit : IPointerHandler
{
    void OnPointerExit(Pointer pointer);
}

/// <summary>A drag ended over the object.</summary>
public interface IDrop : IPointerHandler
{
    void OnDrop(Pointer pointer);
}

public interface IWheel : IPointerHandler
{
    void OnWheel(float notches);
}
