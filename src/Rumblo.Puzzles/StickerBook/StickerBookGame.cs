/*
 * Builds a scrapbook whose pages show shadows, and a tray of buttons from which stickers are
 * pulled or tapped onto them. Names tie it together: a sticker's library page is also the tag of
 * its spot, and a drop counts when the tags agree. Build makes the pages first, collecting the
 * spots of all of them in one list, then the tray and its StickerBookGameHandler, and last the
 * links between them. CreateTapAndDrag raises a spot's event when a sticker lands, and the handler
 * added here snaps the sticker into place, marks the spot as filled and ends the game at the last
 * one.
 */
namespace Rumblo.Puzzles.StickerBook;

/// <summary>A scrapbook lies open on a desk, its pages showing the shadows of the stickers that belong there.</summary>
public static class StickerBookGame
{
    /// <summary>
    /// Joins the bin's zone to the deleteTag of the stickers. It shares one set of tags with the
    /// spots, so no library page used as a sticker may have this name.
    /// </summary>
    public const string BinTag = "Bin";

    private const string Pages = "stickerbook/pages";
    private const float StickerSide = 2.3f;
    private const int StickerPixels = 240;
    private const float ButtonWidth = 200;
    private const float ViewportWidth = 1000;
    private const float TrayHeight = 250;

    private static readonly Vector2 PageCentre = new(0, 0.35f);

    /// <summary>
    /// Every spot's sticker must also be in its round's tray list, or the spot could not be filled
    /// and the round would never end. The lists hold a few more that belong nowhere: two in the
    /// first round, three in the second, four in the third.
    /// </summary>
    public static Game Game { get; } =
        Game.Of(
            "StickerBook",
            icon: "stickerbook/icon",
            Build,
            new Round(
                [
                    new Page(
                        "Meadow",
                        [
                            new Spot("Realistic_10", -4.9f, 1.2f),
                            new Spot("Realistic_4", -1.6f, -1.4f),
                            new Spot("Realistic_9", 1.8f, 1.1f),
                            new Spot("Animal_4", 5.0f, -1.2f),
                        ]
                    ),
                ],
                ["Realistic_10", "Realistic_3", "Realistic_4", "Realistic_9", "Realistic_7", "Animal_4"],
                HasBin: false
            ),
            new Round(
                [
                    new Page(
                        "Beach",
                        [
                            new Spot("Kawaii_5", -4.6f, 0.9f),
                            new Spot("PurseAndShoes_5", 0, -1.4f),
                            new Spot("Vehicle_1", 4.6f, 1.0f),
                        ]
                    ),
                    new Page(
                        "Sea",
                        [
                            new Spot("Realistic_1", -4.6f, 1.0f),
                            new Spot("Realistic_8", 0, -1.3f),
                            new Spot("Realistic_5", 4.6f, 1.1f),
                        ]
                    ),
                ],
                [
                    "Kawaii_5",
                    "PurseAndShoes_9",
                    "PurseAndShoes_5",
                    "Vehicle_1",
                    "Realistic_1",
                    "Vehicle_5",
                    "Realistic_8",
                    "Animal_1",
                    "Realistic_5",
                ],
                HasBin: true
            ),
            new Round(
                [
                    new Page(
                        "Space",
                        [
                            new Spot("Alien_5", -5.3f, 1.1f),
                            new Spot("Alien_8", -1.8f, -1.3f),
                            new Spot("Alien_9", 1.8f, 1.1f),
                            new Spot("Alien_7", 5.3f, -1.2f),
                        ]
                    ),
                    new Page(
                        "Town",
                        [
                            new Spot("Vehicle_8", -5.3f, -1.2f),
                            new Spot("Vehicle_9", -1.8f, 1.0f),
                            new Spot("Vehicle_3", 1.8f, -1.3f),
                            new Spot("Vehicle_10", 5.3f, 1.0f),
                        ]
                    ),
                ],
                [
                    "Alien_5",
                    "Alien_1",
                    "Alien_8",
                    "Alien_9",
                    "Vehicle_2",
                    "Alien_7",
                    "Vehicle_8",
                    "Alien_2",
                    "Vehicle_9",
                    "Vehicle_3",
                    "Vehicle_4",
                    "Vehicle_10",
                ],
                HasBin: true
            )
        );

