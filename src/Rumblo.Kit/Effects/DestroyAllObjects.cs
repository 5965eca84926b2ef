namespace Rumblo.Kit.Effects;

/// <summary>Shrinks away every object of the scene that is tagged as a sticker.</summary>
public sealed class DestroyAllObjects : Component
{
    public const string StickerTag = "Sticker";

    public void DeleteStickers()
    {
        foreach (var sticker in Scene.ActiveObjects().Where(each => each.Tag == StickerTag))
            sticker.Transform.ScaleTo(0, seconds: 0.2f).Then(sticker.Destroy);
    }
}
