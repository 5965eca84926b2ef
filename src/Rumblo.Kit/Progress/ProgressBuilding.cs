namespace Rumblo.Kit.Progress;

/// <summary>The star row and the progress bar in the house look, where every game has them.</summary>
public static class ProgressBuilding
{
    private const float StarSize = 84;

    private static readonly Template EmptyStar = new("EmptyStar", star => Draw(star, "kit/star-empty"));
    private static readonly Template LitStar = new("LitStar", star => Draw(star, "kit/star").Add(new PopIn()));

    extension(SceneObject root)
    {
        /// <summary>Stars in the top right corner.</summary>
        public StarProgressPanel AddStarRow(int count, Action? onFull = null)
        {
            var row = root.Hud().AddImage("Stars", HouseArt.Panel(Palette.Paper, 58)).Object;
            row.Transform.Box.Pivot = Anchor.Right;
            row.Place(Anchor.TopRight, -44, -108, 0, 116);
            row.Add(
                new StackLayout
                {
                    Spacing = 2,
                    Margin = new Vector2(26, 0),
                    FitsWidth = true,
                }
            );

            var panel = row.Add(
                new StarProgressPanel
                {
                    TargetStars = count,
                    initialStarTemplate = EmptyStar,
                    completedStarTemplate = LitStar,
                    starsParent = row.Transform,
                }
            );
            if (onFull is not null)
                panel.onTargetReached.Add(onFull);
            return panel;
        }

        /// <summary>A bar at the right edge that shows a value from 0 to 1.</summary>
        /// <param name="fill">The fill's colour, for a scene whose ground is the usual green.</param>
        public ProgressBar AddProgressBar(FloatValue value, Action? onFull = null, Color? fill = null)
        {
            const float height = 5.12f;
            var foot = root.Hud().AddBox("Progress Bar").Place(Anchor.Right, -96, -290, 0, 0);
            foot.Transform.Scale = new Vector3(Sprite.UsualPixelsPerUnit);

            var background = Part("Background", Shapes.RoundedBox(32, Palette.Paper), height);
            var filled = Part("Fill", Shapes.RoundedBox(32, fill ?? Palette.Green), 0);
            var cover = Part("Cover", HouseArt.Panel(Color.Clear, 32), height);
            // The star waits past the bar's end as the goal, so that nothing hides how much is left to fill; the
            // marker rides the fill unseen, for whatever a game hangs on the level.
            foot.AddSprite("Goal", Art.Sprite("kit/star"), 0, height + 0.5f).FitInto(1.1f, 1.1f);
            var marker = foot.AddChild("Marker");
            marker.Transform.LocalPosition = new Vector3(0, 0.3f, 0);

            var bar = foot.Add(
                new ProgressBar
                {
                    _progressBarSprites = new(background, filled, CoverRenderer: cover),
                    _barHeight = height,
                    _seekData = new(marker.Transform, 0.3f),
                    _floatValue = value,
                }
            );
            if (onFull is not null)
                bar.OnBarFilledEvent.Add(onFull);
            return bar;

            SpriteRenderer Part(string name, Sprite sprite, float length) =>
                foot.AddChild(name)
                    .Add(
                        new SpriteRenderer
                        {
                            Sprite = sprite with { Pivot = Anchor.Bottom },
                            Size = new Vector2(0.68f, length),
                        }
                    );
        }
    }

    private static SceneObject Draw(SceneObject star, string art) =>
        star.Add(new Image { Sprite = Art.Sprite(art) }).Place(Anchor.Center, 0, 0, StarSize, StarSize).Object;
}
