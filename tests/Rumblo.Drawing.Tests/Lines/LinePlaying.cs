using System.Text.Json.Nodes;
using Rumblo.Shell.Navigation;

namespace Rumblo.Drawing.Tests.Lines;

/// <summary>What the tests of the wiggle and mandala pages share.</summary>
internal static class LinePlaying
{
    public static string KeysOf(JsonNode? node) => string.Join(' ', node!.AsObject().Select(member => member.Key));

    /// <summary>The share of the pixels that plainly differ.</summary>
    public static double Difference(Picture a, Picture b) =>
        a.Pixels.Zip(b.Pixels).Average(pair => IsNear(pair.First, pair.Second) ? 0 : 1);

    public static bool IsNear(Color32 a, Color32 b) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) < 24;

    private static bool IsMessageShown() => SystemBackHandler.CurrentPopUp == SystemBackHandler.PopUps.ClassicPopUp;

    extension(TestApp app)
    {
        /// <summary>Draws a loop about a point of the view.</summary>
        public TestApp Loop(float x, float y, float radius) =>
            app.Stroke([
                .. Enumerable.Range(0, 33).Select(i => new Vector2(x, y) + radius * Vector2.FromAngle(i * 10)),
            ]);

        /// <summary>Until the finger's trail of stars has faded away.</summary>
        public TestApp UntilStarsFade() =>
            app.Until(
                () => Scene.FindAll<ParticleEmitter>().TrueForAll(stars => stars.Count == 0),
                what: "the stars to fade"
            );

        public TestApp LeavePage() => app.Back().Until(() => Scene.Index == (int)GameScenes.SubSelectionScene).Settle();

        /// <summary>Takes a photo, and puts away the message about it.</summary>
        public TestApp TakePhoto(string screenshot)
        {
            app.Tap("Camera")
                .UntilShows("PhotoFrame")
                .UntilStill()
                .Screenshot(screenshot)
                .Until(IsMessageShown)
                .UntilStill();
            var photo = Assert.Single(Directory.GetFiles(app.PathOf("Gallery"), "*.jpg", SearchOption.AllDirectories));
            Assert.Equal([0xFF, 0xD8], File.ReadAllBytes(photo)[..2]);
            return app.Back().Until(() => !IsMessageShown()).UntilStill();
        }

        /// <summary>The one list that a page's file holds.</summary>
        public JsonArray Records(string file, string key)
        {
            var page = JsonNode.Parse(File.ReadAllText(app.PathOf(file)));
            Assert.Equal(key, KeysOf(page));
            return page![key]!.AsArray();
        }
    }
}
