namespace Rumblo.Lab.FluidTap;

/// <summary>Shows the hand on every visit, until the child has once done what it shows.</summary>
public sealed class HandTutorial : Component
{
    public required string settingKey { get; init; }
    public required HandTutorialHandler handTutorialHandler { get; init; }

    private bool _isTutorialShown;

    protected override void OnFirstFrame()
    {
        _isTutorialShown = StoredSettings.GetInt(settingKey) == 1;
        if (!_isTutorialShown)
            handTutorialHandler.PlayNextTutorial();
    }

    public void TutorialCompleted()
    {
        if (_isTutorialShown)
            return;

        _isTutorialShown = true;
        StoredSettings.Set(settingKey, 1);
        StoredSettings.Save();
        handTutorialHandler.HideTutorial();
    }
}
