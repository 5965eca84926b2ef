using Rumblo.Shell.Sounds;

namespace Rumblo.Pottery.Menus;

/// <summary>The level's name, typed on a pad of digits, since a level is named by its number.</summary>
public sealed class LevelNameField : Component
{
    public const int LongestName = 4;

    public required Label display { get; init; }

    public string text
    {
        get;
        set
        {
            field = value;
            display.Text = value;
        }
    } = "";

    public void Type(char digit)
    {
        PluginManager.Instance.PlaySound(CommonSound.ButtonClick);
        if (text.Length < LongestName)
            text += digit;
    }

    public void Erase()
    {
        PluginManager.Instance.PlaySound(CommonSound.ButtonClick);
        if (text.Length > 0)
            text = text[..^1];
    }
}
