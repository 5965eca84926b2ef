/*
 * Builds a renderer's key with Of and compares keys field by field, so that a field counts only
 * when those before it tie. False sorts before true, which puts solid and background renderers
 * first.
 */
namespace Rumblo.Engine.Rendering;

/// <summary>A renderer's place in the drawing order; the greater key is on top.</summary>
internal readonly record struct SortKey(bool SeeThrough, SortingLayer Layer, int Order, float Nearness, int TreeIndex)
    : IComparable<SortKey>
{
    /// <summary>
    /// Nearness is the negated depth: with a unit forward, 10 ahead gives -10 and 3 ahead gives -3,
    /// so the nearer one is greater.
    /// </summary>
    public static SortKey Of(Renderer renderer, Vector3 eye, Vector3 forward, int treeIndex) =>
        new(
            !renderer.IsSolid && renderer.SortingLayer != SortingLayer.Background,
            renderer.SortingLayer,
            renderer.SortingOrder,
            Vector3.Dot(eye - renderer.Transform.Position, forward),
            treeIndex
        );

    public int CompareTo(SortKey other) =>
        (SeeThrough, (int)Layer, Order, Nearness, TreeIndex).CompareTo(
            (other.SeeThrough, (int)other.Layer, other.Order, other.Nearness, other.TreeIndex)
        );
}
