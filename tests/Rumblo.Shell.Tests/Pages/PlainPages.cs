using Rumblo.Shell.Navigation;
using Rumblo.Shell.Pages;
using Rumblo.Shell.Selection;

namespace Rumblo.Shell.Tests.Pages;

/// <summary>Puts one bare scene in the place of every page's, so that the picker is tested apart from the games.</summary>
internal static class PlainPages
{
    public static bool InPicker => Scene.Index == (int)GameScenes.SubSelectionScene;

    extension(TestApp app)
    {
        /// <param name="start">Runs on the page's first frame; by default the page begins at once.</param>
        public TestApp WithPlainPages(Action<PageVisit>? start = null)
        {
            var page = new Template(
                "PlainPage",
                root =>
                    root.Add(new Starter(() => (start ?? (visit => visit.Begin()))(root.Require<PageVisit>())))
                        .Object.Add(new PageVisit())
            );
            var scenes = Scene.Numbered.ToDictionary();
            foreach (var category in CategoryInfo.All)
                scenes[(int)SubSelectionScreenHandler.SceneOf(category)] = page;
            Scene.Numbered = scenes;
            return app;
        }

        public TestApp OpenPicker(Category category)
        {
            SelectionScreenManager.selectedCategory = category;
            return app.GoTo("Picker").UntilPagesShow();
        }

        /// <summary>Until the carousel is at rest and the pages of its category have grown into their buttons.</summary>
        public TestApp UntilPagesShow() =>
            app.Until(() =>
                    Scene.Find<SnapStrip>() is { IsAtRest: true } && Scene.Find<PageStrip>() is { IsFilling: false }
                )
                .UntilStill();
    }

    private sealed class Starter(Action start) : Component
    {
        protected override void OnFirstFrame() => start();
    }
}