    private static void Build(SceneObject root, Round round)
    {
        var game = root.AddMiniGame("places/scrapbook-desk");
        var filled = new HashSet<Container>();
        var spots = new List<Container>();
        // AddPage also fills spots, so ToArray is needed to run it here and once only. Left lazy,
        // the pages would not exist yet when the list is read, and would be built anew at each
        // pass over them.
        var pages = round.Pages.Select((page, i) => AddPage(root, page, spots, i == 0)).ToArray();
        if (round.HasBin)
            AddBin(root);

        var (tray, content, viewport) = AddTray(root);
        var handler = root.Add(
            new StickerBookGameHandler
            {
                spawnableUIButton = new Template("Sticker Button", button => BuildButton(button, root)),
                _backgrounds = pages,
                stickersData =
                [
                    .. round.Stickers.Select(page => new Stickers(Icon(page), StickerTemplate(page, root))),
                ],
                scrollView = tray.Transform,
                scrollViewAnimations = TrayMotions(tray.Transform.Box.AnchoredPosition),
                _contentPanel = content.Transform,
                _viewPortPanel = viewport.Transform,
            }
        );
        AddPagingButtons(tray, handler);

        // The spots leave the sticker's position alone, so this tween brings it to the middle. A
        // second sticker on a filled spot still snaps and sparkles, but Add returns false for it,
        // so it neither counts nor ends the game again. The total covers hidden pages too: with
        // two pages of three spots, the sixth different spot ends the round.
        foreach (var spot in spots)
            spot.onHandleInteraction.Add(sticker =>
            {
                sticker.MoveTo(spot.Transform.Position.XY, seconds: 0.2f).Ease(Ease.OutBack);
                root.Sparkle(spot.Transform.Position);
                root.Playing("puzzles/Snap")();
                if (filled.Add(spot) && filled.Count == spots.Count)
                    game.EndOnce(delay: 1.2f);
            });

        var turn = pages.Length > 1 ? AddPageTurn(root, pages, handler) : null;
        game.onGameInit.Add(handler.InitializeGame);
        // An empty object that the hint moves under a tray button, to give its drag a starting
        // point in the world.
        var pickUp = root.AddChild("Pick Up").Transform;
        root.AddHint(() => NextMove(handler, spots, filled, turn, pickUp));
    }

    /// <summary>
    /// Spots are placed relative to the page, so they move and hide with it. Each zone is a square
    /// of 2.3 * 0.8 = 1.84, smaller than the sticker. The spots of a hidden page stay in the list
    /// but are not active in the scene, which is how taps and hints know to pass over them.
    /// </summary>
    private static SceneObject AddPage(SceneObject root, Page page, List<Container> spots, bool showing)
    {
        var sheet = root.AddChild(page.Name, PageCentre.X, PageCentre.Y);
        sheet.AddSprite("Picture", Art.Sprite(Pages, page.Name), order: -10);
        foreach (var spot in page.Spots)
        {
            var shadow = sheet.AddSprite(
                "Shadow " + spot.Sticker,
                Silhouette(spot.Sticker, StickerSide, Palette.Ink.WithAlpha(0.22f)),
                spot.X,
                spot.Y,
                order: -5
            );
            shadow.Transform.LocalAngle = 4;
            spots.Add(
                sheet.AddZone(
                    "Spot " + spot.Sticker,
                    Rect.Around(new Vector2(spot.X, spot.Y), new Vector2(StickerSide * 0.8f)),
                    new Container { tagToCompare = spot.Sticker, setPositionOnHandle = false }
                )
            );
        }
        sheet.Active = showing;
        return sheet;
    }

