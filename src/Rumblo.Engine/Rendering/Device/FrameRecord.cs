using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Rumblo.Engine.Rendering.Device;

/// <summary>
/// All that one frame asks of the device, in order: its geometry, states and the things it draws with. When two
/// records draw the same, up to a change that the eye can't see, the second frame need not be drawn.
/// </summary>
/// <remarks>
/// A change smaller than <see cref="UnseenMove"/> of a pixel (or a larger move that the caller allows), or
/// <see cref="UnseenShade"/> of a colour, doesn't count; but it is always measured against the frame on the screen, so
/// that a slow drift still moves, as often as it has moved by that much, and the picture is never further than that
/// from the scene.
/// </remarks>
internal sealed class FrameRecord
{
    public const float UnseenMove = 0.75f;
    private const float UnseenUv = 1e-4f;
    private const int UnseenShade = 2;
    private const int Margin = 2;
    private const int Slack = 16;
    private static readonly PixelRect Everywhere = new(int.MinValue / 2, int.MinValue / 2, int.MaxValue, int.MaxValue);

    // Each part costs a pass over the scene, in which only what reaches into it is drawn; past this share of the
    // view, one whole frame costs less.
    private const int MostParts = 8;

    // What a part's own pass over the scene costs, in pixels drawn.
    private const int PassPixels = 96 * 96;
    private const float WorthDrawingInParts = 0.6f;

    private readonly List<object?> _things = [];
    private readonly List<Corner> _corners = [];
    private readonly List<int> _triangles = [];
    private readonly List<Draw> _draws = [];
    private readonly List<PixelRect> _drawBounds = [];

    // Of the draws, how many from the first and from the last are paired with the frame on the screen.
    private int _sameFirst;
    private int _sameLast;
    private byte[] _bytes = new byte[1 << 16];
    private int _length;
    private byte[] _looks = new byte[1 << 12];
    private int _looksLength;

    /// <summary>The frame draws something whose look can change unseen, such as a surface, and can't be compared.</summary>
    public bool IsUncertain { get; private set; }

    /// <summary>
    /// Whether the last <see cref="FindChangedParts"/> paired this frame's draws with those of the frame on the screen,
    /// even if it found that all must be drawn.
    /// </summary>
    public bool IsPaired { get; private set; }

    /// <summary>The frame draws with masks, which leave their marks in the stencil.</summary>
    public bool UsesStencil { get; private set; }

    // The draws before the first that masks, which leave nothing in the stencil for those after them.
    private int _unmaskedDraws;

    public void Clear(bool uncertain = false)
    {
        (_length, _looksLength, IsUncertain, UsesStencil, _unmaskedDraws, IsPaired) = (
            0,
            0,
            uncertain,
            false,
            0,
            false
        );
        _things.Clear();
        _corners.Clear();
        _triangles.Clear();
        _draws.Clear();
        _drawBounds.Clear();
    }

