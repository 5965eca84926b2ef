namespace Rumblo.Pottery.Hud;

/// <summary>Swaps its object's picture for another while something is so.</summary>
public sealed class StateIcon : Component
{
    private Sprite? _usual;

    public required Func<bool> State { get; init; }
    public required Sprite WhileSo { get; init; }

    protected override void OnCreated() => _usual = Object.Require<Image>().Sprite;

    protected override void LateUpdate() => Object.Require<Image>().Sprite = State() ? WhileSo : _usual;
}
