/*
 * Keeps the snow switch in StoredSettings and raises onSnowEnabled or onSnowDisabled after each
 * store, and once on the first frame. The stored number is the only state, so IsSnowing can be
 * read without an instance. Attach ties a button to ToggleSnow, which flips its picture as the
 * setting changes.
 */
namespace Rumblo.Shell.Snow;

/// <summary>The switch for the snow, which is remembered. It lasts the run, and gets its button when a panel is built.</summary>
public sealed class ChristmasSnowHandler : SingletonComponent<ChristmasSnowHandler>
{
    public const string SnowPrefsKey = "SnowEnabled";
    private const float FlipSeconds = 0.2f;

    /// <summary>The snow is off or on.</summary>
    public static IReadOnlyDictionary<string, SettingRange> Ranges { get; } =
        new Dictionary<string, SettingRange> { [SnowPrefsKey] = SettingRange.Switch };

    public required Sprite snowEnabledSprite { get; init; }
    public required Sprite snowDisabledSprite { get; init; }

    public EventList onSnowEnabled { get; } = new();
    public EventList onSnowDisabled { get; } = new();

    private Image? _snowButtonImage;

    public static bool IsSnowing => StoredSettings.GetInt(SnowPrefsKey) != 0;

    protected override void OnFirstFrame() => Announce();

    /// <summary>
    /// Only the button attached last is flipped and redrawn, since a single image is kept.
    /// </summary>
    public void Attach(Button snowButton)
    {
        _snowButtonImage = snowButton.Object.Require<Image>();
        ShowState();
        snowButton.OnClicked.Add(ToggleSnow);
    }

    public void ToggleSnow()
    {
        // The picture is swapped at 90 degrees, where the button is edge-on and the change cannot
        // be seen. With no button attached, Turn gives null and only the setting changes.
        Turn(90)
            ?.Then(() =>
            {
                ShowState();
                Turn(0);
            });
        // Runs while the button is still turning, so ShowState finds the new setting when the
        // first half ends.
        Store(!IsSnowing);
    }

    public void EnableSnow() => Store(true);

    public void DisableSnow() => Store(false);

    private Tween? Turn(float degrees) =>
        _snowButtonImage?.Transform.RotateTo(new Vector3(0, degrees, 0), FlipSeconds).Ease(Ease.Linear).InRealTime();

    private void ShowState() => _snowButtonImage?.Sprite = IsSnowing ? snowEnabledSprite : snowDisabledSprite;

    private void Store(bool snowing)
    {
        StoredSettings.Set(SnowPrefsKey, snowing ? 1 : 0);
        StoredSettings.Save();
        Announce();
    }

    private void Announce() => (IsSnowing ? onSnowEnabled : onSnowDisabled).Raise();
}