    /// <summary>Notes the bytes of a value, which must have no padding: a tuple may have some, so give its parts.</summary>
    public void Add<T>(T value)
        where T : unmanaged => Add(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value)));

    public void Add<T1, T2>(T1 first, T2 second)
        where T1 : unmanaged
        where T2 : unmanaged
    {
        Add(first);
        Add(second);
    }

    public void Add<T1, T2, T3>(T1 first, T2 second, T3 third)
        where T1 : unmanaged
        where T2 : unmanaged
        where T3 : unmanaged
    {
        Add(first);
        Add(second);
        Add(third);
    }

    public void Add<T>(ReadOnlySpan<T> values)
        where T : unmanaged => Append(ref _bytes, ref _length, MemoryMarshal.AsBytes(values));

    /// <summary>
    /// Notes a value that shades the triangles last given, such as a uniform, which must have no padding. A change in
    /// it is drawn where they are, not over the whole frame.
    /// </summary>
    public void AddLook<T>(T value)
        where T : unmanaged
    {
        Append(ref _looks, ref _looksLength, MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value)));
        CollectionsMarshal.AsSpan(_draws)[^1].LookLength += Unsafe.SizeOf<T>();
    }

    private static void Append(ref byte[] buffer, ref int length, ReadOnlySpan<byte> bytes)
    {
        if (length + bytes.Length > buffer.Length)
            Array.Resize(ref buffer, Math.Max(2 * buffer.Length, length + bytes.Length));
        bytes.CopyTo(buffer.AsSpan(length));
        length += bytes.Length;
    }

    /// <summary>Notes the corners of triangles, where they fall in the target's pixels.</summary>
    public void AddCorners(
        ReadOnlySpan<Vertex> vertices,
        ReadOnlySpan<int> indices,
        in Matrix4x4 viewProjection,
        PixelRect area
    )
    {
        var first = _corners.Count;
        _draws.Add(new Draw(_triangles.Count, first, _looksLength));
        foreach (var index in indices)
            _triangles.Add(first + index);
        var (half, origin) = (new Vector2(area.Width, area.Height) / 2, new Vector2(area.X, area.Y));
        foreach (ref readonly var vertex in vertices)
        {
            var clip = Vector4.Transform(vertex.Position, viewProjection);
            var pixel = clip.W > 0 ? (clip.AsVector2() / clip.W + Vector2.One) * half + origin : new Vector2(float.NaN);
            _corners.Add(new Corner(pixel, clip.Z / clip.W, vertex.Uv, vertex.Color));
        }
    }

    /// <summary>Ends the notes of the draw last given: what is noted next belongs to the next draw.</summary>
    public void EndDraw()
    {
        ref var draw = ref CollectionsMarshal.AsSpan(_draws)[^1];
        (draw.BytesEnd, draw.ThingsEnd) = (_length, _things.Count);
    }

    /// <summary>A thing that is drawn with, told apart by its identity.</summary>
    public void AddThing(object? thing) => _things.Add(thing);

    public void MarkUncertain() => IsUncertain = true;

    public void MarkStencilUsed()
    {
        if (!UsesStencil)
            _unmaskedDraws = _draws.Count;
        UsesStencil = true;
    }

    /// <summary>
    /// How many draws from the first are exactly those of the frame on the screen, corners and looks included, and
    /// leave nothing in the stencil: what they draw is the same picture however often it is drawn again.
    /// </summary>
    /// <remarks>Only while <see cref="IsPaired"/>.</remarks>
    public int SameFirstDraws(FrameRecord shown)
    {
        var same = UsesStencil ? Math.Min(_sameFirst, _unmaskedDraws) : _sameFirst;
        var mine = CollectionsMarshal.AsSpan(_corners);
        var theirs = CollectionsMarshal.AsSpan(shown._corners);
        for (var draw = 0; draw < same; draw++)
        {
            var (first, count) = (_draws[draw].FirstCorner, CornersOf(draw));
            if (
                LookChanged(draw, shown, draw)
                || shown._draws[draw].FirstCorner != first
                || !mine.Slice(first, count).SequenceEqual(theirs.Slice(first, count))
            )
                return draw;
        }
        return same;
    }

    /// <param name="unseenMove">How far, in pixels, a corner may have moved unseen; at least <see cref="UnseenMove"/>.</param>
    public bool DrawsTheSameAs(FrameRecord other, float unseenMove = UnseenMove)
    {
        if (IsUncertain || other.IsUncertain || !SameThings(other))
            return false;
        if (
            _corners.Count != other._corners.Count
            || !_bytes.AsSpan(0, _length).SequenceEqual(other._bytes.AsSpan(0, other._length))
            || !_looks.AsSpan(0, _looksLength).SequenceEqual(other._looks.AsSpan(0, other._looksLength))
        )
            return false;

        var mine = CollectionsMarshal.AsSpan(_corners);
        var theirs = CollectionsMarshal.AsSpan(other._corners);
        for (var i = 0; i < mine.Length; i++)
            if (!mine[i].LooksLike(theirs[i], unseenMove))
                return false;
        return true;
    }

    /// <summary>
    /// Finds the parts of the target that must be drawn again to show this frame over the one on the screen: around
    /// every triangle that has visibly changed, where it was and where it is, and around every draw that has come,
    /// gone or changed in more than its corners.
    /// </summary>
    /// <param name="parts">Given empty; gets a few rectangles, which may overlap.</param>
    /// <param name="unseenMove">
    /// How far a corner may have moved unseen. Past <see cref="UnseenMove"/>, what has moved less is left where it is
    /// shown, unless a part cuts into it: a part shows everything in it as it is now, and an edge mustn't step.
    /// </param>
    /// <returns>False when the frames differ in more than their draws, or in so much that all is drawn.</returns>
    public bool FindChangedParts(
        FrameRecord shown,
        List<PixelRect> parts,
        PixelRect whole,
        float unseenMove = UnseenMove
    )
    {
        IsPaired = false;
        if (IsUncertain || shown.IsUncertain || !MatchDraws(shown))
            return false;
        IsPaired = true;

        for (var draw = _sameFirst; draw < _draws.Count - _sameLast; draw++)
            if (!JoinBounds(draw, parts, whole))
                return false;
        for (var draw = _sameFirst; draw < shown._draws.Count - _sameLast; draw++)
            if (!shown.JoinBounds(draw, parts, whole))
                return false;

        for (var draw = 0; draw < _draws.Count; draw++)
        {
            if (!IsMatched(draw, shown, out var theirs))
                continue;
            var looksChanged = LookChanged(draw, shown, theirs);
            var offset = shown._draws[theirs].FirstCorner - _draws[draw].FirstCorner;
            for (var t = _draws[draw].FirstTriangle; t < TrianglesEnd(draw); t += 3)
                if (looksChanged || HasMoved(shown, t, offset, unseenMove))
                {
                    if (PartAround(shown, t, offset, whole) is not { } part)
                        return false;
                    if (!part.IsEmpty)
                        Join(parts, part);
                }
        }
        if (unseenMove > UnseenMove)
            for (var draw = 0; draw < _draws.Count; draw++)
            {
                if (!IsMatched(draw, shown, out var theirs))
                    continue;
                var offset = shown._draws[theirs].FirstCorner - _draws[draw].FirstCorner;
                for (var t = _draws[draw].FirstTriangle; t < TrianglesEnd(draw); t += 3)
                    if (
                        !HasMoved(shown, t, offset, unseenMove)
                        && HasMoved(shown, t, offset, UnseenMove)
                        && PartAround(shown, t, offset, whole) is { IsEmpty: false } part
                        && parts.Exists(drawn => !drawn.Intersection(part).IsEmpty)
                    )
                        Join(parts, part);
            }

        while (parts.Count > MostParts)
            JoinClosest(parts);
        SplitApart(parts);
        var area = 0L;
        foreach (var part in parts)
            area += (long)part.Width * part.Height;
        return area < WorthDrawingInParts * whole.Width * whole.Height;
    }

    /// <summary>
    /// Pairs this frame's draws with those of the frame on the screen: the same draws from the first on, and from the
    /// last back. What lies between has come, gone or changed. The notes after the last draw must be the same.
    /// </summary>
    private bool MatchDraws(FrameRecord shown)
    {
        var (mine, theirs) = (_draws.Count, shown._draws.Count);
        var (myTail, theirTail) = (BytesStart(mine), shown.BytesStart(theirs));
        var (myThings, theirThings) = (ThingsStart(mine), shown.ThingsStart(theirs));
        if (
            !_bytes
                .AsSpan(myTail, _length - myTail)
                .SequenceEqual(shown._bytes.AsSpan(theirTail, shown._length - theirTail))
            || !SameThings(myThings, shown, theirThings, _things.Count - myThings, shown._things.Count - theirThings)
        )
            return false;

        var first = 0;
        while (first < mine && first < theirs && SameDraw(first, shown, first))
            first++;
        var last = 0;
        while (last < mine - first && last < theirs - first && SameDraw(mine - 1 - last, shown, theirs - 1 - last))
            last++;
        (_sameFirst, _sameLast) = (first, last);
        return true;
    }

    /// <summary>Whether two draws are noted alike but for their corners and looks, and so can be compared corner by corner.</summary>
    private bool SameDraw(int draw, FrameRecord shown, int theirs)
    {
        var (bytes, theirBytes) = (BytesStart(draw), shown.BytesStart(theirs));
        var (things, theirThings) = (ThingsStart(draw), shown.ThingsStart(theirs));
        return CornersOf(draw) == shown.CornersOf(theirs)
            && _draws[draw].LookLength == shown._draws[theirs].LookLength
            && _bytes
                .AsSpan(bytes, _draws[draw].BytesEnd - bytes)
                .SequenceEqual(shown._bytes.AsSpan(theirBytes, shown._draws[theirs].BytesEnd - theirBytes))
            && SameThings(
                things,
                shown,
                theirThings,
                _draws[draw].ThingsEnd - things,
                shown._draws[theirs].ThingsEnd - theirThings
            );
    }

    /// <summary>Whether a draw was paired with one of the frame on the screen, and which.</summary>
    private bool IsMatched(int draw, FrameRecord shown, out int theirs)
    {
        theirs =
            draw < _sameFirst ? draw
            : draw >= _draws.Count - _sameLast ? draw - _draws.Count + shown._draws.Count
            : -1;
        return theirs >= 0;
    }

    private int BytesStart(int draw) => draw == 0 ? 0 : _draws[draw - 1].BytesEnd;

    private int ThingsStart(int draw) => draw == 0 ? 0 : _draws[draw - 1].ThingsEnd;

    private int TrianglesEnd(int draw) => draw + 1 < _draws.Count ? _draws[draw + 1].FirstTriangle : _triangles.Count;

    private int CornersOf(int draw) =>
        (draw + 1 < _draws.Count ? _draws[draw + 1].FirstCorner : _corners.Count) - _draws[draw].FirstCorner;

    /// <summary>Joins the pixels that a draw covers to the parts; false if it lies behind the eye.</summary>
    private bool JoinBounds(int draw, List<PixelRect> parts, PixelRect whole)
    {
        var bounds = BoundsOf(draw);
        if (bounds == Everywhere)
            return false;
        if (bounds.Intersection(whole) is { IsEmpty: false } part)
            Join(parts, part);
        return true;
    }

    // A part joins any that it overlaps or nearly touches, where one part around both costs no more than two apart,
    // and then any that the join has come to reach. Two things that move side by side, or one across the other's
    // corner, are drawn apart: the corners between them are left alone, and where they overlap is drawn twice.
    private static void Join(List<PixelRect> parts, PixelRect part)
    {
        for (var i = parts.Count - 1; i >= 0; i--)
        {
            var other = parts[i];
            if (
                other.X > part.Right + Slack
                || part.X > other.Right + Slack
                || other.Y > part.Top + Slack
                || part.Y > other.Top + Slack
                || Area(part.Union(other)) > Area(part) + Area(other) + PassPixels
            )
                continue;
            parts.RemoveAt(i);
            part = part.Union(other);
            i = parts.Count;
        }
        parts.Add(part);
    }

    private static void JoinClosest(List<PixelRect> parts)
    {
        var (best, bestGrowth) = ((0, 1), long.MaxValue);
        for (var i = 0; i < parts.Count; i++)
        for (var j = i + 1; j < parts.Count; j++)
        {
            var union = parts[i].Union(parts[j]);
            var growth = Area(union) - Area(parts[i]) - Area(parts[j]);
            if (growth < bestGrowth)
                (best, bestGrowth) = ((i, j), growth);
        }
        var joined = parts[best.Item1].Union(parts[best.Item2]);
        parts.RemoveAt(best.Item2);
        parts.RemoveAt(best.Item1);
        Join(parts, joined);
    }

    // Parts that overlap are cut into rectangles that don't, over the same pixels: all parts are covered with the
    // kept still layers before any is drawn, and what moves is then drawn once in each pixel, as a whole frame would.
    private static void SplitApart(List<PixelRect> parts)
    {
        for (var i = 1; i < parts.Count; i++)
        for (var j = 0; j < i; j++)
        {
            var overlap = parts[i].Intersection(parts[j]);
            if (overlap.IsEmpty)
                continue;
            var cut = parts[i];
            parts.RemoveAt(i);
            parts.InsertRange(i, Outside(cut, overlap));
            // The first piece in its place is looked at again, against every part before it.
            i--;
            break;
        }
    }

    /// <summary>What lies outside a part of a rectangle: up to four rectangles, below, above, left and right of it.</summary>
    private static IEnumerable<PixelRect> Outside(PixelRect whole, PixelRect inside)
    {
        if (inside.Y > whole.Y)
            yield return PixelRect.Between(whole.X, whole.Y, whole.Right, inside.Y);
        if (inside.Top < whole.Top)
            yield return PixelRect.Between(whole.X, inside.Top, whole.Right, whole.Top);
        if (inside.X > whole.X)
            yield return PixelRect.Between(whole.X, inside.Y, inside.X, inside.Top);
        if (inside.Right < whole.Right)
            yield return PixelRect.Between(inside.Right, inside.Y, whole.Right, inside.Top);
    }

    /// <param name="offset">Where the frame on the screen keeps the same corners, counted from this frame's.</param>
    private bool HasMoved(FrameRecord shown, int triangle, int offset, float unseenMove)
    {
        var mine = CollectionsMarshal.AsSpan(_corners);
        var theirs = CollectionsMarshal.AsSpan(shown._corners);
        foreach (var corner in CollectionsMarshal.AsSpan(_triangles).Slice(triangle, 3))
            if (!mine[corner].LooksLike(theirs[corner + offset], unseenMove))
                return true;
        return false;
    }

    /// <summary>The pixels that a triangle covers where it was and where it is; null if it lies behind the eye.</summary>
    private PixelRect? PartAround(FrameRecord shown, int triangle, int offset, PixelRect whole)
    {
        var mine = CollectionsMarshal.AsSpan(_corners);
        var theirs = CollectionsMarshal.AsSpan(shown._corners);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in CollectionsMarshal.AsSpan(_triangles).Slice(triangle, 3))
        {
            (min, max) = (Vector2.Min(min, mine[corner].Pixel), Vector2.Max(max, mine[corner].Pixel));
            (min, max) = (
                Vector2.Min(min, theirs[corner + offset].Pixel),
                Vector2.Max(max, theirs[corner + offset].Pixel)
            );
        }
        if (float.IsNaN(min.X + min.Y + max.X + max.Y))
            return null;

        // Filtering and smoothed edges reach a little beyond the corners.
        return Around(min, max).Intersection(whole);
    }

    private static PixelRect Around(Vector2 min, Vector2 max) =>
        PixelRect.Between(
            Scalar.Floor(min.X) - Margin,
            Scalar.Floor(min.Y) - Margin,
            Scalar.Ceiling(max.X) + Margin,
            Scalar.Ceiling(max.Y) + Margin
        );

    private static long Area(PixelRect rect) => (long)rect.Width * rect.Height;

    /// <summary>Works out where each draw lies in the target, for <see cref="Reaches"/>.</summary>
    public void MeasureDraws()
    {
        _drawBounds.Clear();
        for (var draw = 0; draw < _draws.Count; draw++)
            _drawBounds.Add(BoundsOf(draw));
    }

    /// <summary>The pixels that a draw may touch: <see cref="Everywhere"/> if it reaches behind the eye.</summary>
    private PixelRect BoundsOf(int draw)
    {
        var corners = CollectionsMarshal.AsSpan(_corners);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in CollectionsMarshal.AsSpan(_triangles)[_draws[draw].FirstTriangle..TrianglesEnd(draw)])
            (min, max) = (Vector2.Min(min, corners[corner].Pixel), Vector2.Max(max, corners[corner].Pixel));
        return float.IsNaN(min.X + min.Y + max.X + max.Y) ? Everywhere
            : min.X > max.X ? default
            : Around(min, max);
    }

    /// <summary>Whether a draw, counted from the frame's first, may touch a part of the target.</summary>
    /// <remarks>Only after <see cref="MeasureDraws"/>; a draw past those noted may touch anything.</remarks>
    public bool Reaches(int draw, PixelRect part) =>
        draw >= _drawBounds.Count || !_drawBounds[draw].Intersection(part).IsEmpty;

    private bool LookChanged(int draw, FrameRecord shown, int theirs)
    {
        var (start, length) = (_draws[draw].LookStart, _draws[draw].LookLength);
        return !_looks.AsSpan(start, length).SequenceEqual(shown._looks.AsSpan(shown._draws[theirs].LookStart, length));
    }

    /// <summary>
    /// After this frame has been drawn over the one on the screen in parts, keeps for each draw that both show the
    /// corners that no part has shown, so that what moved unseen is measured from where the screen still shows it.
    /// This record then stands for the screen.
    /// </summary>
    /// <param name="whole">The target: a part at its edge shows all that lies beyond that edge too.</param>
    public void KeepUnshownCorners(FrameRecord shown, List<PixelRect> parts, PixelRect whole)
    {
        Span<(Vector2 Min, Vector2 Max)> insides = stackalloc (Vector2, Vector2)[parts.Count];
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            insides[i] = (
                new Vector2(
                    part.X <= whole.X ? float.MinValue : part.X + Margin,
                    part.Y <= whole.Y ? float.MinValue : part.Y + Margin
                ),
                new Vector2(
                    part.Right >= whole.Right ? float.MaxValue : part.Right - Margin,
                    part.Top >= whole.Top ? float.MaxValue : part.Top - Margin
                )
            );
        }
        var mine = CollectionsMarshal.AsSpan(_corners);
        var theirs = CollectionsMarshal.AsSpan(shown._corners);
        for (var draw = 0; draw < _draws.Count; draw++)
        {
            if (!IsMatched(draw, shown, out var their))
                continue;
            var offset = shown._draws[their].FirstCorner - _draws[draw].FirstCorner;
            for (int corner = _draws[draw].FirstCorner, end = corner + CornersOf(draw); corner < end; corner++)
                if (!IsShown(insides, mine[corner].Pixel, theirs[corner + offset].Pixel))
                    mine[corner] = theirs[corner + offset];
        }
    }

    private static bool IsShown(ReadOnlySpan<(Vector2 Min, Vector2 Max)> insides, Vector2 now, Vector2 before)
    {
        var (low, high) = (Vector2.Min(now, before), Vector2.Max(now, before));
        foreach (var (min, max) in insides)
            if (low.X >= min.X && low.Y >= min.Y && high.X <= max.X && high.Y <= max.Y)
                return true;
        return false;
    }

    private bool SameThings(FrameRecord other)
    {
        if (_things.Count != other._things.Count)
            return false;
        return SameThings(0, other, 0, _things.Count, other._things.Count);
    }

    private bool SameThings(int start, FrameRecord other, int theirStart, int count, int theirCount)
    {
        if (count != theirCount)
            return false;
        for (var i = 0; i < count; i++)
            if (!ReferenceEquals(_things[start + i], other._things[theirStart + i]))
                return false;
        return true;
    }

    /// <summary>Where a draw's triangles, corners and look begin, and where its notes end.</summary>
    private record struct Draw(int FirstTriangle, int FirstCorner, int LookStart)
    {
        public int LookLength { get; set; }
        public int BytesEnd { get; set; }
        public int ThingsEnd { get; set; }
    }

    private readonly record struct Corner(Vector2 Pixel, float Depth, Vector2 Uv, Color32 Color)
    {
        public bool LooksLike(in Corner other, float unseenMove) =>
            Vector2.DistanceSquared(Pixel, other.Pixel) <= unseenMove * unseenMove
            && MathF.Abs(Depth - other.Depth) < 1e-4f
            && MathF.Abs(Uv.X - other.Uv.X) <= UnseenUv
            && MathF.Abs(Uv.Y - other.Uv.Y) <= UnseenUv
            && Math.Abs(Color.R - other.Color.R) <= UnseenShade
            && Math.Abs(Color.G - other.Color.G) <= UnseenShade
            && Math.Abs(Color.B - other.Color.B) <= UnseenShade
            && Math.Abs(Color.A - other.Color.A) <= UnseenShade;
    }
}
