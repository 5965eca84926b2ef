/*
 * Copies DataManager.current_category once, on creation, so readers of Instance keep getting the
 * mode the scene was opened with.
 */
namespace Rumblo.Lab.Screen;

/// <summary>The mode of the open page, for everything in the scene that asks.</summary>
public sealed class CategoryDataHolder : Component
{
    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    public static CategoryDataHolder Instance =>
        Ours.Instance ?? throw new InvalidOperationException("The lab is not open.");

    public AvailableCategories ActiveCategory { get; private set; }

    protected override void OnCreated()
    {
        ActiveCategory = DataManager.current_category;
        // The first holder keeps the place while it lives; a later one takes over only after that.
        Ours.Instance = Ours.Instance.IfAlive() ?? this;
    }

    private sealed class PerRun
    {
        public CategoryDataHolder? Instance;
    }
}
