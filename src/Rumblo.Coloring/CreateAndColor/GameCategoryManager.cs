/*
 * Runs a dress-up visit as a switch between two modes, customising and colouring. On the first
 * frame it looks up the configuration, loads the character's template, puts an instance under
 * characterParent and has the UIManager build the options for it. From then on StartColoring and
 * ChangeDress flip _isCustomizing, each settling the colouring copy first and playing the
 * transition after. Either does nothing when the configuration is absent or forbids its mode, or
 * when that mode is already on.
 */
using Rumblo.Coloring.Characters;
using Rumblo.Shell;
using Rumblo.Shell.Pages;
using Rumblo.Shell.Sounds;

namespace Rumblo.Coloring.CreateAndColor;

/// <summary>Customise a character by a configuration's options, then colour it. It is the same one whatever page was chosen.</summary>
public sealed class GameCategoryManager : Component
{
    private const string CharacterName = "DressUpAndColor_1";
    private const float CharacterScale = 0.6f;

    private bool _isCustomizing = true;
    private GameCategoryConfig? _currentConfig;
    private SceneObject? _currentCharacterInstance;

    public required CharacterDesk Desk { get; init; }
    public required GameCategoryRegistry registry { get; init; }
    public required SceneObject characterParent { get; init; }
    public required UIManager uiManager { get; init; }
    public required ColoringManager coloringManager { get; init; }

    /// <summary>How long the curtain stays down before the character is loaded.</summary>
    public float LoadDelay { get; init; } = 2;

    public void StartColoring()
    {
        // The pattern fails on a null configuration too, and without an instance, as during
        // loading, there is no character to copy.
        if (_currentConfig is not { enableColoring: true } || !_isCustomizing || _currentCharacterInstance is null)
            return;
        coloringManager.SetupColoring(_currentCharacterInstance, "Folder_Name", "Game_Name");
        Switch(customizing: false);
    }

    public void ChangeDress()
    {
        if (_currentConfig is not { enableCustomization: true } || _isCustomizing)
            return;
        // Drops the copy, so the next StartColoring makes a new one from the character instead of
        // reusing this one.
        coloringManager.ClearSavedState();
        Switch(customizing: true);
    }

    public void OnBack() => Desk.Visit.Leave();

    protected override void OnFirstFrame() =>
        Desk.Visit.Load(LoadCategory(CharacterName), Desk.Photo.Banner.ShowBannerAd);

    private IEnumerator<Wait> LoadCategory(string templateName)
    {
        if ((_currentConfig = registry.GetCategory(Category.DressUpAndColor)) is not { } config)
        {
            Desk.Visit.Abandon("Category not found!");
            yield break;
        }

        yield return Wait.Seconds(LoadDelay);
        yield return Wait.For(Desk.LoadTemplate(templateName, template => config.characterTemplate = template));
        _currentCharacterInstance = config.characterTemplate?.Instantiate(characterParent);
        // A template that is still null leaves the instance null, so that case ends here together
        // with a character that has no CustomizationManager.
        if (_currentCharacterInstance?.Get<CustomizationManager>() is not { } customization)
        {
            Desk.Visit.Abandon("its character can't be customised.");
            yield break;
        }

        _currentCharacterInstance.Transform.Scale = new Vector3(CharacterScale);
        uiManager.BuildOptionUI(config, customization);
    }

    private void Switch(bool customizing)
    {
        _isCustomizing = customizing;
        PluginManager.Instance.PlaySound(CommonSound.ButtonClick);
        uiManager.PlayTransition(customizing);
    }
}
