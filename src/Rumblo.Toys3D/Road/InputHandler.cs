namespace Rumblo.Toys3D.Road;

/// <summary>Gives a new touch a free drawing slot, while no other slot is being drawn in.</summary>
public sealed class InputHandler : Component
{
    /// <summary>How many roads, with their cars, can be on the ground at once.</summary>
    public required int _maxLines { get; init; }

    public required Template _lineGeneratorTemplate { get; init; }

    /// <summary>Only touches on it draw.</summary>
    public required Collider3D _groundCollider { get; init; }

    public IReadOnlyList<LineGenerator> LineGenerators => _lineGenerators;

    private readonly List<LineGenerator> _lineGenerators = [];

    protected override void OnFirstFrame()
    {
        for (var i = 0; i < _maxLines; i++)
        {
            var slot = _lineGeneratorTemplate.Instantiate(Object);
            slot.Active = false;
            _lineGenerators.Add(slot.Require<LineGenerator>());
        }
    }

    protected override void Update()
    {
        if (Touches.First is not { Began: true } || _lineGenerators.Any(slot => slot.GeneratingLine))
            return;
        if (_lineGenerators.FirstOrDefault(slot => !slot.IsActive) is not { } free)
            return;
        free.Init(_groundCollider);
        free.Object.Active = true;
    }
}