    /// <summary>
    /// The bin hangs on the root and not on a page, so it stays when the page is turned. Its zone
    /// is a little larger than its picture, 1.9 against 1.7.
    /// </summary>
    private static void AddBin(SceneObject root)
    {
        var place = new Vector2(8.85f, -1.85f);
        root.AddSprite("Bin", Art.Sprite("stickerbook/bin"), place.X, place.Y, order: -4).FitInto(1.7f, 1.7f);
        root.AddZone("Bin Zone", Rect.Around(place, new Vector2(1.9f)), new Container { tagToCompare = BinTag });
    }

    /// <summary>
    /// The viewport's mask cuts off buttons that lie outside it. Its width of 1000 leaves 240 of
    /// the tray free on each side, enough for a paging button of 150 set 120 from the edge. The
    /// tray must be in place before Build goes on, because its position is then read as the one to
    /// come back to.
    /// </summary>
    private static (SceneObject Tray, SceneObject Content, SceneObject Viewport) AddTray(SceneObject root)
    {
        var tray = root.Hud()
            .AddPanel("Tray", Palette.Paper, 60)
            .Place(Anchor.Bottom, 0, TrayHeight / 2 + 6, 1480, TrayHeight)
            .Object;
        var viewport = tray.AddBox("Viewport").Place(Anchor.Center, 0, 0, ViewportWidth, TrayHeight - 20);
        viewport.Add(new Mask());
        var content = viewport
            .AddBox("Content")
            .Place(Anchor.Center, 0, 0, ViewportWidth - ButtonWidth, TrayHeight - 20);
        content.Add(new StackLayout());
        return (tray, content, viewport);
    }

    /// <summary>
    /// Both buttons use the same arrow, and only the icon of the first is turned round. The hint
    /// finds the second by its name, "Next", so a new name has to be changed there too.
    /// </summary>
    private static void AddPagingButtons(SceneObject tray, StickerBookGameHandler handler)
    {
        var previous = tray.AddRoundButton("Previous", "next", Palette.Orange, handler.OnPreviousClick, size: 150)
            .Place(Anchor.Left, 120, 10);
        previous.Object.Find("Icon")!.Transform.LocalAngle = 180;
        tray.AddRoundButton("Next", "next", Palette.Orange, handler.OnNextClick, size: 150)
            .Place(Anchor.Right, -120, 10);
    }

    /// <summary>
    /// Relies on exactly one page being active, as AddPage leaves them; with none, FindIndex would
    /// give -1 and the next line would throw. The remainder wraps round, so two pages go 0, 1, 0.
    /// The handler is told only after the switch, when the new page is the active one.
    /// </summary>
    private static SceneObject AddPageTurn(SceneObject root, SceneObject[] pages, StickerBookGameHandler handler)
    {
        var turn = root.Hud()
            .AddRoundButton("Turn Page", "page", Palette.Violet, size: 150)
            .Place(Anchor.Right, -96, 170);
        turn.OnClicked.Add(() =>
        {
            var showing = Array.FindIndex(pages, page => page.Active);
            pages[showing].Active = false;
            pages[(showing + 1) % pages.Length].Active = true;
            handler.UpdateParents();
            root.Playing("stickerbook/Turn")();
        });
        return turn.Object;
    }

    /// <summary>
    /// Each entry makes a new tween when called. Both aim at heights worked out from the shown
    /// position, not from where the tray is, so one that interrupts the other still ends in the
    /// right place. Hiding goes from 131 down by 290 to -159, far enough to take the whole height
    /// of 250 out of view.
    /// </summary>
    private static Dictionary<string, Func<Transform, Tween>> TrayMotions(Vector2 shown) =>
        new()
        {
            [StickerBookGameHandler.HideTray] = tray =>
                tray.Box.MoveYTo(shown.Y - TrayHeight - 40, 0.3f).Ease(Ease.InBack),
            [StickerBookGameHandler.ShowTray] = tray => tray.Box.MoveYTo(shown.Y, 0.35f).Ease(Ease.OutBack),
        };

