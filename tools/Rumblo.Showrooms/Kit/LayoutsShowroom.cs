/*
 * Fills three shelves with numbered pictures and leaves their placing to a layout component on
 * each shelf, so no toy gets a position here. The shelves share one parent, whose ResizeAds acts
 * on them as a group. Fill serves both the first filling and the More button. The balloon and the
 * owl stand apart from the shelves: one is tied to a corner of the view, the other is kept within
 * limits taken from the screen's size.
 */
using Rumblo.Kit;
using Rumblo.Kit.Placement;

namespace Rumblo.Showrooms.Kit;

/// <summary>Toys that keep to a grid, a row, a column and the corners, however many there are.</summary>
public static class LayoutsShowroom
{
    private const int MostToys = 9;

    public static Template Template { get; } = new("LayoutsShowroom", Build);

    private static void Build(SceneObject root)
    {
        root.AddMainCamera().Object.Add(new LockCameraAtPosition { LockX = true, LockY = true });
        var wall = root.AddSprite("Wall", Art.Sprite("places/playroom"), order: -1);
        wall.Object.Add(new ScaleSpriteToScreen { spriteRenderer = wall });
        root.Hud().Add(new CanvasCameraSetter());

        var shelves = root.AddChild("Shelves");
        shelves.Add(new ResizeAds { scale = 0.95f, position = new Vector3(0, -0.2f, 0) });
        var grid = Fill(shelves.AddChild("Grid", -2, 1), "Toy", 7);
        grid.Add(
            new WorldSpaceGridLayoutGroup
            {
                _itemSize = 2.3f,
                _rowLimit = 3,
                _repositionEase = Ease.OutBack,
            }
        );
        var row = Fill(shelves.AddChild("Row", 0, -4.4f), "Vehicle", 4);
        row.Add(new WorldSpaceHorizontalLayoutGroup { _itemSize = 2.6f });
        var column = Fill(shelves.AddChild("Column", 4.2f, 1), "Food", 3);
        column.Add(new WorldSpaceVerticalLayoutGroup { _itemSize = 2.3f });

        var rowShuffler = row.Add(new ChildrenPositionShuffler());
        // Gets its transforms from outside, so the column must be filled before this line. No
        // button adds or removes food later.
        var columnShuffler = column.Add(new PositionShuffler { transforms = column.Transform.GetChildren() });
        // More asks for one toy above the present count, up to MostToys: 7 becomes 8, while at 9
        // Fill is asked for 9 and adds nothing. Fewer takes the last toy, which keeps the numbers
        // without gaps, and does nothing on an empty grid. The cast to Action is needed because
        // two bare method names cannot be added.
        root.AddControls(
            ("More", "star", () => Fill(grid, "Toy", Math.Min(grid.Children.Count + 1, MostToys))),
            ("Fewer", "trash", () => grid.Children.LastOrDefault()?.Destroy()),
            ("Shuffle", "restart", (Action)rowShuffler.Shuffle + columnShuffler.Shuffle)
        );
        AddBalloon(root);
        AddOwl(root);
    }

    /// <summary>
    /// Tops the shelf up to count and never removes. Numbering goes on from the children already
    /// there, so a shelf of 7 asked for 8 gets only number 8. This holds as long as the shelf has
    /// no other children.
    /// </summary>
    private static SceneObject Fill(SceneObject shelf, string category, int count)
    {
        for (var n = shelf.Children.Count + 1; n <= count; n++)
            shelf.AddSprite($"{category} {n}", Pictures.Subject($"{category}_{n}", 230));
        return shelf;
    }

    /// <summary>A third of the view high, in the top right corner, on wide views only.</summary>
    private static void AddBalloon(SceneObject root)
    {
        var balloon = root.AddSprite("Balloon", Pictures.Subject("TapAndFill_8", 480)).Object;
        // One collider, as large as the sprite, gives both components below the balloon's size.
        var box = balloon.Add(new BoxCollider2D { Size = balloon.Require<SpriteRenderer>().Rect.Size });
        balloon.Add(
            new AnchorToSide
            {
                _anchorX = AnchorToSide.AnchorX.Right,
                _anchorY = AnchorToSide.AnchorY.Top,
                _boxCollider = box,
            }
        );
        balloon.Add(
            new AutoScale
            {
                _boxCollider = box,
                _matchWidthOrHeight = 1,
                _scalePercent = 1 / 3f,
            }
        );
        balloon.Add(new DisableByScreenAspectRatio());
    }

    /// <summary>It can be dragged anywhere, and comes back inside the view.</summary>
    private static void AddOwl(SceneObject root)
    {
        var owl = root.AddSprite("Owl", Pictures.Subject("Animal_10", 280), 8.2f, -1.6f, order: 1);
        owl.MakeEntity(new Draggable { onIncorrectHandle = Draggable.ObjectResetType.None });

        // Keeps 1.4 units free at each edge: a half width of 9 lets the owl's x run from -7.6 to
        // 7.6. The limits are worked out once, when the scene is built.
        var (x, y) = (
            ScreenBoundsManager.GetScreenHalfWidth() - 1.4f,
            ScreenBoundsManager.GetScreenHalfHeight() - 1.4f
        );
        owl.Object.Add(
            new RestrictMovement
            {
                MinimumX = -x,
                MaximumX = x,
                MinimumY = -y,
                MaximumY = y,
            }
        );
    }
}
