namespace Rumblo.Puzzles.CharacterMaker;

/// <summary>
/// Builds a button for each part of the character and, for the part that is open, one for each of its options. A
/// chosen option shows at once and is stored, so that the character looks the same the next time.
/// </summary>
public sealed class GenericCreator : Component
{
    /// <summary>Off, the stored choices are only put on the character, and no buttons are made.</summary>
    public bool _inputData { get; init; } = true;

    public required Transform _categoryOptionsParentTransform { get; init; }
    public required Transform _partOptionsParentTransform { get; init; }
    public required Template _categoryItemTemplate { get; init; }
    public required Template _creationPartTemplate { get; init; }
    public Sound? _categorySelectSound { get; init; }

    public EventList OnPartsLoaded { get; } = new();

    /// <summary>Raised when a category button is tapped, before it opens.</summary>
    public EventList OnCategoryChanged { get; } = new();

    /// <summary>Raised when an option button is tapped, before the option is put on.</summary>
    public EventList OnPartChanged { get; } = new();

    public IReadOnlyList<IGenericPart> _allCategories { get; private set; } = [];

    public void LoadPartData(IGenericPart part) => part.UpdatePart(part.StoredChoice());

    public void SetCategoryIcon(IGenericPart part, CategoryItemGenericCreator button) =>
        button.SetIcon(
            part.ShowDynamicCategoryIcon ? part.GetPartOption(part.StoredChoice()).PartIcon : part.StaticCategoryIcon
        );

    public void UpdateLoadedParts(IGenericPart part)
    {
        DestroyPartOptions();
        var selected = part.StoredChoice();
        for (var index = 0; index < part.GetPartCount(); index++)
        {
            var button = _creationPartTemplate
                .Instantiate(_partOptionsParentTransform.Object)
                .Require<PartItemGenericCreator>();
            button.SetIcon(part.GetPartOption(index).PartIcon);
            OnPartChanged.Add(button.DeSelectPart);
            var chosen = index;
            button.Button.OnClicked.Add(() => ChooseOption(part, chosen, button));
            if (index == selected)
                button.SelectPart();
        }
    }

    public void DestroyPartOptions() => DestroyChildren(_partOptionsParentTransform);

    public void DestroyCategories() => DestroyChildren(_categoryOptionsParentTransform);

    protected override void OnCreated()
    {
        _allCategories = Object.GetAllInChildren<IGenericPart>(includeInactive: true);
        if (_inputData)
        {
            DestroyCategories();
            DestroyPartOptions();
        }
    }

    protected override void OnFirstFrame()
    {
        foreach (var (i, part) in _allCategories.Index())
        {
            LoadPartData(part);
            if (!_inputData)
                continue;

            var button = _categoryItemTemplate
                .Instantiate(_categoryOptionsParentTransform.Object)
                .Require<CategoryItemGenericCreator>();
            part.CategoryButtonReference = button;
            SetCategoryIcon(part, button);
            button.UniqueID = part.PartKey;
            OnCategoryChanged.Add(button.DeSelectCategory);
            button.Button.OnClicked.Add(() => OpenCategory(part, button));
            if (i == 0)
                OpenCategory(part, button);
        }

        // A category's option buttons go with it, and must not hear the taps on the next one's.
        OnCategoryChanged.Add(OnPartChanged.Clear);
        OnPartsLoaded.Raise();
    }

    private void OpenCategory(IGenericPart part, CategoryItemGenericCreator button)
    {
        OnCategoryChanged.Raise();
        button.SelectCategory();
        Play(_categorySelectSound);
        UpdateLoadedParts(part);
    }

    private void ChooseOption(IGenericPart part, int index, PartItemGenericCreator button)
    {
        OnPartChanged.Raise();
        part.UpdatePart(index);
        button.SelectPart();
        StoredSettings.Set(part.PartKey, index);
        StoredSettings.Save();
        part.OnPartSwitchEvent.Raise();
        if (part.CategoryButtonReference is { } category)
            SetCategoryIcon(part, category);
        Play(part.SwitchSound);
        part.SwitchParticles?.Play();
    }

    private void Play(Sound? sound)
    {
        if (sound is not null)
            Object.GetInParents<MiniGameAudioHandler>()?.PlaySound(sound);
    }

    private static void DestroyChildren(Transform parent)
    {
        foreach (var child in parent.Object.Children)
            child.Destroy();
    }
}
