namespace Rumblo.Shell.Packs;

/// <summary>Sprites that are loaded together and picked by name. Each is made when it is first asked for.</summary>
/// <param name="make">Gives null for a name that the atlas lacks.</param>
public sealed class SpriteAtlas(Func<string, Sprite?> make)
{
    private readonly Dictionary<string, Sprite?> _sprites = [];

    public string Name { get; init; } = "";

    public Sprite? GetSprite(string name) =>
        _sprites.TryGetValue(name, out var sprite) ? sprite : _sprites[name] = make(name);
}
