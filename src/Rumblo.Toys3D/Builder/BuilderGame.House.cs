/*
 * Sets up house building, where the child picks one of three colours each for roof, door and
 * windows. The ghosts and variants are all built beforehand in their final places on the model, so
 * choosing one only has to show it. Tabs on the left choose the category and a sliding panel holds
 * its variants; both pass an index to ObjectCreatorTypeC. The order of categories therefore fixes
 * the order of part infos, panels and tabs. The finish button ends the game.
 */
using Rumblo.Toys3D.Common;

namespace Rumblo.Toys3D.Builder;

public static partial class BuilderGame
{
    private static void BuildHouse(SceneObject root, SceneObject model, MiniGame game)
    {
        // The walls stand from y 0 to 1.9 with their front at z -1, and the shapes below are
        // placed by these numbers.
        model.AddMesh("Walls", Solids.Box(new Vector3(2.4f, 1.9f, 2), 0.15f), Palette.Paper, new Vector3(0, 0.95f, 0));
        var categories = new (string Icon, Action<SceneObject, Color> Shape, Color[] Colors)[]
        {
            ("home", Roof, [Palette.Red, Palette.Blue, Palette.Green]),
            ("door", Door, [Palette.Orange, Palette.Violet, Palette.Teal]),
            ("toys3d/window", Window, [Palette.Sky, Palette.Yellow, Palette.Pink]),
        };

        var hud = root.Hud();
        // Starts at the slider's out position, x -200, so that the first slide in begins from
        // there.
        var slider = hud.AddBox("Variants").Place(Anchor.Left, -200, 0, 170, 540);
        var infos = new List<ObjectCreatorTypeC.PartInfo>();
        var panels = new List<SceneObject>();
        foreach (var (icon, shape, colors) in categories)
        {
            var ghost = model.AddChild("Outline");
            // The shape functions place their meshes in the model's own space, so the ghost and
            // its variants coincide without being moved.
            shape(ghost, Ghost);
            var variants = colors
                .Select(color =>
                {
                    var variant = model.AddChild("Variant");
                    shape(variant, color);
                    // Built now but hidden, so that only the outline shows until a choice is made.
                    variant.Active = false;
                    return variant;
                })
                .ToArray();
            infos.Add(new ObjectCreatorTypeC.PartInfo(ghost, variants));
            var panel = slider.AddChild("Panel " + panels.Count);
            // Only the first category's panel starts active, which agrees with Choose(0) below.
            panel.Active = panels.Count == 0;
            panels.Add(panel);
        }

        var finish = hud.AddRoundButton("Finish", "tick", Palette.Green).Place(Anchor.BottomRight, -130, 130).Object;
        // Hidden at first and handed to the creator as its finish button; the hint below also
        // waits for it to be active.
        finish.Active = false;
        var creator = root.Add(
            new ObjectCreatorTypeC
            {
                _subPanelRectTransform = slider.Transform.Box,
                _subPanelInPos = new Vector3(330, 0, 0),
                _subPanelOutPos = new Vector3(-200, 0, 0),
                _finishButton = finish,
                _subPanels = [.. panels],
                _partInfos = [.. infos],
            }
        );
        // Declared before Choose, which captures it, and filled by the loop further down. Choose
        // repaints only the tabs that are in the list when it is called.
        var tabs = new List<Image>();
        // The chosen category's button is lit, so that the child sees which row of variants is out.
        void Choose(int chosen)
        {
            foreach (var (c, tab) in tabs.Index())
                tab.Sprite = HouseArt.ButtonFace(
                    c == chosen ? Palette.Yellow : Palette.Paper,
                    Widgets.ButtonSize,
                    Widgets.ButtonSize
                );
        }
        foreach (var (c, (icon, _, colors)) in categories.Index())
        {
            var category = c;
            var tab = hud.AddRoundButton(
                "Category " + c,
                HouseIcon(icon),
                Palette.Paper,
                () =>
                {
                    // The tab is lit here, as the creator is told only the index and is given no
                    // tab images.
                    Choose(category);
                    creator.OnMainPanelButtonClick(category);
                }
            );
            // Three rows, 190 apart: y 190, 0 and -190 for c = 0, 1 and 2.
            tab.Place(Anchor.Left, 100, 190 - 190 * c);
            tabs.Add(tab.Object.Require<Image>());
            foreach (var (v, color) in colors.Index())
            {
                // Only the variant's index is passed on, not its category, so the creator has to
                // go by the category chosen last.
                var variant = v;
                panels[c]
                    .AddRoundButton(
                        $"Variant {c} {v}",
                        HouseIcon(icon),
                        color,
                        () => creator.OnSubPanelButtonClick(variant)
                    )
                    .Place(Anchor.Center, 0, 180 - 180 * v);
            }
        }
        // Has to follow the loop, since before it there are no tabs to light.
        Choose(0);
        finish.Require<Button>().OnClicked.Add(game.EndOnce);
        creator.OnChosen.Add(root.Playing("toys3d/Click"));
        game.onGameInit.Add(() => creator.SubPanelIn(0.3f));
        root.AddHint(() => finish.Active ? HandAnimation.Tap(finish.Transform) : null);

        // A name with a slash, such as "toys3d/window", is loaded as art; a plain one, such as
        // "home", comes from HouseArt.
        static Sprite HouseIcon(string icon) => icon.Contains('/') ? Art.Sprite(icon) : HouseArt.Icon(icon);

        static void Roof(SceneObject o, Color c)
        {
            // The normal of the sloping side, which falls 1.2 over a run of about 1.9: the two
            // lengths change places.
            var slope = Vector2.Normalize(new Vector2(1.2f, 1.9f));
            // Four columns make the turned outline a pyramid. The point (1.9, 0) is given twice,
            // once with the normal of the underside and once with that of the slope, to keep the
            // eaves sharp.
            var pyramid = Solids.Lathe(
                [
                    (Vector2.Zero, -Vector2.UnitY),
                    (new Vector2(1.9f, 0), -Vector2.UnitY),
                    (new Vector2(1.9f, 0), slope),
                    (new Vector2(0.02f, 1.2f), slope),
                ],
                columns: 4
            );
            var roof = o.AddMesh("Roof", pyramid, c, new Vector3(0, 1.9f, 0));
            (roof.Transform.LocalAngles, roof.Transform.Scale) = (new Vector3(0, 45, 0), new Vector3(1, 1, 0.85f));
            // Sits on the tip, at 1.9 + 1.2 = 3.1, and covers the small flat end of radius 0.02.
            o.AddMesh("Top", Solids.Sphere(0.16f), c.Darker(0.1f), new Vector3(0, 3.1f, 0));
        }
        static void Door(SceneObject o, Color c)
        {
            // Centred just before the wall's front and 0.12 thick, so it stands out to z -1.08.
            o.AddMesh("Door", Solids.Box(new Vector3(0.7f, 1.15f, 0.12f), 0.08f), c, new Vector3(0, 0.6f, -1.02f));
            o.AddMesh("Knob", Solids.Sphere(0.06f, columns: 10), Palette.Yellow, new Vector3(0.22f, 0.6f, -1.1f));
        }
        static void Window(SceneObject o, Color c)
        {
            foreach (var x in new[] { -0.8f, 0.8f })
            {
                // White in each variant, but with the alpha of the given colour, so that the frame
                // of the ghost is see-through as well.
                o.AddMesh(
                    "Frame",
                    Solids.Box(new Vector3(0.56f, 0.56f, 0.1f), 0.06f),
                    Color.White.WithAlpha(c.A),
                    new Vector3(x, 1.3f, -1.01f)
                );
                // Reaches z -1.08, while the frame ends at -1.06, so the glass is not buried in
                // the frame.
                o.AddMesh(
                    "Glass",
                    Solids.Box(new Vector3(0.42f, 0.42f, 0.12f), 0.04f),
                    c,
                    new Vector3(x, 1.3f, -1.02f)
                );
            }
        }
    }
}
