namespace Rumblo.Puzzles.VialPouring;

/// <summary>Watches the vials, and reports when every colour has come together in a vial of its own.</summary>
public sealed class VialShelf : Component
{
    public required IReadOnlyList<Vial> Vials { get; init; }

    public EventList OnSorted { get; } = new();

    public bool IsSorted => Vials.All(vial => vial.VialData.Count == 0 || IsFinished(vial));

    /// <summary>A pour that can be made now, for the hand to show, from a vial whose colour is not yet all its own.</summary>
    public (Vial From, Vial To)? NextMove =>
        (
            from source in Vials
            where source.TopLayer is not null && !IsFinished(source)
            from target in Vials
            where target != source && !source.IsBusy && !target.IsBusy && target.HasRoomFor(source.TopLayer!)
            select ((Vial, Vial)?)(source, target)
        ).FirstOrDefault();

    /// <summary>It holds one colour, and that colour is nowhere else.</summary>
    private bool IsFinished(Vial vial) =>
        vial.VialData.Count == 1
        && !Vials.Any(other =>
            other != vial && other.VialData.Any(layer => Vial.AreColorsEqual(layer.Color, vial.VialData[0].Color))
        );

    protected override void OnFirstFrame()
    {
        foreach (var vial in Vials)
            vial.OnPourFinished.Add(() =>
            {
                if (IsSorted)
                    OnSorted.Raise();
            });
    }
}
