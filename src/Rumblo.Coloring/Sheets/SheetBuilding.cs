using Rumblo.Coloring.Desk;
using Rumblo.Coloring.Regions;
using Rumblo.Coloring.Trail;
using Rumblo.Shell.Packs;
using Rumblo.Shell.Pages;

namespace Rumblo.Coloring.Sheets;

/// <summary>The scenes and pages of the games that are painted on one sheet.</summary>
public static class SheetBuilding
{
    // The part of the desk between the buttons and the tools, below the banner's strip.
    private static readonly Rect DeskRoom = Rect.Between(new Vector2(-7.9f, -5.2f), new Vector2(4.6f, 4.3f));

    /// <summary>Offers a template for each page of a category.</summary>
    public static void Pack(Category category, Action<SceneObject, VectorDrawing> build)
    {
        foreach (var name in PageLibrary.ListOf(category).Select(page => page.prefabName).Where(PageLibrary.HasDrawing))
            PackedAssetCatalogue.Add(name, () => new Template(name, page => build(page, PageLibrary.DrawingOf(name))));
    }

    extension(SceneObject root)
    {
        /// <summary>Adds the controls, and the page's controller on an object of its own.</summary>
        /// <param name="waitsForPicker">See <see cref="PageVisit.WaitsForPicker"/>.</param>
        public T AddSheetPage<T>(Func<SheetBar, PhotoFlow, PageVisit, T> make, bool waitsForPicker = true)
            where T : SheetPage
        {
            var canvas = root.AddCanvas();
            var bar = new SheetBar(canvas) { Trail = root.AddFingerTrail() };
            var visit = root.Add(new PageVisit { WaitsForPicker = waitsForPicker });
            return root.AddChild("Sheet").Add(make(bar, PhotoFlow.AddTo(canvas, bar.Buttons.Camera), visit));
        }

        /// <summary>Makes this object a sheet on the desk, as large as there is room for: a page, and a clear layer to paint on.</summary>
        public Painter LayOnDesk(Picture page)
        {
            var size = new Vector2(page.Width, page.Height) / Sprite.UsualPixelsPerUnit;
            root.Transform.LocalPosition = DeskRoom.Center.WithZ();
            root.Transform.Scale = new Vector3(MathF.Min(DeskRoom.Width / size.X, DeskRoom.Height / size.Y));
            root.AddPaperEdge(size);
            root.Add(new DeskCover(size));
            return root.AddSheet(new PaintLayer(page), new PaintLayer(new Picture(page.Width, page.Height)));
        }

        /// <summary>Shows layers on this object. Only a stroke that begins on them paints.</summary>
        public Painter AddSheet(params PaintLayer[] layers)
        {
            var size = new Vector2(layers[0].Picture.Width, layers[0].Picture.Height) / Sprite.UsualPixelsPerUnit;
            var painter = root.Add(new Painter { Area = Rect.Around(Vector2.Zero, size), Layers = [.. layers] });
            root.Add(new PaintRenderer(painter));
            root.Add(new BoxCollider2D { Size = size });
            root.Add(new PressRelay(_ => painter.TakesInput = true, _ => painter.Stop()));
            return painter;
        }
    }
}
