namespace Rumblo.Engine.Rendering;

/// <summary>
/// Something that is drawn. In the world, renderers are sorted by sorting layer, then order, then from far to near,
/// then in tree order. Under a canvas they are drawn in tree order alone.
/// </summary>
public abstract class Renderer : Component
{
    public enum Masking
    {
        None,
        InsideMasks,
        OutsideMasks,
    }

    public SortingLayer SortingLayer { get; set; }
    public int SortingOrder { get; set; }

    /// <summary>Null for the plain one.</summary>
    public Material? Material { get; set; }

    /// <summary>How the <see cref="SpriteMask"/>s of its sorting group, or else of the scene, cut it.</summary>
    public Masking Shown { get; set; }

    /// <summary>Solid things are drawn before all but the background layer, and hide what lies behind them.</summary>
    protected internal virtual bool IsSolid => false;

    protected internal abstract void Draw(Batch batch);
}
