namespace Rumblo.Toys3D.MemoryBox;

/// <summary>
/// In the playroom, toy boxes show what is inside them and close; the bear thinks of one thing, and the child taps
/// the box that holds it.
/// </summary>
public static class MemoryBoxGame
{
    private const float BoxWidth = 2.2f;
    private const float PictureSize = 1.9f;
    private const int PicturePixels = 256;

    /// <summary>Where a box's object sits, above its open box.</summary>
    private static readonly Vector3 Peek = new(0, 1.55f, 0);

    public static Game Game { get; } =
        Game.Of(
            "MemoryBox",
            icon: "toys3d/memorybox-icon",
            Build,
            new Round(Seconds: 4, ["Animal_2", "Animal_5", "Animal_7"]),
            new Round(Seconds: 4, ["Toy_1", "Toy_2", "Toy_3", "Toy_5"]),
            new Round(Seconds: 3, ["Food_2", "Food_3", "Food_5", "Food_7", "Food_8"])
        );

    private static void Build(SceneObject root, Round round)
    {
        var game = root.AddMiniGame("places/playroom");
        var stars = root.AddStarRow(count: 3, game.EndOnce);

        root.AddSprite("Bear", Art.Sprite("toys3d/memorybox-bear"), -7.4f, -2.6f, order: 1).FitInto(3.2f, 4);
        var cloud = root.AddSprite("Thought", Art.Sprite("toys3d/memorybox-thought"), -5.2f, 0.9f, order: 1);
        cloud.FitInto(3.9f, 3.6f);
        // The thought sits where a box's object would, so it is drawn the same way and lands in the cloud's middle.
        var bubble = root.AddChild("Thought Object", -4.85f, 1.25f - Peek.Y).Add(new ThoughtBubble());

        var row = round.Pages.Length;
        var spacing = MathF.Min(2.75f, 11.5f / row);
        var creak = root.Playing("toys3d/LidCreak");
        var boxes = Enumerable
            .Range(0, row)
            .Select(i => AddBox(root, new Vector2(2 + (i - (row - 1) / 2f) * spacing, -3.1f), creak))
            .ToList();

        var ding = root.Playing("toys3d/Ding");
        var hm = root.Playing("toys3d/Hm");
        MemoryBoxHandler? handler = null;
        foreach (var box in boxes)
            box.onTap.Add(() =>
            {
                if (handler is null)
                    return;
                box.AnimateRevealMemoryObject();
                if (box.CheckMemoryBox(bubble.MemoryObjectReference))
                    return;
                // The box's own listener shows what the wrong box holds, and this puts it away again.
                hm();
                box.Transform.ShakeNo();
                box.Invoke(box.AnimateHideMemoryObject, 1);
            });

        // Made when the curtain opens, so that the child sees the whole first look into the boxes.
        game.onGameInit.Add(() =>
        {
            handler = new MemoryBoxHandler
            {
                _thoughtBubble = bubble,
                _memoryObjects = [.. round.Pages.Select(page => new Template(page, made => AddPicture(made, page)))],
                _memoryBoxList = boxes,
                _progressPanel = stars,
                MemorizationTime = round.Seconds,
            };
            handler.OnMemorizationStarted.Add(() => handler.ActivateTapOnBoxes(false));
            handler.OnMemorizationTimeEnd.Add(() => handler.ActivateTapOnBoxes(true));
            handler.OnMemorizationTimeEnd.Add(() => bubble.SetMemoryObjectRendererActive(true));
            handler.OnMemorizationTimeEnd.Add(() => cloud.Transform.BounceYes());
            handler.OnObjectMatched.Add(() => handler.ActivateTapOnBoxes(false));
            handler.OnObjectMatched.Add(stars.IncreaseProgress);
            handler.OnObjectMatched.Add(() => handler.ResetPuzzle(1.5f));
            handler.OnObjectMatched.Add(ding);
            handler.OnObjectMatched.Add(() => root.Sparkle(bubble.Transform.Position));
            root.Add(handler);
        });

        // The hand shows how to play, a tap on a box, and not which box: it taps them along the row in turn, so
        // that the remembering is left to the child.
        var shown = 0;
        root.AddHint(() =>
        {
            if (!boxes.All(box => box.isTappable))
                return null;
            return HandAnimation.Tap(boxes[shown++ % boxes.Count].Transform);
        });
    }

    private static MemoryBox AddBox(SceneObject root, Vector2 at, Action creak)
    {
        var holder = root.AddChild("Box", at.X, at.Y);
        var body = holder.AddSprite("Body", Art.Sprite("toys3d/memorybox-box"), order: 2).FitInto(BoxWidth, 2);
        var box = body.MakeEntity(new MemoryBox { LongestTap = 2 });

        // The lid turns on a hinge at the box's top left corner.
        var hinge = holder.AddChild("Hinge", -BoxWidth / 2, 0.72f);
        hinge
            .AddSprite("Lid", Art.Sprite("toys3d/memorybox-lid"), BoxWidth * 0.54f, 0.05f, order: 4)
            .FitInto(BoxWidth * 1.1f, 1);
        box.OnRevealBox.Add(creak);
        box.OnRevealBox.Add(() => hinge.Transform.LocalRotateTo(105, seconds: 0.35f).Ease(Ease.OutBack));
        box.OnHideBoxContent.Add(() => hinge.Transform.LocalRotateTo(0, seconds: 0.3f).Ease(Ease.InQuad));
        return box;
    }

    private static void AddPicture(SceneObject made, string page)
    {
        var picture = made.AddChild("Picture", Peek.X, Peek.Y)
            .Add(new SpriteRenderer { Sprite = Pictures.Subject(page, PicturePixels), SortingOrder = 3 })
            .FitInto(PictureSize, PictureSize);
        var size = picture.Transform.Scale;
        var memory = made.Add(new MemoryObject { ObjectName = page, Renderer = picture });
        memory.OnReveal.Add(() =>
        {
            (picture.Enabled, picture.Transform.Scale) = (true, size * 0.2f);
            picture.Transform.ScaleTo(size, seconds: 0.4f).Ease(Ease.OutBack);
        });
        memory.OnHide.Add(() =>
            picture
                .Transform.ScaleTo(size * 0.2f, seconds: 0.25f)
                .Ease(Ease.InQuad)
                .Then(() => (picture.Enabled, picture.Transform.Scale) = (false, size))
        );
    }

    /// <param name="Pages">The library pages whose subjects go into the boxes, one each.</param>
    private sealed record Round(float Seconds, string[] Pages);
}
