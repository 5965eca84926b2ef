/*
 * Lets a particle emitter follow the painting finger. While the component is enabled, a press
 * starts the emitter, colouring moves it and a release stops it, all through InputController's
 * event lists. A new brush colour arrives in ChangeParticleColor, which either recolours the
 * emitter or raises the shared ChangeColor list for others to act on.
 */
using Rumblo.Coloring.Brushes;
using Rumblo.Shell;

namespace Rumblo.Coloring.Parts;

/// <summary>An effect that follows the finger over the parts, in the brush's colour.</summary>
public sealed class ParticleSystemController : Component
{
    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    public static EventList<Color> ChangeColor => Ours.ChangeColor;

    public ParticleEmitter? m_ParticleSystem { get; init; }

    /// <summary>Passes colours on through <see cref="ChangeColor"/>, in place of using them.</summary>
    public bool m_UseEvents { get; init; }

    public void StartParticleSystem() => m_ParticleSystem?.Play();

    public void StopParticleSystem() => m_ParticleSystem?.Stop();

    public void UpdateParticleSystemPosition(Vector3 position) => m_ParticleSystem?.Transform.Position = position;

    /// <summary>
    /// With no emitter set the null-conditional assignment is skipped, so the component can also
    /// serve purely to pass colours on.
    /// </summary>
    public void ChangeParticleGradientColor(Gradient gradient) => m_ParticleSystem?.ColorOverLife = gradient;

    public void ChangeParticleColor(Color color)
    {
        // In this mode the emitter keeps its gradient, and recolouring is left to the listeners of
        // ChangeColor.
        if (m_UseEvents)
        {
            Log.ToConsole("Color Code:" + color);
            ChangeColor.Raise(color);
        }
        else
            ChangeParticleGradientColor(Gradient.Of(color));
    }

    /// <summary>
    /// Each Add needs its Remove in OnDisabled with the same method, or a disabled component would
    /// go on reacting.
    /// </summary>
    protected override void OnEnabled()
    {
        InputController.IsColoring.Add(UpdateParticleSystemPosition);
        InputController.OnMouseDown.Add(StartParticleSystem);
        InputController.OnMouseUp.Add(StopParticleSystem);
        BrushController.ColorChanged.Add(ChangeParticleColor);
    }

    protected override void OnDisabled()
    {
        InputController.IsColoring.Remove(UpdateParticleSystemPosition);
        InputController.OnMouseDown.Remove(StartParticleSystem);
        InputController.OnMouseUp.Remove(StopParticleSystem);
        BrushController.ColorChanged.Remove(ChangeParticleColor);
    }

    private sealed class PerRun
    {
        public readonly EventList<Color> ChangeColor = new();
    }
}
