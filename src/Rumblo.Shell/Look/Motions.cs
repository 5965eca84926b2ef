namespace Rumblo.Shell.Look;

/// <summary>Motions that go on by themselves: in real time, and at no cost while their object is inactive.</summary>
public static class Motions
{
    public const float PulseSeconds = 1.3f;

    /// <summary>A state that plays over and over, for tracks to be added to.</summary>
    public static AnimatorState Loop(this SceneObject target, float seconds) =>
        target.Add(new Animator { RealTime = true }).AddState("Loop", seconds).Looping();

    /// <summary>Swells and shrinks, to say "tap me". Give it the holder of a button, which has its own squash.</summary>
    public static SceneObject Pulse(this SceneObject holder)
    {
        holder.Loop(PulseSeconds).Pulsing(holder);
        return holder;
    }

    /// <inheritdoc cref="Pulse"/>
    public static AnimatorState Pulsing(this AnimatorState state, SceneObject holder) =>
        state.Track(Curve.Of(1, 1.07f, 1), size => holder.Transform.Scale = new Vector3(size));
}
