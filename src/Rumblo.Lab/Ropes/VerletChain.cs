namespace Rumblo.Lab.Ropes;

/// <summary>Points that fall and keep their distance from one another, with both ends pinned.</summary>
public sealed class VerletChain
{
    private const int Passes = 50;

    private readonly Vector2[] _now;
    private readonly Vector2[] _before;
    private readonly float _spacing;

    /// <summary>It starts at rest, hanging straight down.</summary>
    public VerletChain(Vector2 start, int count, float spacing)
    {
        _now = [.. Enumerable.Range(0, count).Select(i => start - Vector2.UnitY * i * spacing)];
        (_before, _spacing) = ([.. _now], spacing);
    }

    public IReadOnlyList<Vector2> Points => _now;

    public void Step(Vector2 start, Vector2 end)
    {
        // Far stronger than the bodies' gravity, which makes a rope settle at once.
        var fall = -Vector2.UnitY * Time.PhysicsStep;
        for (var i = 1; i < _now.Length; i++)
            (_now[i], _before[i]) = (2 * _now[i] - _before[i] + fall, _now[i]);

        for (var pass = 0; pass < Passes && _now.Length > 0; pass++)
            Constrain(start, end);
    }

    private void Constrain(Vector2 start, Vector2 end)
    {
        (_now[0], _now[^1]) = (start, end);
        for (var i = 0; i < _now.Length - 1; i++)
        {
            var span = _now[i] - _now[i + 1];
            var change = span.Normalized * (span.Length() - _spacing);
            var ownShare = i == 0 ? 0 : 0.5f;
            _now[i] -= change * ownShare;
            _now[i + 1] += change * (1 - ownShare);
        }
    }
}
