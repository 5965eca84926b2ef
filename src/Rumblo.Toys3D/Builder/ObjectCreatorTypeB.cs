namespace Rumblo.Toys3D.Builder;

/// <summary>The model is built in steps: each shows a row of choices, a tap puts one on, and the next button moves on.</summary>
public sealed class ObjectCreatorTypeB : Component
{
    public required SceneObject _nextButton { get; init; }
    public required PartInfoGroup[] _partInfoGroups { get; init; }

    public EventList OnGameComplete { get; } = new();
    public EventList OnChosen { get; } = new();

    public int Step => _groupIndex;
    public IReadOnlyList<SceneObject> ActiveParts => _activeParts;

    private readonly List<SceneObject> _activeParts = [];
    private int _groupIndex = -1;

    public void Initialize() => ShowNextParts();

    public void ShowNextParts()
    {
        // The next button stays on show after the last step, and taps on it then change nothing.
        if (_groupIndex >= _partInfoGroups.Length)
            return;

        if (_groupIndex >= 0)
            foreach (var copy in _activeParts)
                copy.Transform.ScaleTo(0, seconds: 0.5f).Ease(Ease.InBack).Then(() => copy.Active = false);
        _activeParts.Clear();
        if (++_groupIndex == _partInfoGroups.Length)
        {
            OnGameComplete.Raise();
            return;
        }

        var group = _partInfoGroups[_groupIndex];
        foreach (var info in group.PartInfos)
        {
            var copy = info.Part.Copy(Object);
            (copy.Transform.LocalPosition, copy.Transform.LocalAngles) = (info.Position, info.Rotation);
            copy.Active = true;
            copy.Transform.Scale = Vector3.Zero;
            copy.Transform.ScaleTo(info.Scale, seconds: 0.5f).Ease(Ease.OutBack).Delay(_groupIndex == 0 ? 0 : 1);
            copy.Get<BoxCollider3D>()?.Enabled = true;
            var dragged = copy.Get<DraggedChoice>();
            copy.GetOrAddComponent<ClickHandler>()
                .ClickEvent.Add(() =>
                {
                    if (dragged is not { WasDragged: true })
                        Choose(group, info);
                });
            dragged?.OnDropped.Add(() => Choose(group, info));
            _activeParts.Add(copy);
        }
    }

    private void Choose(PartInfoGroup group, PartInfo chosen)
    {
        group.PlaceholderPart?.Active = false;
        foreach (var info in group.PartInfos)
            info.Part.Active = false;
        chosen.Part.Active = true;
        _nextButton.Active = true;
        OnChosen.Raise();
    }

    public sealed record PartInfoGroup(SceneObject? PlaceholderPart, PartInfo[] PartInfos);

    /// <param name="Part">The choice on the model, hidden until it is chosen.</param>
    /// <param name="Position">Where its copy waits in the row, in this object's space.</param>
    public sealed record PartInfo(SceneObject Part, Vector3 Position, Vector3 Rotation, Vector3 Scale);
}
