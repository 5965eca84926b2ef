namespace Rumblo.Kit.Placement;

/// <summary>Stretches its object so that a sprite covers what the main camera sees.</summary>
public sealed class ScaleSpriteToScreen : Component
{
    public SpriteRenderer? spriteRenderer { get; init; }

    protected override void OnFirstFrame()
    {
        if (spriteRenderer?.Sprite is { } sprite)
            Transform.Scale = (Camera.Main.Visible.Size / sprite.Size).WithZ(1);
        else
            EngineLog.Error("SpriteRenderer not assigned!");
    }
}
