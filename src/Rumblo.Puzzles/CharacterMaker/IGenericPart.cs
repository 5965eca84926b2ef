namespace Rumblo.Puzzles.CharacterMaker;

/// <summary>One part of a character that the child chooses, such as its head, from a list of options.</summary>
public interface IGenericPart
{
    /// <summary>The stored setting that holds the chosen option.</summary>
    string PartKey { get; }
    Sound? SwitchSound { get; }
    ParticleEmitter? SwitchParticles { get; }
    EventList OnPartSwitchEvent { get; }
    CategoryItemGenericCreator? CategoryButtonReference { get; set; }

    /// <summary>The category button shows the chosen option's icon in place of <see cref="StaticCategoryIcon"/>.</summary>
    bool ShowDynamicCategoryIcon { get; }
    Sprite? StaticCategoryIcon { get; }

    int GetPartCount();
    IPartOption GetPartOption(int index);
    void UpdatePart(int index);

    /// <summary>
    /// The stored choice, or 0 where none is stored or the stored one is not an option (fewer options than once,
    /// or a damaged setting).
    /// </summary>
    int StoredChoice() =>
        StoredSettings.GetInt(PartKey) is var index && index >= 0 && index < GetPartCount() ? index : 0;
}

public interface IPartOption
{
    Sprite PartIcon { get; }
}
