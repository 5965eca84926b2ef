using System.Runtime.InteropServices;

namespace Rumblo.Engine.Painting;

/// <summary>One layer's steps back and forth. A new step forgets those that were undone.</summary>
public sealed class PaintHistory
{
    private readonly PaintLayer _layer;
    private readonly List<Step> _done = [];
    private readonly List<Step> _undone = [];
    private Picture? _settled;
    private PixelRect _open;

    internal PaintHistory(PaintLayer layer) => _layer = layer;

    /// <summary>The most steps that can be undone. With 0 nothing is kept.</summary>
    public int Depth { get; set; } = 40;

    /// <summary>While on, strokes make no steps of their own: all they draw joins the next step that is made.</summary>
    public bool Suspended { get; set; }

    public bool CanUndo => _done.Count > 0 || !_open.IsEmpty;
    public bool CanRedo => _undone.Count > 0 && _open.IsEmpty;

    public void Undo() => Turn(_done, _undone);

    public void Redo() => Turn(_undone, _done);

    public void Clear()
    {
        _done.Clear();
        _undone.Clear();
        (_settled, _open) = (null, default);
    }

    /// <summary>Most layers of a page are never touched, so the copy to compare with is made as late as this.</summary>
    internal void BeforeChange() => _settled ??= Depth > 0 ? _layer.Picture.Copy() : null;

    internal void NoteChange(PixelRect area) => _open = _settled is null ? default : _open.Union(area);

    internal void EndStep()
    {
        if (_open.IsEmpty || _settled is null)
            return;

        var step = Step.Between(_settled, _layer.Picture, _open);
        step.Flip(_settled);
        _open = default;
        _undone.Clear();
        _done.Add(step);
        _done.RemoveRange(0, Math.Max(0, _done.Count - Depth));
    }

    private void Turn(List<Step> from, List<Step> to)
    {
        EndStep();
        if (from is not [.., var step] || _settled is null)
            return;

        from.RemoveAt(from.Count - 1);
        to.Add(step);
        step.Flip(_settled);
        step.Flip(_layer.Picture);
        _layer.Show(step.Area);
    }

    /// <summary>
    /// The bits that differ in a rectangle, as runs. Flipping them leads either way, and a fill of a whole page in
    /// one colour takes a few kilobytes.
    /// </summary>
    private sealed record Step(PixelRect Area, (uint Bits, int Length)[] Runs)
    {
        public static Step Between(Picture before, Picture after, PixelRect area)
        {
            List<(uint, int)> runs = [];
            for (var y = area.Y; y < area.Top; y++)
            {
                var old = Row(before, area, y);
                var now = Row(after, area, y);
                for (int x = 0, start = 0; start < area.Width; start = x)
                {
                    var bits = old[x] ^ now[x];
                    while (x < area.Width && (old[x] ^ now[x]) == bits)
                        x++;
                    runs.Add((bits, x - start));
                }
            }
            return new Step(area, [.. runs]);
        }

        public void Flip(Picture picture)
        {
            var (x, y) = (0, Area.Y);
            foreach (var (bits, length) in Runs)
            {
                if (bits != 0)
                    foreach (ref var pixel in Row(picture, Area, y).Slice(x, length))
                        pixel ^= bits;
                (x, y) = x + length == Area.Width ? (0, y + 1) : (x + length, y);
            }
        }

        private static Span<uint> Row(Picture picture, PixelRect area, int y) =>
            MemoryMarshal.Cast<Color32, uint>(picture.Row(y).Slice(area.X, area.Width));
    }
}
