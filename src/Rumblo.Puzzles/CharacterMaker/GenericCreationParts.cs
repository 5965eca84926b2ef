namespace Rumblo.Puzzles.CharacterMaker;

/// <summary>What the three kinds of part share: their settings, and the list of options.</summary>
public abstract class GenericCreationPart<TOption> : Component, IGenericPart
    where TOption : IPartOption
{
    public required string PartKey { get; init; }
    public Sound? SwitchSound { get; init; }
    public ParticleEmitter? SwitchParticles { get; init; }
    public EventList OnPartSwitchEvent { get; } = new();
    public CategoryItemGenericCreator? CategoryButtonReference { get; set; }
    public bool ShowDynamicCategoryIcon { get; init; }
    public Sprite? StaticCategoryIcon { get; init; }

    public required TOption[] _partOptions { get; init; }

    public int GetPartCount() => _partOptions.Length;

    public IPartOption GetPartOption(int index) => _partOptions[index];

    public abstract void UpdatePart(int index);
}

/// <summary>Options that are whole objects: the chosen one's are on, every other's off.</summary>
public sealed class GenericCreationPart_Object : GenericCreationPart<GenericCreationPart_Object.PartOption>
{
    public sealed record PartOption(Sprite PartIcon, SceneObject[] Parts) : IPartOption;

    public override void UpdatePart(int index)
    {
        foreach (var option in _partOptions)
        foreach (var part in option.Parts)
            part.Active = false;
        foreach (var part in _partOptions[index].Parts)
            part.Active = true;
    }
}

/// <summary>Options that are sprites, one for each renderer of the part.</summary>
public sealed class GenericCreationPart_Sprite : GenericCreationPart<GenericCreationPart_Sprite.PartOption>
{
    public sealed record PartOption(Sprite PartIcon, Sprite[] Parts) : IPartOption;

    public required SpriteRenderer[] _partRenderers { get; init; }

    public override void UpdatePart(int index)
    {
        foreach (var (j, renderer) in _partRenderers.Index())
            renderer.Sprite = _partOptions[index].Parts[j];
    }
}

/// <summary>Options that are sprites for several groups of renderers alike, such as two eyes.</summary>
public sealed class GenericCreationPart_SpriteMultiple
    : GenericCreationPart<GenericCreationPart_SpriteMultiple.PartOption>
{
    public sealed record PartOption(Sprite PartIcon, Sprite[] Sprites) : IPartOption;

    public sealed record SpriteGroup(SpriteRenderer[] SpriteRenderers);

    public required SpriteGroup[] _spriteGroups { get; init; }

    public override void UpdatePart(int index)
    {
        foreach (var group in _spriteGroups)
        foreach (var (j, renderer) in group.SpriteRenderers.Index())
            renderer.Sprite = _partOptions[index].Sprites[j];
    }
}
