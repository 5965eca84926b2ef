namespace Rumblo.Shell.Localization;

/// <summary>For translators: lists the main table's keys, and shows the chosen one in every language.</summary>
public sealed class LocalizationTest : Component
{
    /// <summary>Adds a key to the list. It gets the key, and what choosing it does.</summary>
    public required Action<string, Action> AddOption { get; init; }

    /// <summary>One row, with two labels: the language's name and its text.</summary>
    public required Template LocalizedTextTemplate { get; init; }

    public required SceneObject Rows { get; init; }

    private readonly List<(string Language, Label Text)> _rows = [];
    private List<string> _keys = [];

    protected override void OnFirstFrame()
    {
        _keys = [.. StringTables.Get(LocalizationManager.MainTable, StringTables.English).Keys];
        foreach (var (i, key) in _keys.Index())
            AddOption(key, () => OnValueChange(i));

        foreach (var language in StringTables.Languages)
        {
            var labels = LocalizedTextTemplate.Instantiate(Rows).GetAllInChildren<Label>();
            labels[0].Text = StringTables.NameOf(language) + ": ";
            _rows.Add((language, labels[1]));
        }
        if (_keys.Count > 0)
            OnValueChange(0);
    }

    /// <summary>A language that lacks the key shows nothing.</summary>
    public void OnValueChange(int value)
    {
        foreach (var (language, label) in _rows)
            label.Text = StringTables.Get(LocalizationManager.MainTable, language).GetValueOrDefault(_keys[value], "");
    }
}
