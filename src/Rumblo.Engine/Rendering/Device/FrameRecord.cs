using System.Runtime.InteropServices;

namespace Rumblo.Engine.Rendering.Device;

/// <summary>
/// All that one frame asks of the device, in order: its geometry, states and the things it draws with. Two records
/// that are the same draw the same picture, so the second frame need not be drawn.
/// </summary>
internal sealed class FrameRecord
{
    private readonly List<object?> _things = [];
    private byte[] _bytes = new byte[1 << 16];
    private int _length;

    /// <summary>The frame draws something whose look can change unseen, such as a surface, and can't be compared.</summary>
    public bool IsUncertain { get; private set; }

    public void Clear(bool uncertain = false)
    {
        (_length, IsUncertain) = (0, uncertain);
        _things.Clear();
    }

    public void Add<T>(T value)
        where T : unmanaged => Add(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value)));

    public void Add<T>(ReadOnlySpan<T> values)
        where T : unmanaged
    {
        var bytes = MemoryMarshal.AsBytes(values);
        if (_length + bytes.Length > _bytes.Length)
            Array.Resize(ref _bytes, Math.Max(2 * _bytes.Length, _length + bytes.Length));
        bytes.CopyTo(_bytes.AsSpan(_length));
        _length += bytes.Length;
    }

    /// <summary>A thing that is drawn with, told apart by its identity.</summary>
    public void AddThing(object? thing) => _things.Add(thing);

    public void MarkUncertain() => IsUncertain = true;

    public bool DrawsTheSameAs(FrameRecord other)
    {
        if (IsUncertain || other.IsUncertain || _things.Count != other._things.Count)
            return false;
        for (var i = 0; i < _things.Count; i++)
            if (!ReferenceEquals(_things[i], other._things[i]))
                return false;
        return _bytes.AsSpan(0, _length).SequenceEqual(other._bytes.AsSpan(0, other._length));
    }
}
