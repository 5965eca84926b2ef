using Rumblo.Shell.Sounds;

namespace Rumblo.Pottery.Tutorial;

/// <summary>
/// Two hint hands. One slides over the pot until it has been shaped; the other taps the colours after the bake until
/// one is chosen. It never points at the rotate button: that one only stops the wheel, and looks like a pause.
/// </summary>
public sealed class TutorialHandler : SingletonComponent<TutorialHandler>
{
    public const string Pottery_Tutorial_Done = "pottery_tutorial_done";
    public const string TapState = "hand_tut";

    /// <summary>The tutorial is done or not.</summary>
    public static IReadOnlyDictionary<string, SettingRange> Ranges { get; } =
        new Dictionary<string, SettingRange> { [Pottery_Tutorial_Done] = SettingRange.Switch };

    public required Box hand { get; init; }
    public required Animator hand_tap { get; init; }

    /// <summary>Where the tapping hand taps the colours; anchored like that hand.</summary>
    public required Box color_pos { get; init; }

    public bool PotShaped { get; set; }
    public bool RotateBtn_clicked { get; set; }
    public bool color_selected { get; set; }
    public bool tutorial_done { get; private set; }

    public Box Hand_Tap => hand_tap.Transform.Box;

    /// <summary>A child who starts a pot again has no more need of hands.</summary>
    public void ResetTutorial() => PotShaped = RotateBtn_clicked = color_selected = tutorial_done = true;

    public void SetHandTapState(bool shown) => hand_tap.Object.Active = shown;

    protected override void OnFirstFrame()
    {
        Hand_Tap.AnchoredPosition = color_pos.AnchoredPosition;
        if (StoredSettingsHandler.GetBool(Pottery_Tutorial_Done))
            (tutorial_done, hand.Object.Active, hand_tap.Object.Active) = (true, false, false);
        if (!PotShaped)
            hand.MoveXTo(hand.AnchoredPosition.X - 100, 1).Ease(Ease.InOutSine).Forever(LoopStyle.YoYo);
        if (!color_selected)
            hand_tap.Play(TapState);
    }

    protected override void Update()
    {
        if (PotShaped)
            hand.Object.Active = false;
        if (color_selected)
            SetHandTapState(false);
    }
}
