using static Rumblo.Pottery.Dialogs.DialogParts;

namespace Rumblo.Pottery.Studio;

/// <summary>The pieces that the HUD's tool trays are made of.</summary>
public static class HudParts
{
    public const float Slot = 128;

    extension(SceneObject parent)
    {
        /// <summary>A tray along the bottom edge, with a button at its end that folds it away.</summary>
        public TabGroup AddTray(string name, float width)
        {
            var tray = parent.AddPanel(name, Palette.Violet, 56).Place(Anchor.Bottom, 0, 52, width, 224).Object;
            var content = tray.AddBox("TitleBar");
            content
                .AddPotteryButton("HideButton", Drawn("down"), Palette.Blue, size: 116, sound: SoundState.Back)
                .Place(Anchor.TopRight, -86, -84);
            return tray.Add(new TabGroup());
        }

        /// <summary>A row on a tray, from so far in from its left edge up to its hide button.</summary>
        public SceneObject AddRow(string name, float left, float spacing = 4)
        {
            var row = parent.AddBox(name).Transform.Box.Fill(left, 68, 160, 12).Object;
            row.Add(new StackLayout { Spacing = spacing });
            return row;
        }

        public Button AddTab(string title, Sprite icon, SceneObject content)
        {
            var tab = parent.AddPanel(title, Color.White, 30).Place(Anchor.Center, 0, 0, 128, 132).Object;
            tab.AddImage("Icon", icon).Place(Anchor.Center, 0, 16, 76, 76);
            tab.AddLabel("Title", title, 24, Palette.Ink).Place(Anchor.Bottom, 0, 27, 112, 32);
            var button = tab.MakeButton(() => Play(SoundState.Setting));
            tab.Add(new Tab { tabContent = content });
            return button;
        }

        /// <summary>Makes this object a button whose own image is a halo, lit while it is the chosen one.</summary>
        /// <returns>Its face.</returns>
        public SceneObject MakeChoice(Sprite face, Vector2 faceSize, Action? onClick = null)
        {
            var halo = parent
                .Place(Anchor.Center, 0, 0, Slot, Slot)
                .Add(new Image { Sprite = Shapes.Circle(Slot + 20) });
            parent.MakeButton(onClick);
            var picture = parent.AddImage("Face", face).Place(Anchor.Center, 0, 0, faceSize.X, faceSize.Y).Object;
            picture.Add(new SwellsWhenChosen { Halo = halo });
            return picture;
        }

        /// <param name="icon">One of the tools that the coloring pages have too.</param>
        public Button AddTool(string name, string icon, Action onClick)
        {
            var tool = parent.AddChild(name);
            var face = tool.MakeChoice(
                HouseArt.ButtonFace(Color.White, 112, 112),
                new(112, 120),
                () => Play(SoundState.ModeSelect)
            );
            face.Require<SwellsWhenChosen>().Tint = Palette.Yellow;
            face.AddImage("Icon", ToolIcon(icon)).Place(Anchor.Center, 0, 4, 80, 80);
            var button = tool.Require<Button>();
            button.OnClicked.Add(onClick);
            return button;
        }

        /// <summary>A slider that keeps its finger off the pot.</summary>
        public Slider AddHudSlider(string name, Color color, float length, bool vertical = false)
        {
            var slider = parent.AddSlider(name, color, length, vertical);
            slider.Object.Add(new IsDraggingUI());
            slider.Object.Add(new Button()).OnClicked.Add(() => Play(SoundState.Setting));
            return slider;
        }
    }

    public static Sprite ToolIcon(string name) => Art.Sprite("coloring/tools/" + name);
}
