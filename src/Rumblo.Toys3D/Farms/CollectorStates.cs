namespace Rumblo.Toys3D.Farms;

/// <summary>A state of a cart, told when it begins, every frame and when it ends.</summary>
public abstract class CollectorBaseState
{
    public virtual void EnterState(CollectorStateManager collector) { }

    public virtual void UpdaterState(CollectorStateManager collector) { }

    public virtual void ExitState(CollectorStateManager collector) { }
}

/// <summary>Drives straight to the loading point at top speed, and never past it.</summary>
public sealed class CollectorApproachState : CollectorBaseState
{
    public override void EnterState(CollectorStateManager collector) => collector.OnCollectorMovementStart.Raise();

    public override void UpdaterState(CollectorStateManager collector)
    {
        var target = collector.GetLoadingPoint();
        collector.Transform.Position = MoveTowards(
            collector.Transform.Position,
            target,
            collector.TopSpeed() * Time.Delta
        );
        if (Vector3.Distance(collector.Transform.Position, target) < 0.1f)
            collector.SwitchState(collector.LoadingState);
    }

    public override void ExitState(CollectorStateManager collector) => collector.OnCollectorMovementStop.Raise();

    /// <summary>A step toward a point that lands on it when it is within reach.</summary>
    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var left = to - from;
        var distance = left.Length();
        return distance <= step || distance == 0 ? to : from + left / distance * step;
    }
}

/// <summary>Stands at the loading point while the drop zone fills it.</summary>
public sealed class CollectorLoadingState : CollectorBaseState
{
    public override void EnterState(CollectorStateManager collector) => collector.OnCollectorReadyToCollect.Raise();
}

/// <summary>A full cart waits a while, drives off, and is put away five seconds after it began to leave.</summary>
public sealed class CollectorLeaveState : CollectorBaseState
{
    public const float Gone = 5;

    private float _time;
    private bool _invoke;

    public override void EnterState(CollectorStateManager collector)
    {
        _invoke = false;
        collector.OnCollectorLeave.Raise();
    }

    public override void UpdaterState(CollectorStateManager collector)
    {
        if (_time < collector.LeaveWait)
        {
            _time += Time.Delta;
            return;
        }
        if (!_invoke)
        {
            _invoke = true;
            collector.OnCollectorMovementStart.Raise();
        }
        collector.Transform.Position +=
            collector.Transform.Forward * Time.Delta * collector.TopSpeed() * collector.LeaveSpeed;
        if (_time >= Gone)
        {
            _time = 0;
            collector.Reset();
            collector.OnCollectorDisable.Raise();
            collector.Object.Active = false;
            return;
        }
        _time += Time.Delta;
    }

    public override void ExitState(CollectorStateManager collector) => collector.OnCollectorMovementStop.Raise();
}
