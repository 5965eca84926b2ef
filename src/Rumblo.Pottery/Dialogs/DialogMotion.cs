namespace Rumblo.Pottery.Dialogs;

/// <summary>
/// How every pottery dialog pops up and away: an animator with the parameter "Opened" and the state "Closing". It
/// runs in real time, since a dialog may be over a paused game.
/// </summary>
public sealed class DialogMotion : Component
{
    public const string Opened = "Opened";
    public const string Closing = "Closing";

    private const string Opening = "Opening";

    public required Transform Card { get; init; }

    /// <summary>Shows a dialog, also one that is just closing.</summary>
    public static void Open(SceneObject? dialog)
    {
        dialog?.Active = true;
        dialog?.Get<Animator>()?.SetBool(Opened, true);
    }

    /// <summary>Plays the closing and then acts; with no animator it acts at once.</summary>
    public static IEnumerator<Wait> Close(Animator? animator, Action then)
    {
        animator?.SetBool(Opened, false);
        return GameManager.OnCompleteClosedAnimation(animator, then);
    }

    protected override void OnCreated()
    {
        var (animator, fader) = (Object.Require<Animator>(), Object.Require<Fader>());
        animator.AddState(Opening, 0.3f).Pose(t => Show(t * 3, Curve(t), true)).WhenBool(Opened, false, Closing);
        animator.AddState(Closing, 0.16f).Pose(t => Show(1 - t, 1 - t * t / 3, false)).WhenBool(Opened, true, Opening);

        static float Curve(float t) => 1 - 0.35f * (1 - t) * MathF.Cos(t * 1.5f * MathF.PI);

        void Show(float alpha, float size, bool answers) =>
            (fader.Alpha, Card.Scale, fader.TakesTouches) = (Scalar.Clamp01(alpha), new Vector3(size), answers);
    }

    // An animator forgets its parameters while its object is inactive.
    protected override void OnEnabled() => Object.Require<Animator>().SetBool(Opened, true);
}
