/*
 * Swaps variants on a model from a sliding panel. A category click slides the panel out, changes
 * its row and slides it back; a variant click then shows one part of the selected category and
 * hides the others. A category's number indexes both _subPanels and _partInfos, so the two must
 * keep the same order.
 */
namespace Rumblo.Toys3D.Builder;

/// <summary>A panel of categories, each sliding out its own row of variants; once each has had a choice, the finish button shows.</summary>
public sealed class ObjectCreatorTypeC : Component
{
    public required Box _subPanelRectTransform { get; init; }
    public Vector3 _subPanelInPos { get; init; } = new(-180, 0, 0);
    public Vector3 _subPanelOutPos { get; init; } = Vector3.Zero;
    public required SceneObject _finishButton { get; init; }
    public required SceneObject[] _subPanels { get; init; }
    public required PartInfo[] _partInfos { get; init; }

    public EventList OnChosen { get; } = new();

    private readonly HashSet<int> _partsSelected = [];
    private int _selectedSubPanel;

    public void OnMainPanelButtonClick(int category)
    {
        // The slide out takes 0.5 seconds, the rows change at 0.5, and the slide in starts at 0.6.
        // Until the change _selectedSubPanel keeps its old value, so a tap on the departing row
        // still goes to its own category.
        SubPanelOut(0);
        this.Invoke(
            () =>
            {
                _subPanels[_selectedSubPanel].Active = false;
                _subPanels[category].Active = true;
                _selectedSubPanel = category;
            },
            0.5f
        );
        SubPanelIn(0.6f);
    }

    public void OnSubPanelButtonClick(int variant)
    {
        // A set, so trying several variants in one category counts once towards the finish button.
        _partsSelected.Add(_selectedSubPanel);
        if (_partsSelected.Count == _subPanels.Length)
            _finishButton.Active = true;
        var info = _partInfos[_selectedSubPanel];
        if (info.PlaceholderPart is { Active: true } placeholder)
            placeholder.Active = false;
        foreach (var part in info.Parts)
            part.Active = false;
        info.Parts[variant].Active = true;
        OnChosen.Raise();
    }

    public void SubPanelIn(float delay) => Slide(_subPanelInPos, delay);

    public void SubPanelOut(float delay) => Slide(_subPanelOutPos, delay);

    protected override void OnFirstFrame()
    {
        // With no placeholder to replace, the model is complete from the start, so finishing needs
        // no choice.
        if (_partInfos.All(static info => info.PlaceholderPart is null))
            _finishButton.Active = true;
    }

    private void Slide(Vector3 to, float delay) =>
        _subPanelRectTransform.MoveTo(new Vector2(to.X, to.Y), 0.5f).Delay(delay);

    public sealed record PartInfo(SceneObject? PlaceholderPart, SceneObject[] Parts);
}
