using Rumblo.Toys3D.Cutting;

namespace Rumblo.Toys3D.Chop;

/// <summary>
/// A knife whose chop cuts in two whatever its ray meets first, across its right axis: the target stays as the left
/// piece, a new object becomes the right one, and both fall. Something not to be cut is reported instead.
/// </summary>
public sealed class Blade : Component
{
    /// <summary>Above this many indices a right piece is too fine to fall, and stays where it is.</summary>
    private const int MostIndicesToFall = 2102;

    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(5);

    /// <summary>The look of the cut faces; each cut of a sliceable item sets it to that item's inside.</summary>
    public MeshMaterial? CapMaterial { get; set; }
    public SpecialItem[] _specialItems { get; init; } = [];

    public EventList OnItemCut { get; } = new();

    /// <summary>Raised after <see cref="OnItemCut"/> on the first cut of each sliceable item, and not on its pieces.</summary>
    public EventList OnWholeItemCut { get; } = new();
    public EventList OnNonSlicibleItemCut { get; } = new();

    private readonly Dictionary<string, EventList> _specialItemsDictionary = [];
    private CancellationTokenSource? _previousTaskCancel;
    private bool _invoke;

    public void SetCapMaterieal(MeshMaterial material) => CapMaterial = material;

    /// <summary>Chops, unless a chop has just begun.</summary>
    public void CutEvent()
    {
        if (!_invoke)
            StartRoutine(Chop());
    }

    /// <summary>Cuts one object in two, holding the frame until it is done or the token stops it.</summary>
    public void Cut(SceneObject target, CancellationToken cancellationToken)
    {
        try
        {
            var sliceable = target.Get<SliceableItem>();
            if (sliceable is { } item)
            {
                CapMaterial = item.GetInsideMaterial();
                if (_specialItemsDictionary.TryGetValue(item.GetTag(), out var special))
                {
                    special.Raise();
                    Log.ToConsole("smash");
                }
            }
            if (Prepare(target, cancellationToken) is not var (renderer, looks, plane, capIndex, token))
                return;

            var (left, right) = MeshExtensions.Cut(renderer.Mesh!, plane, capIndex, token);

            // A plane that passes the mesh by, as when the ray met a collider wider than the mesh, cuts nothing.
            if (left.Triangles.Length == 0 || right.Triangles.Length == 0)
                return;

            var rightPiece = Split(target, renderer, looks, left, right);
            foreach (var collider in target.Components.OfType<Collider3D>().ToList())
                collider.RemoveNow();
            target.Add(new MeshCollider { Mesh = left, Convex = true });
            var falls = right.Triangles.Length <= MostIndicesToFall;
            rightPiece.Add(new MeshCollider { Mesh = right, Convex = falls });
            if (falls && rightPiece.Get<RigidBody3D>() is null)
                rightPiece.Add(new RigidBody3D());
            if (target.Get<RigidBody3D>() is null)
                target.Add(new RigidBody3D());
            var whole = sliceable is { IsWhole: true };
            sliceable?.IsWhole = false;
            OnItemCut.Raise();
            if (whole)
                OnWholeItemCut.Raise();
        }
        catch (Exception exception)
        {
            EngineLog.Error($"The blade could not cut {target.Name}: {exception}");
        }
    }

    /// <summary>Cuts one object in two while the frames go on. Nothing is raised, and both pieces fall.</summary>
    public IEnumerator<Wait> CutRoutine(SceneObject target, CancellationToken cancellationToken)
    {
        if (Prepare(target, cancellationToken) is not var (renderer, looks, plane, capIndex, token))
            yield break;
        yield return Wait.For(
            MeshExtensions.CutRoutine(
                renderer.Mesh!,
                plane,
                pieces =>
                {
                    if (target.IsDestroyed || pieces.Left.Triangles.Length == 0 || pieces.Right.Triangles.Length == 0)
                        return;
                    var rightPiece = Split(target, renderer, looks, pieces.Left, pieces.Right);
                    foreach (var collider in target.Components.OfType<Collider3D>().ToList())
                        collider.RemoveNow();
                    foreach (var (piece, mesh) in new[] { (target, pieces.Left), (rightPiece, pieces.Right) })
                    {
                        piece.Add(new MeshCollider { Mesh = mesh, Convex = true });
                        if (piece.Get<RigidBody3D>() is null)
                            piece.Add(new RigidBody3D());
                    }
                },
                capIndex,
                token
            )
        );
    }

