namespace Rumblo.Toys3D.Farms;

/// <summary>A state of a crop. Each is told when it begins and ends, every frame, and when a body walks into the crop.</summary>
public abstract class ItemBaseState
{
    public virtual void EnterState(ItemStateManager item) { }

    public virtual void UpdaterState(ItemStateManager item) { }

    public virtual void ExitState(ItemStateManager item) { }

    public virtual void OnZoneEnter(ItemStateManager item, Collider3D other) { }

    /// <summary>Told on every physics step while a body stays in the crop.</summary>
    public virtual void OnZoneStay(ItemStateManager item, Collider3D other) { }
}

/// <summary>The crop grows from nothing by its growth tween.</summary>
public sealed class ProductionState : ItemBaseState
{
    public override void EnterState(ItemStateManager item)
    {
        if (item.Record is not { } record)
            return;
        item.Show(record.ProductionMesh, record.ProductionMeshMaterials);
        var root = item.GetRootTranfrom();
        root.Scale = Vector3.One;
        if (root.Object.Get<TweenAnimation>() is { } growth)
        {
            // The growth tween runs from nothing to full size.
            root.Scale = Vector3.Zero;
            growth.Play();
        }
    }
}

/// <summary>
/// The crop stands ripe, and is cut when the farmer touches it with room in his hands: as he walks into it, and also
/// while he stands in it, so that a crop that ripens under his feet, or that he reaches with full hands and then makes
/// room for, is picked too.
/// </summary>
public sealed class CollectableState : ItemBaseState
{
    private bool _invoke;
    private PlayerHands? _playerHands;

    public override void EnterState(ItemStateManager item)
    {
        _invoke = false;
        item.Renderer.Mesh = item.Record?.ProductionMesh;
    }

    public override void OnZoneEnter(ItemStateManager item, Collider3D other)
    {
        if (_invoke || other.Object.Get<PlayerControler>() is null)
            return;
        if (other.Object.Get<PlayerHands>() is not { } hands || hands.isStackFull())
            return;

        _playerHands = hands;
        SoundEffectsManager.Instance?.PlayAudioOnce("CropCut");
        item.StartRoutine(SpwanItems(item));
        _invoke = true;
    }

    public override void OnZoneStay(ItemStateManager item, Collider3D other) => OnZoneEnter(item, other);

    private IEnumerator<Wait> SpwanItems(ItemStateManager item)
    {
        var position = item.Transform.Position;
        ObjectPool.Instance?.SpwanFromPool("SlashEffect", position + new Vector3(0, 5, 0), Quaternion.Identity);
        item.GetRootTranfrom().PunchRotation(new Vector3(35), 0.5f, vibrato: 5, elasticity: 1);
        yield return Wait.For(GiveItem(item));
    }

    private IEnumerator<Wait> GiveItem(ItemStateManager item)
    {
        var hands = _playerHands!;
        var record = item.Record!;
        var code = item.GetItemData()!.ClassificationCode;
        for (var i = 0; i < item.Pieces; i++)
        {
            if (
                ObjectPool.Instance?.SpwanFromPool("StackItem", item.Transform.Position, Quaternion.Identity) is
                { } piece
            )
            {
                var renderer = piece.GetInChildren<MeshRenderer>()!;
                renderer.Mesh = record.CollectibleMesh;
                var itemObject = piece.Require<ItemObject>();
                itemObject.SetHandDistance(record.HandsStackDistance);
                itemObject.SetCartDistance(record.CartStackDistance);
                if (record.CollectibleMeshMaterials.Count > 0)
                    renderer.Looks = record.CollectibleMeshMaterials;
                itemObject.SetColorCode(code);
                hands.AddItem(piece.Transform);
            }
            yield return Wait.Seconds(0.125f);
        }
        item.SwitchState(item.PostCollectionState);
    }
}

/// <summary>The crop has been cut and shows nothing.</summary>
public sealed class PostCollectionState : ItemBaseState
{
    public override void EnterState(ItemStateManager item) => item.Renderer.Mesh = null;
}
