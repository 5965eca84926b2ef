/*
 * On the first frame, looks within 0.25 of the thing's centre for a collider of the chosen layers
 * outside its own object, sidesteps the first one found and switches the children's circles on;
 * the flag then lets a single later contact switch them off.
 */
namespace Rumblo.Lab.Things;

/// <summary>Moves a new thing aside from what it was put on. Its children's circles last until its first contact.</summary>
public sealed class ObjectManager : Component, IContactEnter2D
{
    public LayerSet DestroyLayer { get; init; }

    private bool OnStart;

    protected override void OnFirstFrame()
    {
        OnStart = true;
        if (
            Query2D
                .Circle(Transform.Position2D, 0.25f, DestroyLayer)
                .FirstOrDefault(found => !found.Object.IsUnder(Object)) is
            { } under
        )
            SetPosition(under);
        EnableChildren(true);
    }

    public void OnContactEnter(Contact2D contact)
    {
        if (OnStart)
            EnableChildren(OnStart = false);
    }

    private void SetPosition(Collider2D under)
    {
        var (area, clearance) = (under.Bounds, Transform.Scale.X / 2);
        // Leaves by the side its centre is already on, or the right on a tie: at x 1.4 with scale
        // 1, over bounds 1 to 2 centred on 1.5, it lands at 1 - 0.5 = 0.5.
        var isRight = under.Transform.Position.X > Transform.Position.X;
        Transform.Position = Transform.Position.SetX(isRight ? area.Min.X - clearance : area.Max.X + clearance);
    }

    private void EnableChildren(bool enabled)
    {
        foreach (var child in Object.Children)
            child.Get<CircleCollider2D>()?.Enabled = enabled;
    }
}
