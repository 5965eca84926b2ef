namespace Rumblo.Lab.Screen;

/// <summary>The mode of the open page, for everything in the scene that asks.</summary>
public sealed class CategoryDataHolder : Component
{
    private static CategoryDataHolder? _instance;

    public static CategoryDataHolder Instance =>
        _instance ?? throw new InvalidOperationException("The lab is not open.");

    public AvailableCategories ActiveCategory { get; private set; }

    protected override void OnCreated()
    {
        ActiveCategory = DataManager.current_category;
        _instance = _instance.IfAlive() ?? this;
    }
}
