using System.Diagnostics.CodeAnalysis;
using Rumblo.Toys3D.Farms;

namespace Rumblo.Toys3D.SortingTrain;

/// <summary>One cart of a train: it takes pieces of its own colour only, section by section.</summary>
public sealed class Container
{
    /// <summary>Its children are the bases of the sections.</summary>
    public required Transform SectionParent { get; init; }

    /// <summary>The cart's body, which takes the look of its colour.</summary>
    public required Transform Cart { get; init; }

    public int StackingLimit { get; init; } = 3;

    private List<Sections> _sections = [];
    private int _sectionIndex;
    private string? _classificationCode;
    private bool _isFull;

    public int Capacity => StackingLimit * _sections.Count;

    public string? GetClassificationCode() => _classificationCode;

    public void SetClassificationCode(string code) => _classificationCode = code;

    public bool IsFull() => _isFull;

    public void SetFull(bool full) => _isFull = full;

    public List<Sections> GetSections() => _sections;

    public int GetSectionIndex() => _sectionIndex;

    public void SetSectionIndex(int index) => _sectionIndex = index;

    /// <summary>Makes a section of each child of <see cref="SectionParent"/>, in child order.</summary>
    [SuppressMessage("Naming", "IDE1006", Justification = "Known by this name")]
    public void setupSections()
    {
        if (SectionParent is null)
        {
            Log.ToConsole("SectionParent not assgined");
            return;
        }
        _sections = [.. SectionParent.Object.Children.Select(child => new Sections { Point = child.Transform })];
    }
}

/// <summary>One stacking slot of a container.</summary>
public sealed class Sections
{
    public Stack<Transform> CollectedItems { get; set; } = new();

    /// <summary>The base on which the section's pieces pile up.</summary>
    public required Transform Point { get; init; }
}

/// <summary>The look of a cart for a colour.</summary>
public sealed record ContainerSetups(string ClassificationCode, Mesh Mesh, IReadOnlyList<MeshMaterial> Materials);

/// <summary>A cart's look, found by its colour.</summary>
public sealed record ContainerDictionary(Mesh Mesh, IReadOnlyList<MeshMaterial> Materials);