    protected override void OnFirstFrame()
    {
        foreach (var special in _specialItems)
            if (!_specialItemsDictionary.TryAdd(special.Tag, special.Event))
            {
                EngineLog.Error(
                    $"The blade has two special items tagged '{special.Tag}'; those from the second on are left out."
                );
                return;
            }
        StartRoutine(Chop());
    }

    protected override void OnDestroyed()
    {
        _previousTaskCancel?.Cancel();
        _previousTaskCancel?.Dispose();
    }

    private IEnumerator<Wait> Chop()
    {
        _invoke = true;
        yield return Wait.Seconds(0.01f);
        _invoke = false;

        if (Query3D.Raycast(new Ray(Transform.Position, Transform.Forward)) is not { } hit)
            yield break;
        var target = hit.Collider.Object;
        if (target.Get<NonSliceableItem>() is { } item)
        {
            if (!item.isInvoked)
            {
                OnNonSlicibleItemCut.Raise();
                item.Cut();
            }
        }
        else if (target.Get<MeshRenderer>() is not null)
        {
            using var limit = new CancellationTokenSource(Limit);
            Cut(target, limit.Token);
        }
    }

    /// <summary>What a cut needs, read on the main thread: or null when the cut is stopped already.</summary>
    private (
        MeshRenderer Renderer,
        List<MeshMaterial> Looks,
        Plane Plane,
        int CapIndex,
        CancellationToken Token
    )? Prepare(SceneObject target, CancellationToken cancellationToken)
    {
        _previousTaskCancel?.Cancel();
        _previousTaskCancel?.Dispose();
        _previousTaskCancel = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        var token = _previousTaskCancel.Token;
        if (token.IsCancellationRequested)
            return null;

        var renderer = target.Require<MeshRenderer>();
        if (renderer.Mesh is null)
            throw new InvalidOperationException($"{target.Name} has no mesh to cut.");
        List<MeshMaterial> looks = renderer.Looks.Count > 0 ? [.. renderer.Looks] : [renderer.Look];
        // With no cap material the cap takes the first submesh past the looks, which is drawn with the renderer's own.
        var capIndex = looks.FindIndex(look => ReferenceEquals(look, CapMaterial));
        if (capIndex < 0 && CapMaterial is { } cap)
            looks.Add(cap);
        if (capIndex < 0)
            capIndex = CapMaterial is null ? looks.Count : looks.Count - 1;

        // The plane in the target's own space: its normal turned only, its point carried through the whole transform.
        var normal = Vector3.Transform(Transform.Right, Quaternion.Inverse(target.Transform.Rotation)).Normalized;
        var point = target.Transform.ToLocal(Transform.Position);
        return (renderer, looks, new Plane(normal, -Vector3.Dot(normal, point)), capIndex, token);
    }

    /// <summary>The target becomes the left piece, and a new object under its parent the right one.</summary>
    private static SceneObject Split(
        SceneObject target,
        MeshRenderer renderer,
        List<MeshMaterial> looks,
        Mesh left,
        Mesh right
    )
    {
        target.Name = "LeftSide";
        (renderer.Mesh, renderer.Looks) = (left, looks);

        var rightPiece = new SceneObject("RightSide") { Layer = target.Layer };
        rightPiece.Transform.Position = target.Transform.Position;
        rightPiece.Transform.Rotation = target.Transform.Rotation;
        rightPiece.Transform.Scale = target.Transform.Scale;
        rightPiece.SetParent(target.Parent);
        rightPiece.Add(
            new MeshRenderer
            {
                Mesh = right,
                Looks = [.. looks],
                Look = renderer.Look,
            }
        );
        return rightPiece;
    }

    /// <summary>A tag whose items raise an event list of their own when they are cut.</summary>
    public sealed record SpecialItem(string Tag, EventList Event);
}
