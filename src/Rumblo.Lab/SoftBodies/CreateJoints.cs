namespace Rumblo.Lab.SoftBodies;

/// <summary>Tells its blob when this drop has come to rest on something.</summary>
public sealed class CreateJoints : Component, IContactStay2D
{
    private bool called;
    private Vector2 prev_pos;
    private float _checkedAt = -1;

    protected override void OnFirstFrame() => prev_pos = Transform.Position2D;

    public void OnContactStay(Contact2D contact)
    {
        // Two contacts of one step would always find it where it was.
        if (called || _checkedAt == Time.Now)
            return;

        var cur_pos = Vector2.Round(Transform.Position2D * 100) / 100;
        (called, prev_pos, _checkedAt) = (cur_pos == prev_pos, cur_pos, Time.Now);
        if (called)
            Object.Parent?.Get<destroyChildren>()?.DestroyChild();
    }
}
