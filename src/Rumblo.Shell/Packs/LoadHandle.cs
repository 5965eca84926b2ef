namespace Rumblo.Shell.Packs;

/// <summary>
/// The outcome of a load. The catalogue is in memory and pixels and samples are made on first use, so it is there at
/// once; a routine that yields the handle goes on in the next frame.
/// </summary>
public sealed class LoadHandle<T>
    where T : class
{
    internal LoadHandle() { }

    internal LoadHandle(T? result) => (Result, IsValid) = (result, true);

    /// <summary>Something matched the name, and it has not been released.</summary>
    public bool IsValid { get; private set; }

    /// <summary>Null when nothing matched, the load failed, or it has been released.</summary>
    public T? Result { get; private set; }

    public static implicit operator Wait(LoadHandle<T>? handle) => Wait.Frame;

    public void Release() => (Result, IsValid) = (null, false);
}
