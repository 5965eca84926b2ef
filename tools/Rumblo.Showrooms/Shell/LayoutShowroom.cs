/*
 * Shows layout code reacting to a changed display and to stored data. AddFitters draws outlines
 * that follow the safe area, and the Notch button swaps the display they are measured against.
 * AddHandLaidStore returns the serializer that the Reload button later fills and sends through a
 * round trip. Device.Display is shared by the whole app, so PretendNotch puts the real one back
 * when it is destroyed.
 */
using Rumblo.Platform;
using Rumblo.Platform.Display;
using Rumblo.Shell.Layouts;
using Rumblo.Shell.Promotion;
using Rumblo.Shell.Promotion.Feeds;
using Rumblo.Shell.Promotion.Store.Authoring;
using Rumblo.Shell.SafeAreas;

namespace Rumblo.Showrooms.Shell;

/// <summary>The safe-area fitters under a pretend notch, and a store laid out by hand that is written and read back.</summary>
public static class LayoutShowroom
{
    public static Template Template { get; } = new(nameof(LayoutShowroom), Build);

    private static void Build(SceneObject root)
    {
        root.AddMainCamera();
        var canvas = root.AddCanvas();
        canvas.AddBackdrop("places/art-desk");
        AddFitters(canvas);
        var store = AddHandLaidStore(canvas);

        // The component is added to the root while the button is being made, so its life ends with
        // the scene and not with a press.
        canvas
            .AddTextButton("Notch", "Notch", Palette.Blue, root.Add(new PretendNotch()).Toggle)
            .Place(Anchor.Bottom, -220, 220)
            .OnClicked.Add(PromotionWidgets.PlayClick);
        canvas
            .AddTextButton("Reload", "Reload", Palette.Teal, Reload)
            .Place(Anchor.Bottom, 220, 220)
            .OnClicked.Add(PromotionWidgets.PlayClick);

        void Reload()
        {
            // Writes a store of one block as JSON and reads it straight back, so the serializer
            // has data before PopulateItems is called. No file or server is needed for this step.
            WobbinStoreSerializer.Deserialize(
                Json.Write(new WobbinStoreData { data = [new(HouseApp.Tintory.Title, blockHeight: 1, blockWidth: 1)] })
            );
            store.PopulateItems();
            // The hand-laid store is turned into its stored form and rebuilt from it, which
            // exercises both directions in one press.
            store.Deserialize(store.Serialize());
        }
    }

    private static void AddFitters(SceneObject canvas)
    {
        SafeAreaFitter[] fitters =
        [
            new ScreenSafeArea(),
            new SafeWidthArea(),
            new SafeHeightArea(),
            new ExtendedSafeArea(),
        ];
        // The insets grow by 14, to 8, 22, 36 and 50, so the outlines nest and stay apart. The
        // colours are taken two apart, at 0, 2, 4 and 6, which needs at least seven bright
        // colours.
        foreach (var (i, fitter) in fitters.Index())
            canvas
                .AddImage(fitter.GetType().Name, Shapes.RoundedBox(40, Color.Clear, Palette.Bright[2 * i], 10))
                .Fill(8 + 14 * i)
                .Object.Add(fitter);

        var footer = canvas.AddPanel("Footer", Palette.Violet, 24);
        // With its pivot on the lower edge, the footer stands on the bottom of the canvas at
        // offset 0 instead of being cut in half by it.
        footer.Box.Pivot = Anchor.Bottom;
        footer.Place(Anchor.Bottom, 0, 0, 700, 70).Object.Add(new DirectionalSafeArea());
    }

    /// <summary>Read back, its tiles fetch their pictures from the sample feed server, and stay blank without one.</summary>
    private static WobbinStoreSerializerOLD AddHandLaidStore(SceneObject canvas)
    {
        var board = canvas.AddPanel("Board", Palette.Sky).Place(Anchor.Center, 0, 100, 1300, 320).Object;
        var content = board.AddBox("Tiles").Place(Anchor.Center, 0, 0, 100, 180);
        content.Add(new HorizontalSpanLayoutGroup { spacing = 24 });
        // The tiles are all placed at the same corner, as the layout group on their parent spreads
        // them out.
        foreach (var app in HouseApp.All)
            content
                .AddHouseAppButton(app, 180)
                .Place(Anchor.TopLeft, 0, 0)
                .Object.Add(
                    new WobbinStoreAppDataOLD { imageURL = $"{AppConfig.Text("FeedBaseUrl")}icons/{app.Name}.png" }
                );
        return board.Add(new WobbinStoreSerializerOLD { content = content.Transform.Box });
    }

    private sealed class PretendNotch : Component
    {
        /// <summary>
        /// Taken when the component is created, so it must be created while the real display is
        /// still in use. Both Toggle and OnDestroyed rely on it.
        /// </summary>
        private readonly IDisplay _real = Device.Display;

        /// <summary>
        /// The current display tells which way to switch, so there is no separate flag that could
        /// disagree with it.
        /// </summary>
        public void Toggle() =>
            Device.Display = Device.Display == _real ? new FixedDisplay(new Rect(120, 60, 1740, 990)) : _real;

        /// <summary>
        /// Without this, a notch left on would stay in force for the screens opened later.
        /// </summary>
        protected override void OnDestroyed() => Device.Display = _real;
    }
}
