using Rumblo.Toys3D.Farms;

namespace Rumblo.Toys3D.StackingFarm;

/// <summary>A tractor's cart, loaded section by section. When its last section is full it drives off.</summary>
public sealed class Collector : FarmCollector
{
    public required IReadOnlyList<Sections> Sections { get; init; }

    private int _sectionIndex;

    public override int Capacity => Sections.Sum(section => section.StackingLimit);

    public override void LoadFrom(PlayerHands hands) => AddItem(hands.GetCollectedItems().Pop(), hands);

    /// <summary>Puts one piece, already taken from the hands, on the section being filled.</summary>
    public void AddItem(Transform piece, PlayerHands hands)
    {
        CountRun();
        SoundEffectsManager.Instance?.PlayAudioOnce("CropIntoCart");
        var section = Sections[_sectionIndex];
        Stack(piece, section.Point, section.CollectedItems.Count, hands);
        section.CollectedItems.Push(piece);

        if (section.CollectedItems.Count >= section.StackingLimit)
            _sectionIndex++;
        if (_sectionIndex >= Sections.Count)
            Leave();
    }

    public override void Reset()
    {
        base.Reset();
        _sectionIndex = 0;
        foreach (var section in Sections)
            section.CollectedItems = new Stack<Transform>();
    }
}

/// <summary>One stacking slot of a cart.</summary>
public sealed class Sections
{
    public Stack<Transform> CollectedItems { get; set; } = new();

    /// <summary>The base on which the section's pieces pile up.</summary>
    public required Transform Point { get; init; }

    public int StackingLimit { get; init; } = 4;
}
