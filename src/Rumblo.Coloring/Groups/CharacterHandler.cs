/*
 * Moves one character between rest and picked. A tap goes through GameLoader, which records the
 * choice and calls SetSelection back, so this class never picks itself directly. Picking swaps the
 * tap collider for the region colliders, raises the character above the veil and aims the camera
 * at it; letting go reverses this and tweens it home. The resting order and position are read on
 * the first frame, and SetSelection relies on them.
 */
using Rumblo.Coloring.Characters;
using Rumblo.Kit.Interaction;

namespace Rumblo.Coloring.Groups;

/// <summary>One character of a group. A tap picks it; then it can be painted, dragged and pinched until it is let go.</summary>
public sealed class CharacterHandler : Component, IClick
{
    public const float ReturnSeconds = 0.5f;

    /// <summary>Above the veil. At rest a character's order is below it.</summary>
    private const int PickedOrder = GroupScene.VeilOrder + 1;

    private int originalOrder;
    private Vector2 originalPos;

    public required ColoringMultipleSprites coloringMultipleSprites { get; init; }
    public required StrokeHistory History { get; init; }
    public required SortingGroup sortingGroup { get; init; }
    public required PolygonCollider2D characterCollider { get; init; }
    public required BoxCollider2D dragCollider { get; init; }
    public required PinchScale pinchScale { get; init; }
    public required DragRestricted dragRestricted { get; init; }
    public float originalScale { get; init; } = 1;

    /// <summary>
    /// No separate flag is kept: canDraw is the picked state, so whatever changes it also changes
    /// which colliders are on.
    /// </summary>
    private bool IsPicked => coloringMultipleSprites.canDraw;

    public void OnClick(Pointer pointer)
    {
        if (!GameLoader.Current.isColoringActive)
            SetCharacter();
    }

    public void SetCharacter()
    {
        // Picking the same character again would replay the palette's sound and slide, so a repeat
        // is dropped here.
        if (GameLoader.Current.selectedCharacter != this)
            GameLoader.Current.CharacterSelected(this);
    }

    public void SetSelection(bool selected)
    {
        // This comes first because SwitchRegions below reads IsPicked, which is canDraw.
        coloringMultipleSprites.canDraw = pinchScale.Enabled = selected;
        characterCollider.Enabled = !selected;
        sortingGroup.SortingOrder = selected ? PickedOrder : originalOrder;
        SwitchRegions();
        AllowDrag(selected);

        var focus = GameLoader.Current.orthoCameraController;
        if (selected)
        {
            // It may still be on its way home, and the camera must aim at where it ends up.
            Transform.CompleteTweens();
            coloringMultipleSprites.Initialize();
            focus.FocusOnTarget(Transform);
            return;
        }

        coloringMultipleSprites.FinishPainting();
        Transform.ScaleTo(originalScale, ReturnSeconds);
        Transform.LocalMoveTo(originalPos, ReturnSeconds);
        focus.ResetToOriginal();
    }

    protected override void OnFirstFrame()
    {
        sortingGroup.SortingOrder = originalOrder = Object.Require<SpriteRenderer>().SortingOrder;
        originalPos = Transform.LocalPosition.XY;
        (pinchScale.Enabled, pinchScale.MinScale, pinchScale.MaxScale) = (false, 0.8f, 1.2f);
        AllowDrag(false);

        coloringMultipleSprites.OnPointerDown.Add(_ => AllowDrag(false));
        // The pointer can rise after the character was let go; asking IsPicked then keeps dragging
        // off.
        coloringMultipleSprites.OnPointerUp.Add(_ => AllowDrag(IsPicked));
        // Loading finishes after SetSelection has run its own SwitchRegions, so the state is
        // applied again to the painters that exist by then.
        coloringMultipleSprites.OnLoadingComplete.Add(SwitchRegions);
    }

    private void AllowDrag(bool allow) => dragRestricted.Enabled = dragCollider.Enabled = allow;

    private void SwitchRegions()
    {
        foreach (var region in coloringMultipleSprites.Painters)
            region.Object.Require<Collider2D>().Enabled = IsPicked;
    }
}
