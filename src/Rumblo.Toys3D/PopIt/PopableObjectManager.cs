namespace Rumblo.Toys3D.PopIt;

/// <summary>The toy: its sides are played in order, and each turns away once all its bubbles are pushed in.</summary>
public sealed class PopableObjectManager : Component
{
    public required Sides[] _sidesSetup { get; init; }
    public required Transform _mainObject { get; init; }
    public Template[] _poppingVfxs { get; init; } = [];

    public EventList OnAllPoppablePopped { get; } = new();

    public int CurrentSide => _currentSidesIndex;
    public IReadOnlyList<Poppable> AllPoppables => _totalPoppables;

    private readonly List<Poppable> _totalPoppables = [];
    private Quaternion _mainObjectDefaultRotations;
    private int _currentSidesIndex;

    /// <summary>Looks at the side in play, and turns the toy on, or finishes, once it is all pushed in.</summary>
    public void CheackSide()
    {
        if (!IsComplete(_currentSidesIndex))
            return;
        if (_currentSidesIndex < _sidesSetup.Length - 1)
            TurnToNextSide();
        else
            OnAllPoppablePopped.Raise();
    }

    /// <summary>Every bubble springs back, and the toy turns back to its first side.</summary>
    public void Reset(float duration)
    {
        foreach (var poppable in _totalPoppables)
            poppable.Reset(duration);

        // Only the toy's own tweens: the curtain, confetti and hints go on.
        _mainObject.Object.KillTweens();
        foreach (var side in _sidesSetup)
            side.TweenAnimation.Kill();
        _currentSidesIndex = 0;
        StopAllRoutines();
        StartRoutine(TurnBack(duration));
    }

    public void EnableAllPoppings() => _totalPoppables.ForEach(static poppable => poppable.Enabled = true);

    public void DisableAllPoppings() => _totalPoppables.ForEach(static poppable => poppable.Enabled = false);

    public Template? GetRandomPoppingVfx() =>
        _poppingVfxs.Length == 0 ? null : _poppingVfxs[Rng.Range(0, _poppingVfxs.Length)];

    public Template GetPoppingVfxAt(int index) => _poppingVfxs[index];

    protected override void OnFirstFrame()
    {
        foreach (var side in _sidesSetup)
        {
            List<Poppable> poppables = [];
            foreach (var child in side.PoppablesParent.Children)
                if (child.Get<Poppable>() is { } poppable)
                    poppables.Add(poppable);
            side.SetPoppables(poppables);
            side.TweenAnimation.OnComplete.Add(LookAtSideTurnedTo);
            _totalPoppables.AddRange(poppables);
        }
        _mainObjectDefaultRotations = _mainObject.Rotation;
    }

    private bool IsComplete(int side) => _sidesSetup[side].GetPoppables().All(static poppable => poppable.Popped);

    private void TurnToNextSide()
    {
        var turn = _sidesSetup[_currentSidesIndex].TweenAnimation;
        turn.Play();
        _currentSidesIndex++;
    }

    /// <summary>
    /// A bubble can be pushed in on a side before it is in play, and nothing would look at that side again: so once
    /// the toy has turned, the side now in play is looked at.
    /// </summary>
    private void LookAtSideTurnedTo() => CheackSide();

    private IEnumerator<Wait> TurnBack(float duration)
    {
        var from = _mainObject.Rotation;
        for (var elapsed = 0f; elapsed < duration; elapsed += Time.Delta)
        {
            _mainObject.Rotation = Quaternion.Slerp(from, _mainObjectDefaultRotations, elapsed / duration);
            yield return Wait.Frame;
        }
        _mainObject.Rotation = _mainObjectDefaultRotations;
    }

    public sealed class Sides
    {
        private List<Poppable> _poppables = [];

        public required SceneObject PoppablesParent { get; init; }

        /// <summary>Turns the toy away from this side.</summary>
        public required TweenAnimation TweenAnimation { get; init; }

        public List<Poppable> GetPoppables() => _poppables;

        public void SetPoppables(List<Poppable> poppables) => _poppables = poppables;
    }
}
