namespace Rumblo.Toys3D.MemoryBox;

/// <summary>
/// Deals a puzzle: a different object into each box, shown for a while, and one of them in the thought bubble. It
/// deals the first puzzle as it is made, and another whenever it is asked, until the stars are full.
/// </summary>
public sealed class MemoryBoxHandler : Component
{
    public required ThoughtBubble _thoughtBubble { get; init; }

    /// <summary>Keep as many as there are boxes: the bubble draws from them all, the boxes from the first few.</summary>
    public required List<Template> _memoryObjects { get; init; }
    public required List<MemoryBox> _memoryBoxList { get; init; }
    public required StarProgressPanel _progressPanel { get; init; }
    public float MemorizationTime { get; set; } = 4;

    public EventList OnObjectMatched { get; } = new();
    public EventList OnMemorizationStarted { get; } = new();
    public EventList OnMemorizationTimeEnd { get; } = new();

    private Wait _memorization;

    public void AssignRandomMemoryObject()
    {
        if (_progressPanel.CurrentProgress >= _progressPanel.TargetStars)
            return;

        _memoryObjects.Shuffle();
        var bubble = _thoughtBubble.Object;
        RemoveMemoryObjects(bubble);
        var thought = Place(_memoryObjects[Rng.Range(0, _memoryObjects.Count)], bubble);
        thought.Renderer.Enabled = false;
        _thoughtBubble.MemoryObjectReference = thought;

        foreach (var (i, box) in _memoryBoxList.Index())
        {
            RemoveMemoryObjects(box.Object);
            box.BoxMemoryObject = Place(_memoryObjects[i], box.Object);
            box.RevealBox();
        }

        OnMemorizationStarted.Raise();
        StartRoutine(Memorize());
    }

    public void ResetPuzzle(float duration) => this.Invoke(AssignRandomMemoryObject, duration);

    public void ActivateTapOnBoxes(bool isActive)
    {
        foreach (var box in _memoryBoxList)
            box.isTappable = isActive;
    }

    public void MatchThoughtBubbleObject(MemoryBox box)
    {
        if (!box.CheckMemoryBox(_thoughtBubble.MemoryObjectReference))
            return;
        EngineLog.Info(_thoughtBubble.MemoryObjectReference!.ObjectName);
        OnObjectMatched.Raise();
    }

    public void HideBoxContents()
    {
        foreach (var box in _memoryBoxList)
            box.HideBoxContent();
    }

    protected override void OnCreated()
    {
        _memorization = Wait.Seconds(MemorizationTime);
        foreach (var box in _memoryBoxList)
            box.onTap.Add(() => MatchThoughtBubbleObject(box));
        AssignRandomMemoryObject();
    }

    private IEnumerator<Wait> Memorize()
    {
        yield return _memorization;
        OnMemorizationTimeEnd.Raise();
        HideBoxContents();
    }

    private static MemoryObject Place(Template template, SceneObject holder)
    {
        var made = template.Instantiate(holder.Transform.Position, holder);
        made.Transform.Rotation = Quaternion.Identity;
        return made.Require<MemoryObject>();
    }

    private static void RemoveMemoryObjects(SceneObject holder)
    {
        foreach (var child in holder.Children.Where(child => child.Get<MemoryObject>() is not null).ToList())
            child.Destroy();
    }
}