    /// <summary>
    /// Turns an empty object into a tray button. The icon starts without a picture and is handed to
    /// StickerBookSpawnable, while CreateTapAndDrag makes the stickers and raises the events joined
    /// below.
    /// </summary>
    private static void BuildButton(SceneObject button, SceneObject root)
    {
        button.Transform.Box.Size = new Vector2(ButtonWidth, TrayHeight - 20);
        var face = button.AddImage("Face", HouseArt.Panel(Color.White, 40)).Place(Anchor.Center, 0, 0, 180, 180);
        face.TakesTouches = true;
        var icon = face.Object.AddImage("Icon", null).Fill(18);
        icon.Fit = Image.Fitting.Contain;

        // The face takes the touch, and hands it up to the button.
        var tapAndDrag = button.Add(new CreateTapAndDrag());
        var spawnable = button.Add(new StickerBookSpawnable { _Image = icon });
        tapAndDrag.OnPointerDownEvent.Add(() => button.Transform.BounceYes());
        // A tap and a drag end differently. After a tap only a matching spot matters, and a
        // sticker without one stays where it was put.
        tapAndDrag.OnTapEvent.Add(spawnable.OnClick);
        tapAndDrag.OnTapEvent.Add(spawnable.OnPointerUpSetParent);
        tapAndDrag.OnTapEvent.Add(tapAndDrag.CheckForCorrectHandleEvent);
        tapAndDrag.OnBeginDragEvent.Add(spawnable.OnStartDraggingSticker);
        tapAndDrag.OnBeginDragEvent.Add(root.Playing("common/ItemPick"));
        // At the end of a drag, a sticker over neither its spot nor the bin is destroyed. This
        // check is added ahead of the other two, so they may be left with a sticker that is
        // already gone.
        tapAndDrag.OnEndDragEvent.Add(tapAndDrag.CheckAndHandlePlaceEvent);
        tapAndDrag.OnEndDragEvent.Add(spawnable.OnEndDraggingSticker);
        tapAndDrag.OnEndDragEvent.Add(spawnable.OnPointerUpSetParent);
    }

    /// <summary>
    /// The page name serves as picture, tag and ID. The looks sit in a child of their own, so that
    /// the pop can scale them without touching the root, which is the one that moves, shrinks and
    /// carries the colliders. The white edge is the silhouette at 1.1 times the size, 2.53 against
    /// 2.3, and so shows as a rim all round.
    /// </summary>
    private static Template StickerTemplate(string page, SceneObject root) =>
        new(
            "Sticker " + page,
            sticker =>
            {
                sticker.Add(new SortingGroup());
                var look = sticker.AddChild("Look");
                look.AddSprite("Edge", Silhouette(page, StickerSide * 1.1f, Color.White));
                look.AddSprite("Picture", Pictures.Subject(page, StickerPixels), order: 1).Size = new Vector2(
                    StickerSide
                );
                sticker.Add(new BoxCollider2D { Size = new Vector2(StickerSide * 0.85f) });

                // Only its middle meets the spots, so that it goes to the one it covers most.
                sticker.AddChild(Entity.InteractionColliderName).Add(new BoxCollider2D { Size = new Vector2(0.4f) });

                // Moved again, a sticker stays wherever it is let go, unless that is the bin.
                var draggable = sticker.Add(
                    new Draggable { dragDelay = 0.15f, onIncorrectHandle = Draggable.ObjectResetType.None }
                );
                var controller = sticker.Add(
                    new StickerController
                    {
                        tagToCompare = page,
                        UniqueID = page,
                        deleteTag = BinTag,
                        _shrinkAnim = new Dictionary<string, Func<Transform, Tween>>
                        {
                            [StickerController.Shrink] = shrinking =>
                                shrinking.ScaleTo(0, seconds: 0.35f).Ease(Ease.InBack).Then(shrinking.Object.Destroy),
                        },
                    }
                );
                var updater = sticker.Add(new SortingGroupUpdater());
                AddPop(look);

                draggable.onPointerDownEvent.Add(root.Playing("common/ItemPick"));
                draggable.onIncorrectHandledEvent.Add(controller.CheckAndRespond);
                controller.OnDeleted.Add(root.Playing("stickerbook/Shrink"));
                // Both events are needed. A sticker fresh from the tray is placed by its button,
                // which raises only the second on it; one picked up again from the page gets a
                // pointer-up of its own.
                draggable.onPointerUpEvent.Add(updater.UpdateTheSortingGroup);
                draggable.onCorrectHandledEvent.Add(updater.UpdateTheSortingGroup);
            }
        );

