namespace Rumblo.Shell.Look;

/// <summary>The pieces that every screen is built from, in the house look. Sizes are in pixels of the view.</summary>
public static class Widgets
{
    public const float ButtonSize = 136;

    extension(SceneObject parent)
    {
        /// <summary>A place (content/art/places, 1920 x 1080) behind everything: on a canvas, or else filling the usual camera.</summary>
        public Renderer AddBackdrop(string art)
        {
            if (parent.GetInParents<Canvas>() is not null)
                return parent.AddImage("Backdrop", Art.Sprite(art)).Fill();

            var backdrop = parent.AddSprite("Backdrop", Art.Sprite(art));
            (backdrop.SortingLayer, backdrop.SortingOrder) = (SortingLayer.Background, -100);
            backdrop.Size = 2 * Camera.UsualHalfHeight * new Vector2(View.Aspect, 1);
            return backdrop;
        }

        public Image AddPanel(string name, Color fill, float radius = 48)
        {
            var panel = parent.AddImage(name, HouseArt.Panel(fill, radius));
            panel.TakesTouches = true;
            return panel;
        }

        /// <param name="icon">A drawing in content/art/icons.</param>
        public Button AddRoundButton(
            string name,
            string icon,
            Color color,
            Action? onClick = null,
            float size = ButtonSize
        ) => parent.AddRoundButton(name, HouseArt.Icon(icon), color, onClick, size);

        public Button AddRoundButton(
            string name,
            Sprite icon,
            Color color,
            Action? onClick = null,
            float size = ButtonSize
        )
        {
            var face = parent.AddImage(name, HouseArt.ButtonFace(color, size, size)).Object;
            face.AddImage("Icon", icon)
                .Place(Anchor.Center, 0, size * HouseArt.FaceLift, size * 0.66f, size * 0.66f)
                .Fit = Image.Fitting.Contain;
            return face.MakeButton(onClick);
        }

        /// <summary>A button with words, which is for parents.</summary>
        public Button AddTextButton(
            string name,
            string text,
            Color color,
            Action? onClick = null,
            float width = 360,
            float height = 116
        )
        {
            var face = parent.AddImage(name, HouseArt.ButtonFace(color, width, height)).Object;
            face.AddTitle("Label", text, height * 0.4f)
                .Place(Anchor.Center, 0, height * HouseArt.FaceLift, width - height * 0.6f, height * 0.8f);
            return face.MakeButton(onClick);
        }

        /// <summary>A button with words for the parent, and beside them a picture for the child.</summary>
        public Button AddLabelledButton(
            string name,
            string icon,
            string text,
            Color color,
            Action? onClick = null,
            float width = 460,
            float height = 124
        )
        {
            var button = parent.AddTextButton(name, text, color, onClick, width, height);
            var lift = height * HouseArt.FaceLift;
            button
                .Object.AddImage("Icon", HouseArt.Icon(icon))
                .Place(Anchor.Left, height * 0.66f, lift, height * 0.62f, height * 0.62f);
            button
                .Object.Find("Label")
                ?.Place(Anchor.Center, height * 0.33f, lift, width - height * 1.4f, height * 0.66f);
            return button;
        }

        /// <summary>The way back, in the corner where a child learns to look for it.</summary>
        public Button AddBackButton(Action? onClick = null) =>
            parent.AddRoundButton("Back", "back", Palette.Red, onClick, 144).Place(Anchor.TopLeft, 116, -112);

        /// <summary>White letters with an ink outline.</summary>
        public Label AddTitle(string name, string text, float fontSize)
        {
            var title = parent.AddLabel(name, text, fontSize, Color.White);
            (title.Heavy, title.OutlineWidth, title.OutlineColor) = (true, MathF.Round(fontSize / 10), Palette.Ink);
            return title;
        }

        /// <summary>Makes this object a button that squashes under the finger.</summary>
        public Button MakeButton(Action? onClick = null)
        {
            parent.Add(new ButtonEffects { effect = ButtonEffects.Effect.SCALE, duration = 0.1f });
            var button = parent.Add(new Button());
            if (onClick is not null)
                button.OnClicked.Add(onClick);
            return button;
        }

        public Slider AddSlider(string name, Color color, float length, bool vertical = false)
        {
            var slider = parent
                .AddBox(name)
                .Place(Anchor.Center, 0, 0, vertical ? 110 : length, vertical ? length : 110);
            var filled = slider
                .AddImage("Track", HouseArt.Panel(Color.White, 22))
                .Object.AddImage("Filled", HouseArt.Panel(color, 22))
                .Fill();
            filled.Transform.Parent!.Box.Size = vertical ? new Vector2(44, length) : new Vector2(length, 44);
            var handle = slider.AddImage("Handle", HouseArt.ButtonFace(color, 88, 88));
            return slider.Add(
                new Slider
                {
                    Vertical = vertical,
                    Filled = filled.Box,
                    Handle = handle.Box,
                }
            );
        }

        /// <summary>A masked strip that scrolls along one axis. Its content hugs the start: give it a layout that fits its size.</summary>
        public ScrollView AddScrollView(string name, bool vertical = false)
        {
            var view = parent.AddBox(name);
            var content = view.AddBox("Content").Transform.Box;
            (content.AnchorMin, content.AnchorMax, content.Pivot) = vertical
                ? (Anchor.TopLeft, Anchor.TopRight, Anchor.Top)
                : (Anchor.BottomLeft, Anchor.TopLeft, Anchor.Left);
            view.Add(new Mask());
            return view.Add(new ScrollView { Content = content, Vertical = vertical });
        }
    }
}
