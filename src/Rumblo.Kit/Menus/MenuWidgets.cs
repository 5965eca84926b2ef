namespace Rumblo.Kit.Menus;

/// <summary>The pieces that the games screens share.</summary>
public static class MenuWidgets
{
    extension(SceneObject parent)
    {
        /// <summary>The raised square of a button, with a picture on paper inside a coloured frame.</summary>
        public (SceneObject Tile, Image Picture) AddTile(string name, Sprite? picture, Color color, float size)
        {
            var tile = parent.AddBox(name).Place(Anchor.Center, 0, 0, size, size);
            tile.AddImage("Edge", HouseArt.Panel(Color.Lerp(color, Palette.Ink, 0.28f), 60))
                .Place(Anchor.Bottom, 0, 62, size, 156);
            tile.AddImage("Frame", HouseArt.Panel(color, 60)).Fill();
            tile.AddImage("Paper", Shapes.RoundedBox(40, Color.Lerp(Color.White, color, 0.14f))).Fill(size * 0.075f);
            var image = tile.AddImage("Picture", picture).Fill(size * 0.115f);
            image.Fit = Image.Fitting.Contain;
            return (tile, image);
        }

        /// <summary>Rows of tiles under the back button: in the middle while they fit, and scrolling when they don't.</summary>
        public ScrollView AddShelves(int rows, float tileSize, float gap)
        {
            var view = parent.AddScrollView("Shelves");
            view.Transform.Box.Fill(0, 40, 0, 170);
            view.Content.Pivot = Anchor.Center;
            view.Content.Object.Add(
                new GridLayout
                {
                    Rows = rows,
                    CellSize = new Vector2(tileSize),
                    Spacing = new Vector2(gap, gap + 14),
                    Margin = new Vector2(50, 0),
                    FitsWidth = true,
                }
            );
            return view;
        }
    }
}
