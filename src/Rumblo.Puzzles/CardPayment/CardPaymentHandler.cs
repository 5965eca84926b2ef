namespace Rumblo.Puzzles.CardPayment;

/// <summary>Pops up a code of symbols one by one, and then follows the child through it on the keypad.</summary>
public sealed class CardPaymentHandler : Component
{
    /// <summary>The scale of a slot that has been done; a waiting one pulses up to 1 from its authored scale.</summary>
    public static readonly Vector3 DoneScale = new(0.8f, 0.8f, 1);

    private const float GameOverDelay = 2;

    public required SceneObject[] buttonObjects { get; init; }

    /// <summary>At least as many as there are slots. A symbol's name is the one its key's sprite carries after "key_".</summary>
    public required List<Sprite> patternSpritesList { get; init; }

    /// <summary>The code's slots in tapping order. Each first child is a tick, shown once its slot is done.</summary>
    public required List<SpriteRenderer> patternSequenceList { get; init; }
    public required MiniGameAudioHandler miniGameAudioHandler { get; init; }
    public required Sound appearingAudioClip { get; init; }

    public EventList gameOverEvent { get; } = new();

    /// <summary>The card game on show, for the keys to report to.</summary>
    public static CardPaymentHandler? Instance => Ours.Instance.IsAlive() ? Ours.Instance : null;

    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    /// <summary>Slots done.</summary>
    public int SlotsDone => _counter;

    /// <summary>Every slot is done, and the game is about to end.</summary>
    public bool IsDone => _counter >= patternSequenceList.Count;

    /// <summary>The symbol that the next tap must show, or null before the code is up and after the last.</summary>
    public string? Expected => _keypadOn && !IsDone ? patternSpritesList[_counter].Name : null;

    private int _counter;
    private bool _keypadOn;
    private Sequence? _sequence;
    private Vector3 _slotScale = Vector3.One;

    protected override void OnCreated()
    {
        if (Instance is null)
            Ours.Instance = this;
    }

    protected override void OnFirstFrame()
    {
        _counter = 0;
        SetButtons(false);
        ShuffleObjects(patternSpritesList);
        _slotScale = patternSequenceList[0].Transform.Scale;

        _sequence = this.Sequence();
        foreach (var (i, slot) in patternSequenceList.Index())
        {
            _sequence.AppendCall(() =>
            {
                slot.Sprite = patternSpritesList[i];
                miniGameAudioHandler.PlaySound(appearingAudioClip);
            });
            _sequence.Append(slot.Transform.ScaleTo(_slotScale, 0.5f).From(Vector3.Zero).Ease(Ease.InOutElastic));
        }
        _sequence.Pause();

        foreach (var slot in patternSequenceList)
        {
            slot.Object.Active = false;
            Tick(slot).Active = false;
        }
    }

    public void StartGame()
    {
        foreach (var slot in patternSequenceList)
        {
            // A slot not reached yet waits unseen.
            slot.Transform.Scale = Vector3.Zero;
            slot.Object.Active = true;
        }
        _sequence
            ?.Then(() =>
            {
                SetButtons(true);
                Pulse(patternSequenceList[_counter]);
            })
            .Resume();
    }

    /// <returns>Whether the key shows the symbol that was due.</returns>
    public bool CheckPattern(SceneObject button)
    {
        var symbol = SymbolOf(button);
        button.Transform.PunchScale(new Vector3(0.05f, 0.05f, 0), 0.2f, vibrato: 2, elasticity: 0.2f);
        if (symbol != Expected)
            return false;

        var slot = patternSequenceList[_counter];
        slot.Transform.CompleteTweens();
        slot.Transform.KillTweens();
        slot.Transform.Scale = DoneScale;
        Tick(slot).Active = true;
        _counter++;
        if (IsDone)
            this.Invoke(gameOverEvent.Raise, GameOverDelay);
        else
            Pulse(patternSequenceList[_counter]);
        return true;
    }

    /// <summary>The second piece of the key sprite's name, such as "star" of "key_star".</summary>
    public static string SymbolOf(SceneObject button)
    {
        var name = button.Get<SpriteRenderer>()?.Sprite?.Name ?? "";
        var pieces = name.Split('_');
        return pieces.Length > 1 ? pieces[1] : "";
    }

    public void SetButtons(bool on)
    {
        _keypadOn = on;
        foreach (var button in buttonObjects)
        {
            button.Get<Collider2D>()?.Enabled = on;
            if (button.Children.Count > 0)
                button.Children[0].Get<Collider2D>()?.Enabled = on;
        }
    }

    public static void ShuffleObjects<T>(List<T> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var j = Rng.Range(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    private static SceneObject Tick(SpriteRenderer slot) => slot.Object.Children[0];

    private void Pulse(SpriteRenderer slot) =>
        slot.Transform.ScaleTo(Vector3.One, 0.5f).Ease(Ease.InOutSine).Forever(LoopStyle.YoYo);

    private sealed class PerRun
    {
        public CardPaymentHandler? Instance;
    }
}
