namespace Rumblo.Engine.UI;

/// <summary>Short words for building a UI tree. Each adds a child; what it returns can be placed in the same breath.</summary>
public static class UiBuilding
{
    extension(SceneObject parent)
    {
        /// <summary>Adds a canvas over the whole view: an overlay, or with a camera one that sorts among its sprites.</summary>
        public SceneObject AddCanvas(
            string name = "Canvas",
            int order = 0,
            Camera? camera = null,
            float referenceHeight = View.Height
        )
        {
            var child = parent.AddChild(name);
            child.Layer = Layer.UI;
            child
                .Add(
                    new Canvas
                    {
                        SortingOrder = order,
                        Camera = camera,
                        ReferenceHeight = referenceHeight,
                    }
                )
                .Fit();
            return child;
        }

        /// <summary>Adds an empty box that covers its parent until it is placed.</summary>
        public SceneObject AddBox(string name) => parent.AddChild(name).Transform.Box.Fill().Object;

        /// <summary>Adds an image in the middle of its parent, at the size it was drawn.</summary>
        public Image AddImage(string name, Sprite? sprite, Color? color = null)
        {
            var image = parent.AddChild(name).Add(new Image { Sprite = sprite, Color = color ?? Color.White });
            image.Box.Size = sprite?.DrawnSize ?? image.Box.Size;
            return image;
        }

        /// <summary>Adds a label that covers its parent until it is placed.</summary>
        public Label AddLabel(string name, string text, float fontSize, Color color) =>
            parent
                .AddBox(name)
                .Add(
                    new Label
                    {
                        Text = text,
                        FontSize = fontSize,
                        Color = color,
                    }
                );

        /// <inheritdoc cref="Box.Place"/>
        public SceneObject Place(Vector2 anchor, float x, float y, float width, float height) =>
            parent.Transform.Box.Place(anchor, x, y, width, height).Object;

        /// <inheritdoc cref="Box.Fill(float)"/>
        public SceneObject Fill(float margin = 0) => parent.Transform.Box.Fill(margin).Object;
    }

    extension<T>(T component)
        where T : Component
    {
        /// <inheritdoc cref="Box.Place"/>
        public T Place(Vector2 anchor, float x, float y, float width, float height)
        {
            component.Transform.Box.Place(anchor, x, y, width, height);
            return component;
        }

        /// <summary>Anchors the component's box to one point of its parent, and keeps its size.</summary>
        public T Place(Vector2 anchor, float x, float y) =>
            component.Place(anchor, x, y, component.Transform.Box.Size.X, component.Transform.Box.Size.Y);

        /// <inheritdoc cref="Box.Fill(float)"/>
        public T Fill(float margin = 0)
        {
            component.Transform.Box.Fill(margin);
            return component;
        }
    }
}
