namespace Rumblo.Pottery.Flow;

/// <summary>The mood of the studio while the pot is shaped, baked and painted: the camera's background, and what floats in the air.</summary>
public sealed class EnvironmentManager : FirstInstanceComponent<EnvironmentManager>
{
    private const int BlendSteps = 100;

    public required Color DefaultSkyboxColor { get; init; }
    public required Color BakingSkyboxColor { get; init; }
    public required Color PaintBoxColor { get; init; }
    public required Color defaultParticlesColor { get; init; }
    public required Color bakingParticlesColor { get; init; }
    public required Color paintParticlesColor { get; init; }

    /// <summary>When not set, the first in the scene.</summary>
    public ParticleEmitter? particleSystemMain { get; set; }

    private Routine? _changeCol;

    public static void ActivateCamera()
    {
        if (Camera.MainIfAny is not null)
            return;
        var cameras = Scene.FindAll<Camera>(includeInactive: true);
        (cameras.Find(camera => camera.IsMain) ?? cameras.FirstOrDefault())?.Object.Active = true;
    }

    /// <summary>The background is there after one second, however long the routine is given.</summary>
    public static IEnumerator<Wait> ChangeCol(Color start, Color end, float time)
    {
        for (var step = 0; step < BlendSteps; step++)
        {
            Camera.Main.Background = Color.Lerp(start, end, step * time / BlendSteps);
            yield return Wait.Seconds(time / BlendSteps);
        }
    }

    public void SetDefaultEnvironment() => Enter(DefaultSkyboxColor, defaultParticlesColor, most: 10, perSecond: 2);

    public void SetBakingEnvironment() => Enter(BakingSkyboxColor, bakingParticlesColor, most: 1000, perSecond: 100);

    public void SetPaintEnvironment() => Enter(PaintBoxColor, paintParticlesColor, most: 10, perSecond: 2);

    private void Enter(Color sky, Color particleColor, int most, float perSecond)
    {
        ActivateCamera();
        _changeCol?.Stop();
        _changeCol = StartRoutine(ChangeCol(Camera.Main.Background ?? sky, sky, time: 2));

        if ((particleSystemMain ??= Scene.Find<ParticleEmitter>()) is not { } particles)
            return;
        particles.Clear();
        (particles.StartColor, particles.MaxParticles, particles.Rate) = (particleColor, most, perSecond);
    }
}