    /// <summary>A little swell when it is stuck down, which the tray button switches on.</summary>
    private static void AddPop(SceneObject look)
    {
        // Switched off at first, or the pop would play as soon as the sticker is made. The curve
        // starts and ends at 1, so the look is left at its normal size.
        var animator = look.Add(new Animator { Enabled = false });
        animator
            .AddState("Pop", seconds: 0.35f)
            .Track(Curve.Of(1, 1.18f, 0.95f, 1), size => look.Transform.Scale = new Vector3(size, size, 1));
    }

    private static Sprite Icon(string page) => Pictures.Subject(page, 160);

    /// <summary>
    /// Side and colour belong in the key because one page is drawn both as a faint shadow and as a
    /// larger white edge; without them, whichever came first would be used for both.
    /// </summary>
    private static Sprite Silhouette(string page, float side, Color color) =>
        Art.Cached(
            (nameof(StickerBookGame), page, side, color),
            () => Pictures.DrawingOf(page).Only("subject").Fitted(side, color)
        );

    /// <summary>
    /// Looks for an open spot on the showing page first. If there is none but another page has one,
    /// it points at the page button; with three or more pages that could take several taps. When
    /// all spots are filled it gives null.
    /// </summary>
    private static HandAnimation? NextMove(
        StickerBookGameHandler handler,
        List<Container> spots,
        HashSet<Container> filled,
        SceneObject? turn,
        Transform pickUp
    )
    {
        var open = spots.Where(spot => !filled.Contains(spot)).ToList();
        if (open.Find(spot => spot.Object.IsActiveInScene) is not { } spot)
            return open.Count > 0 && turn is not null ? HandAnimation.Tap(turn.Transform) : null;

        var button = handler._currentVisibleSelectionItems.FirstOrDefault(item =>
            item.Get<CreateTapAndDrag>()?.tagToCompare == spot.tagToCompare
        );
        // Only the buttons now in view are searched, so a sticker further along the tray leads to
        // a hint to page on.
        if (button is null)
            return HandAnimation.Tap(handler.scrollView.Object.Find("Next")!.Transform);

        // The drag goes from the tray into the world, so it starts at the point of the world under the button.
        var screen = button.GetInParents<Canvas>()!.WorldToScreen(button.Transform.Box.WorldBounds.Center);
        // Worked out at each call, since paging changes where a button stands. WithZ puts the
        // point back on the plane of the pages, dropping the depth that came with the camera's
        // conversion.
        pickUp.Position = Camera.Main.ScreenToWorld(screen).WithZ();
        return HandAnimation.Drag(pickUp, spot.Transform);
    }

    private sealed record Spot(string Sticker, float X, float Y);

    /// <summary>A page of the book, in the drawing of pages, with the spots of its stickers.</summary>
    private sealed record Page(string Name, Spot[] Spots);

    /// <param name="Stickers">The library pages whose subjects are the stickers, in the tray's order.</param>
    private sealed record Round(Page[] Pages, string[] Stickers, bool HasBin);
}
