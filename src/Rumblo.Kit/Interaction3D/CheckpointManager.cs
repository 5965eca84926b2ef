/*
 * Every checkpoint is reached through CheckpointReached, which raises its event and then checks
 * the whole set; resets only clear flags, so reset checkpoints can raise their events again.
 */
namespace Rumblo.Kit.Interaction3D;

/// <summary>Checkpoints that are reached once each, and an event when the last of them is.</summary>
public sealed class CheckpointManager : Component
{
    public required Checkpoint[] Checkpoints { get; init; }
    public EventList AllCheckpointsReached { get; } = new();

    public void CheckpointReached(int index)
    {
        var checkpoint = Checkpoints[index];
        if (checkpoint.HasReached)
            return;
        // Set before the event, so that a listener calling NextCheckpointReached moves on to the
        // following checkpoint instead of this one.
        checkpoint.HasReached = true;
        checkpoint.OnReached.Raise();
        if (Checkpoints.All(static each => each.HasReached))
            AllCheckpointsReached.Raise();
    }

    public void NextCheckpointReached()
    {
        // Array order decides, so a reset early checkpoint comes up again first; -1 means none is
        // left.
        var next = Array.FindIndex(Checkpoints, static each => !each.HasReached);
        if (next >= 0)
            CheckpointReached(next);
    }

    public void ResetCheckpoint(int index) => Checkpoints[index].HasReached = false;

    public void ResetAllCheckpoints()
    {
        foreach (var checkpoint in Checkpoints)
            checkpoint.HasReached = false;
    }

    public sealed class Checkpoint
    {
        public bool HasReached { get; set; }
        public EventList OnReached { get; } = new();
    }
}
