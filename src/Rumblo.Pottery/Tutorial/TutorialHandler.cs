using Rumblo.Shell.Sounds;

namespace Rumblo.Pottery.Tutorial;

/// <summary>
/// Two hint hands. One slides over the pot until it has been shaped; the other taps the rotate button, then the
/// colours, until each has been used.
/// </summary>
public sealed class TutorialHandler : SingletonComponent<TutorialHandler>
{
    public const string Pottery_Tutorial_Done = "pottery_tutorial_done";
    public const string TapState = "hand_tut";

    /// <summary>The tutorial is done or not.</summary>
    public static IReadOnlyDictionary<string, SettingRange> Ranges { get; } =
        new Dictionary<string, SettingRange> { [Pottery_Tutorial_Done] = SettingRange.Switch };

    private const float GlideSeconds = 0.5f;

    public required Box hand { get; init; }
    public required Animator hand_tap { get; init; }
    public required Box rotate_btn { get; init; }

    /// <summary>Where the tapping hand goes for the colours; anchored like that hand.</summary>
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
        Hand_Tap.Transform.Position = rotate_btn.Transform.Position;
        if (StoredSettingsHandler.GetBool(Pottery_Tutorial_Done))
            (tutorial_done, hand.Object.Active, hand_tap.Object.Active) = (true, false, false);
        if (!PotShaped)
            hand.MoveXTo(hand.AnchoredPosition.X - 100, 1).Ease(Ease.InOutSine).Forever(LoopStyle.YoYo);
        if (!RotateBtn_clicked)
            hand_tap.Play(TapState);
    }

    protected override void Update()
    {
        if (PotShaped)
            hand.Object.Active = false;
        if (!RotateBtn_clicked)
            return;

        // The first frame of an eased glide, over and over: quick at first, and gentle on arrival.
        var left = 1 - Scalar.Clamp01(Time.Delta / GlideSeconds);
        Hand_Tap.AnchoredPosition = Vector2.Lerp(color_pos.AnchoredPosition, Hand_Tap.AnchoredPosition, left * left);
        if (color_selected)
            SetHandTapState(false);
    }
}
