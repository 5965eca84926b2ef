/*
 * Glides the whole column until the tapped button is level with centerObj: SetTrack, run by the
 * click, locks the scroll manager and starts the move, and Update steps it until arrival unlocks
 * it.
 */
namespace Rumblo.Lab.Menu;

/// <summary>Brings its button to the middle of the carousel when it is tapped, slowing as it nears.</summary>
public sealed class ButtonScroller : Component
{
    public float trackSpeed { get; init; } = 3;

    /// <summary>Marks the middle of the carousel.</summary>
    public required Transform centerObj { get; init; }

    public bool isMoving { get; private set; }
    public Transform? parent { get; private set; }
    public CustomScrollManager? scroll { get; private set; }

    protected override void OnFirstFrame()
    {
        parent = Transform.Parent;
        scroll = Object.Parent?.Get<CustomScrollManager>();
        Object.Get<Button>()?.OnClicked.Add(SetTrack);
    }

    protected override void Update()
    {
        if (!isMoving || scroll is null)
            return;

        var d = new Vector3(
            0,
            centerObj.Position.Y - Transform.Position.Y,
            centerObj.Position.Z - Transform.Position.Z
        );
        // Each step is a share of the distance left, 5 of 100 at 60 frames a second, so arrival
        // means under 1, not 0.
        if (d.Length() < 1)
        {
            isMoving = false;
            scroll.CanScroll = true;
            return;
        }
        scroll.MoveAll(d * Time.Delta * trackSpeed, d.Y > 0);
    }

    public void SetTrack()
    {
        // The column's buttons share CanScroll, so a tap during another button's glide is ignored.
        if (scroll is not { CanScroll: true })
            return;

        PluginManager.Instance.PlaySound(CommonSound.ParentalNumClick);
        scroll.CanScroll = false;
        isMoving = true;
    }
}
