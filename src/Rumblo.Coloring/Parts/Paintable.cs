using Rumblo.Coloring.Regions;

namespace Rumblo.Coloring.Parts;

/// <summary>
/// One part of a picture that is made of separate sprites. Its painter has two layers: the sprite, and the paint
/// on its light pixels. It fades in, and its painter stays disabled until the input enables it.
/// </summary>
public sealed class Paintable : Component
{
    private const float FadeSeconds = 0.5f;

    private readonly SpriteRenderer m_Renderer;
    private readonly Sprite _sprite;
    private Collider2D? m_Collider;

    /// <summary>Takes over the drawing of a renderer's sprite. Add it to the same object.</summary>
    public Paintable(SpriteRenderer renderer)
    {
        (m_Renderer, _sprite) = (renderer, renderer.Sprite ?? throw new ArgumentException("It shows no sprite."));
        m_PaintManager = renderer.AddPainter(new PaintLayer(_sprite.Texture.Picture), NewPaintLayer());
        renderer.Enabled = false;
    }

    public Painter m_PaintManager { get; }

    public int GetTextureSize() => _sprite.Texture.Width;

    public string GetSpriteName() => _sprite.Name;

    public SpriteRenderer GetRenderer() => m_Renderer;

    public SaveLoad GetSaveLoad() => Object.Require<SaveLoad>();

    public void HidePaintable(bool lerp)
    {
        Fade(0, lerp);
        m_PaintManager.Enabled = false;
    }

    public void ShowPaintable(bool lerp) => Fade(1, lerp);

    public void AddCollider()
    {
        m_Collider = Object.Add(new PaintCollider2D(m_PaintManager));
        m_PaintManager.Enabled = true;
    }

    public void RemoveCollider()
    {
        m_Collider?.Remove();
        (m_Collider, m_PaintManager.Enabled) = (null, false);
    }

    /// <summary>Swaps the paint for a fresh layer, with nothing to undo.</summary>
    public void ResetPaintable()
    {
        m_PaintManager.Finish();
        m_PaintManager.Layers[^1] = NewPaintLayer();
    }

    protected override void OnCreated()
    {
        Object.Add(new SaveLoad(this));
        AddCollider();
    }

    protected override void OnFirstFrame()
    {
        HidePaintable(lerp: false);
        ShowPaintable(lerp: true);
    }

    private PaintLayer NewPaintLayer()
    {
        var light = FilterTexture.Light(_sprite.Texture.Picture).GetTexture();
        return new PaintLayer(new Picture(light.Width, light.Height), PaintMask.Of(light)) { Name = "Paint" };
    }

    private void Fade(float opacity, bool lerp)
    {
        this.KillTweens();
        if (lerp)
            this.TweenValue(m_PaintManager.Layers[0].Opacity, opacity, FadeSeconds, SetOpacity);
        else
            SetOpacity(opacity);
    }

    private void SetOpacity(float opacity)
    {
        foreach (var layer in m_PaintManager.Layers)
            layer.Opacity = opacity;
    }
}
