/*
 * Moves one ring of a pot's profile and lets its neighbours follow, changing the caller's radius
 * array in place. Apply sets the pulled ring first, because SpreadUp and SpreadDown then measure
 * the others against it through Follow. Both walk outwards from that ring with a falling weight
 * and stop early at a ring that Follow refuses.
 */
namespace Rumblo.Pottery.Clay;

/// <summary>How pulling one ring in or out takes the rings around it along.</summary>
public readonly struct ClayPull
{
    private const float SmallestPull = 0.01f;
    private const float SmallestChange = 0.005f;
    private const int Reach = 10;

    private readonly float[] _radius;
    private readonly int _ring;
    private readonly float _delta;

    private ClayPull(float[] radius, int ring, float delta) => (_radius, _ring, _delta) = (radius, ring, delta);

    /// <returns>Whether the pull was strong enough to change anything.</returns>
    public static bool Apply(float[] radius, int ring, float delta)
    {
        var pulled = RingProfile.ClampRadius(RingProfile.Rounded(radius[ring] + delta));
        if (MathF.Abs(delta) < SmallestPull || MathF.Abs(radius[ring] - pulled) < SmallestChange)
            return false;

        radius[ring] = pulled;
        var pull = new ClayPull(radius, ring, delta);
        pull.SpreadUp();
        pull.SpreadDown();
        return true;
    }

    private void SpreadUp()
    {
        var rim = _radius.Length - 1;
        // Counts the rings directly above that narrow one after another; each shortens the upward
        // reach by one.
        var tapering = 0;
        while (_ring + tapering < rim && _radius[_ring + tapering + 1] < _radius[_ring + tapering])
            tapering++;

        var top = Math.Min(rim, _ring + Reach - tapering);
        if (top == rim - 1)
            top = rim;

        // For ring 20 with 3 tapering rings and a distant rim, top is 27: ring 21 gets weight 8
        // and ring 28 weight 1. The rim itself copies the ring beneath it.
        for (var below = _ring; below <= top && below < rim; below++)
        {
            if (below + 1 == rim)
                _radius[rim] = _radius[below];
            else if (!Follow(below + 1, weight: top - below + 1))
                return;
        }
    }

    private void SpreadDown()
    {
        // For ring 20, low is 10, so ring 19 gets weight 10 and ring 10 weight 1. Near the base
        // low becomes 0, and ring 0 copies ring 1.
        var low = _ring - Reach > 1 ? _ring - Reach : 0;
        for (var above = _ring; above >= Math.Max(1, low); above--)
        {
            if (above == 1)
                _radius[0] = _radius[1];
            else if (!Follow(above - 1, weight: above - low))
                return;
        }
    }

    /// <returns>False for a ring that is past the pulled one already; the spread ends there.</returns>
    private bool Follow(int neighbour, int weight)
    {
        var (own, pulled) = (_radius[neighbour], _radius[_ring]);
        if (_delta < 0 ? own < pulled : own > pulled)
            return false;

        // The square makes the pull fade quickly: before rounding, a delta of 0.02 moves a ring by
        // 0.04 at weight 10 but by 0.01 at weight 5. It also loses the sign, so the direction is
        // chosen again below.
        var change = RingProfile.Rounded(_delta * weight * (_delta * weight));
        if (change != 0)
            _radius[neighbour] = RingProfile.ClampRadius(_delta < 0 ? own - change : MathF.Min(own + change, pulled));
        return true;
    }
}
