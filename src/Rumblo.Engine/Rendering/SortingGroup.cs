namespace Rumblo.Engine.Rendering;

/// <summary>Makes everything on and under its object sort as one; inside, the members sort among themselves.</summary>
public sealed class SortingGroup : Renderer
{
    private readonly DrawList _members = new();

    protected internal override void Draw(Batch batch) => _members.DrawGroup(Object, batch);
}
