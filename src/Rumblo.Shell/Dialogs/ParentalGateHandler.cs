/*
 * Collects four digits on its own keypad, works out an age from them, and runs the caller's action
 * after a passing year. ShowParentalGate stores the action and clears the entry; the fourth digit
 * then starts Grant or Deny as a routine. A full entry locks the keys until Reset empties it,
 * which happens after a denial or at the next ShowParentalGate. HideParentalGate stops the
 * routine, and with it a pending action.
 */
using System.Globalization;
using Rumblo.Shell.Look;
using Rumblo.Shell.Navigation;
using Rumblo.Shell.Sounds;
using static Rumblo.Shell.Localization.LocalizationManager;

namespace Rumblo.Shell.Dialogs;

/// <summary>Asks for a year of birth, and lets an action through only for a grown-up's.</summary>
public sealed class ParentalGateHandler : ShellDialog
{
    public const int MinAge = 18;
    public const int MaxAge = 100;

    private const int YearDigits = 4;

    private readonly List<Label> _inputTexts = [];
    private string _entry = "";
    private Routine? _answer;
    private Action? _onAccessGranted;

    public override SystemBackHandler.PopUps Kind => SystemBackHandler.PopUps.ParentalGate;

    /// <summary>A year has been typed, and the gate is still saying yes or no to it.</summary>
    public bool IsAnswering => _answer is { IsRunning: true };

    private bool IsValidating => _entry.Length == YearDigits;

    public void ShowParentalGate(Action? onAccessGranted)
    {
        // An answer still running from an earlier showing would otherwise run the new action, or
        // clear the new entry.
        StopAllRoutines();
        _onAccessGranted = onAccessGranted;
        Reset();
        Open();
    }

    /// <summary>The action does not run.</summary>
    public void HideParentalGate()
    {
        StopAllRoutines();
        PluginManager.Instance.PlaySound(CommonSound.ButtonClick);
        Close();
    }

    public override void Dismiss() => HideParentalGate();

    /// <summary>While the action of a passing answer runs.</summary>
    public bool IsGranting { get; private set; }

    public void OnCorrectAns()
    {
        IsGranting = true;
        // The flag has to drop even when the action throws, or the gate would seem to be granting
        // from then on.
        try
        {
            _onAccessGranted?.Invoke();
        }
        finally
        {
            IsGranting = false;
        }
    }

    protected override void Build(SceneObject panel)
    {
        var card = panel.AddCard(1120, 800);
        card.AddHeading(GetLocalizedText("for-grown-ups", "For grown-ups"), Palette.Blue);
        card.AddCloseButton(HideParentalGate);
        card.AddLabel(
                "Question",
                GetLocalizedText("enter-birth-year", "Please enter your year of birth"),
                48,
                Palette.Ink
            )
            .Place(Anchor.Top, 0, -130, 920, 70);

        for (var i = 0; i < YearDigits; i++)
        {
            var slot = card.AddPanel("Slot", Color.White, 30).Place(Anchor.Top, 150 * i - 225, -270, 130, 150);
            _inputTexts.Add(slot.Object.AddLabel("Digit", "", 96, Color.Black));
        }

        AddKeypad(card.AddBox("Keypad"));
        card.AddImage("Tick", Shapes.Circle(300, Palette.Green, Palette.Ink, 11))
            .Place(Anchor.Bottom, 0, 230)
            .Object.AddImage("Mark", HouseArt.Icon("tick"))
            .Fill(55);
    }

    private void AddKeypad(SceneObject keypad)
    {
        keypad
            .AddRoundButton("Backspace", "backspace", Palette.Orange, OnBackSpacePress, 124)
            .Place(Anchor.Top, 400, -272);
        // Two rows of five: key 1 (i = 0) lies at x = -384, y = 324, and key 0 (i = 9) at x = 384,
        // y = 136.
        foreach (var (i, digit) in "1234567890".Index())
        {
            var key = keypad.AddTextButton(
                $"Key {digit}",
                $"{digit}",
                Palette.Teal,
                () => OnButtonClicked(digit),
                156,
                156
            );
            key.Place(Anchor.Bottom, 192 * (i % 5 - 2), 324 - 188 * (i / 5));
            key.Object.GetInChildren<Label>(includeInactive: true)?.FontSize = 80;
        }
    }

    private void OnButtonClicked(char digit)
    {
        PluginManager.Instance.PlaySound(CommonSound.ButtonClick);
        if (IsValidating)
            return;

        // ShowEntry changes _entry, so the second check of IsValidating sees the new length and
        // lets only the fourth digit go on.
        ShowEntry(_entry + digit, Color.Black);
        if (!IsValidating)
            return;
        PluginManager.Instance.BlockTouch(true);
        // Only years are compared: in 2030, 2012 gives 18 and passes, 2013 gives 17 and fails, and
        // 1929 gives 101 and fails. Parsing cannot fail, as the keypad supplies four plain digits.
        var age = Time.LocalNow.Year - int.Parse(_entry, CultureInfo.InvariantCulture);
        _answer = StartRoutine(age is >= MinAge and <= MaxAge ? Grant() : Deny());
    }

    private void OnBackSpacePress()
    {
        PluginManager.Instance.PlaySound(CommonSound.ButtonClick);
        if (_entry.Length > 0 && !IsValidating)
            ShowEntry(_entry[..^1], Color.Black);
    }

    private IEnumerator<Wait> Grant()
    {
        Log.Print("Access granted!");
        ShowEntry(_entry, Palette.Green.Darker(0.3f));
        yield return Wait.RealSeconds(0.5f);

        var tick = Part("Tick");
        (Part("Keypad").Active, tick.Active, tick.Transform.Scale) = (false, true, Vector3.Zero);
        tick.Transform.ScaleTo(1, seconds: 0.4f).Ease(Ease.OutBack).InRealTime();
        yield return Wait.RealSeconds(1);

        // Closed before the action runs, or the gate would keep the next press of the back key.
        Close();
        // Slightly longer than CommonCanvasHandler.AnimDuration (0.5), the length of a panel's
        // slide, so that the action starts after the slide.
        yield return Wait.RealSeconds(0.52f);
        OnCorrectAns();
    }

    private IEnumerator<Wait> Deny()
    {
        Log.Print("Access denied!");
        ShowEntry(_entry, Palette.Red);
        var card = Part("Card").Transform;
        // The shake lasts 1 second but the keys return after 0.5, so a quick second denial could
        // start while the card is still off its place. Completing the old shake first puts it
        // back.
        card.CompleteTweens();
        card.PunchPosition(new Vector3(20, 0, 0), seconds: 1, vibrato: 8, elasticity: 1).InRealTime();
        PluginManager.Instance.PlaySound(CommonSound.Error);
        yield return Wait.RealSeconds(0.5f);
        Reset();
    }

    private void Reset()
    {
        (Part("Keypad").Active, Part("Tick").Active) = (true, false);
        ShowEntry("", Color.Black);
        PluginManager.Instance.BlockTouch(false);
    }

    /// <summary>
    /// Each later change to the entry passes through here, which keeps the text and the slots in
    /// step. For an entry of 19 the slots read 1, 9, - and -.
    /// </summary>
    private void ShowEntry(string entry, Color color)
    {
        _entry = entry;
        foreach (var (i, slot) in _inputTexts.Index())
            (slot.Text, slot.Color) = (i < entry.Length ? entry[i..(i + 1)] : "-", color);
    }
}
