namespace Rumblo.Shell.Sounds;

/// <summary>The shell's sounds. Each is the score of its name in content/sounds/common.</summary>
public enum CommonSound
{
    MainAppBgMusic,
    PlayButtonClick,
    ButtonClick,
    RightFeedback,
    WrongFeedback,
    ItemPick,
    InGameBGMusic,
    Error,
    PencilPick,
    ParentalNumClick,
    Transition,
    SelectionPanelTouch,
    Camera,
}
