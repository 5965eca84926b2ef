/*
 * Builds the one object that carries the app-wide handlers and their overlay canvases, and returns
 * it to the scene that asked, which is the splash. AddStartupObject adds the parts in turn and
 * leaves navigation, dialogs and services to helpers. The overlays come from AddOverlay, which
 * puts them in one sorting layer, so the order constants alone rank them. The object survives a
 * change of scene because TheInitializer, added with the services, keeps it.
 */
using Rumblo.Shell.Dialogs;
using Rumblo.Shell.Look;
using Rumblo.Shell.Navigation;
using Rumblo.Shell.Packs;
using Rumblo.Shell.Promotion;
using Rumblo.Shell.Snow;
using Rumblo.Shell.Sounds;
using Rumblo.Shell.TouchEffects;

namespace Rumblo.Shell.Startup;

/// <summary>The object that outlives every scene: the facade, its handlers, and the overlays they draw on.</summary>
public static class StartupObject
{
    // The overlays, from the back to the front. A scene's own canvases stay below them all.
    public const int TouchEffectsOrder = 500;
    public const int CurtainOrder = 1000;
    public const int DialogOrder = 2000;
    /// <summary>
    /// Above the dialogs, so that the touch shield covers an open dialog as well as the scene and
    /// the curtains.
    /// </summary>
    public const int TouchBlockOrder = 3000;

    public static SceneObject AddStartupObject(this SceneObject root)
    {
        var shell = root.AddChild("Startup");
        // Made before the facade, which takes the finished component as a property that can only
        // be set at creation.
        var touchEffects = AddOverlay(shell, "TouchEffects", TouchEffectsOrder)
            .Add(
                new TouchScreenEffects
                {
                    tapEffectTemplate = TouchSparkles.StarBurst,
                    dragEffectTemplate = TouchSparkles.Trail,
                }
            );
        shell.Add(new PluginManager { TouchScreenEffects = touchEffects });
        shell.Add(new PackedAssetsInitHandler());
        shell.Add(new AudioHandler());
        AddNavigation(shell);
        AddDialogs(shell);
        // Brings TheInitializer, whose OnCreated keeps this whole object across scenes; without it
        // the handlers and overlays would go with the splash.
        shell.AddServices();
        shell.AddPromotionFeeds();
        shell.Add(
            new ChristmasSnowHandler
            {
                snowEnabledSprite = Art.Sprite("snow/switch-on"),
                snowDisabledSprite = Art.Sprite("snow/switch-off"),
            }
        );
        return shell;
    }

    private static void AddNavigation(SceneObject shell)
    {
        shell.Add(new SceneHandler());
        shell.Add(
            new LoadingSceneHandler
            {
                transitionDictionary = Curtains.Build(AddOverlay(shell, "Curtains", CurtainOrder)),
            }
        );
        shell.Add(new SystemBackHandler());

        // The shield lies on the same canvas that the handler is given as its panel, so the two
        // have to be wired to one object.
        var touchBlock = AddOverlay(shell, "TouchBlock", TouchBlockOrder);
        touchBlock.Add(new TouchShield());
        shell.Add(new TouchBlockHandler { touchBlockPanel = touchBlock });
    }

    private static void AddDialogs(SceneObject shell)
    {
        var canvas = AddOverlay(shell, "Dialogs", DialogOrder);
        // Has no sprite and fills the canvas. As it takes touches, a tap beside a dialog stops
        // here and doesn't reach the scene below.
        var backdrop = canvas.AddImage("Dimmer", null).Fill();
        backdrop.TakesTouches = true;
        shell.Add(new CommonCanvasHandler { CommonCanvas = canvas, backgroundPanel = backdrop });
        shell.Add(new PopUpDialogHandler());
        shell.Add(new SettingsHandler());
        shell.Add(new ParentalGateHandler());
        shell.Add(new ApplicationQuitHandler());
    }

    private static SceneObject AddOverlay(SceneObject shell, string name, int order)
    {
        var canvas = shell.AddCanvas(name, order);
        // The order number ranks a canvas against others of its layer, so an overlay made without
        // this line would not be ranked with the rest.
        canvas.Require<Canvas>().SortingLayer = SortingLayer.Overlay;
        return canvas;
    }
}
