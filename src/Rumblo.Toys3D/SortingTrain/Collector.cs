/*
 * Sorts pieces from the player's hands into carts by colour code. OnCreated prepares the looks and
 * the carts' sections, SetCarts then gives the carts their codes, and ItemAddRutine, to which
 * LoadFrom and AddItem both lead, puts the pieces in. A cart fills section by section; once all
 * are full, Leave is called, and not again until Reset has emptied the train.
 */
using System.Diagnostics.CodeAnalysis;
using Rumblo.Toys3D.Farms;

namespace Rumblo.Toys3D.SortingTrain;

/// <summary>A train of coloured carts. A piece goes to the cart of its colour, and when every cart is full the train leaves.</summary>
public sealed class Collector : FarmCollector
{
    public required IReadOnlyList<Container> _containers { get; init; }

    /// <summary>The look of a cart for each colour code.</summary>
    public required IReadOnlyList<ContainerSetups> _containerSetup { get; init; }

    /// <summary>Raised when a container's last section is full.</summary>
    public EventList OnContainerFull { get; } = new();

    private readonly Dictionary<string, ContainerDictionary> _cartDictionary = [];
    private bool _invoke;

    /// <summary>
    /// 0 until OnCreated has set up the sections, since a cart's capacity is its limit times its
    /// section count.
    /// </summary>
    public override int Capacity => _containers.Sum(container => container.Capacity);

    protected override void OnCreated()
    {
        foreach (var setup in _containerSetup)
            _cartDictionary[setup.ClassificationCode] = new ContainerDictionary(setup.Mesh, setup.Materials);
        foreach (var container in _containers)
            container.setupSections();
    }

    /// <summary>Colours the containers in train order from the codes on the stack.</summary>
    public void SetCarts(Stack<string> codes)
    {
        // Codes come off the caller's stack, top first. With codes for two of three carts, the
        // third keeps its look and code; an unknown code also ends the loop and stays on the
        // stack.
        foreach (var container in _containers)
        {
            if (!codes.TryPeek(out var code))
                return;
            if (!_cartDictionary.TryGetValue(code, out var look))
            {
                Log.ToConsole("Color with the Tag:" + code + " not found!");
                return;
            }
            var renderer = container.Cart.Object.Require<MeshRenderer>();
            renderer.Mesh = look.Mesh;
            if (look.Materials.Count > 0)
                renderer.Looks = look.Materials;
            container.SetClassificationCode(codes.Pop());
        }
    }

    public override void LoadFrom(PlayerHands hands) => ItemAddRutine(hands.GetCollectedItems().Peek(), hands);

    public void AddItem(Transform piece, PlayerHands hands) => ItemAddRutine(piece, hands);

    /// <summary>Loads the top piece of the hands into the container of its colour, unless that one is full.</summary>
    public void ItemAddRutine(Transform piece, PlayerHands hands)
    {
        // The piece must be the top one in the hands, because the Pop below takes whatever is on
        // top. The early returns come before it, so a refused piece stays in the hands.
        if (piece.Object.Get<ItemObject>() is not { } item)
        {
            Log.ToConsole("itemObject Component messing");
            return;
        }
        var container = _containers.FirstOrDefault(each => each.GetClassificationCode() == item.ColorCode);
        if (container is null)
        {
            Log.ToConsole("Cotanier not Set ");
            return;
        }
        // Has to come before the section lookup: in a full cart the index equals the section
        // count, which is out of range.
        if (container.IsFull())
            return;

        SoundEffectsManager.Instance?.PlayAudioOnceForce("ItemIntoCart");
        var section = container.GetSections()[container.GetSectionIndex()];
        Stack(piece, section.Point, section.CollectedItems.Count, hands);
        section.CollectedItems.Push(piece);
        // With 2 sections and a limit of 3, the third piece moves the index to 1 and the sixth to
        // 2, which marks the cart full.
        if (section.CollectedItems.Count >= container.StackingLimit)
        {
            container.SetSectionIndex(container.GetSectionIndex() + 1);
            if (container.GetSectionIndex() >= container.GetSections().Count)
            {
                container.SetFull(true);
                OnContainerFull.Raise();
            }
        }
        hands.GetCollectedItems().Pop();

        if (isTrainFull() && !_invoke)
        {
            Leave();
            Log.ToConsole("trainFull");
            _invoke = true;
        }
        if (container.Cart.Object.Get<TweenAnimation>() is { } bounce)
        {
            bounce.Enabled = true;
            bounce.Play();
        }
        CountRun();
    }

    [SuppressMessage("Naming", "IDE1006", Justification = "Known by this name")]
    public bool isTrainFull() => _containers.All(container => container.IsFull());

    public override void Reset()
    {
        base.Reset();
        _invoke = false;
        foreach (var container in _containers)
        {
            foreach (var section in container.GetSections())
                section.CollectedItems = new Stack<Transform>();
            // Index and flag go back together, as an index left at the section count would be out
            // of range for the next piece. Codes and looks stay.
            container.SetSectionIndex(0);
            container.SetFull(false);
        }
    }
}
