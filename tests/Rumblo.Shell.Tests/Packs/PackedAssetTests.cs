/*
 * Looks up packed assets by name through PluginManager and PackedAssetHelper, which must agree on
 * the match. Addresses are added to PackedAssetCatalogue with a factory that makes the asset on
 * loading. The second test follows what becomes of a load when its factory fails, when the scene
 * changes and when the type is not supported.
 */
using Rumblo.Shell.Navigation;
using Rumblo.Shell.Packs;

namespace Rumblo.Shell.Tests.Packs;

public sealed class PackedAssetTests
{
    [Fact]
    public void An_exact_name_wins_and_otherwise_the_first_address_that_holds_it()
    {
        using var app = TestApp.Start();
        // The longer names go in first on purpose: a search that took the first partial match
        // would answer "Knight_1" with Knight_10.
        foreach (var address in new[] { "Knight_10", "Knight_1", "castles/Keep_20", "castles/Keep_2" })
            PackedAssetCatalogue.Add(address, () => new TextAsset(address));

        foreach (
            var (name, found) in new[]
            {
                ("Knight_1", "Knight_1"),
                ("Keep_2", "castles/Keep_2"),
                ("Knight", "Knight_10"),
                ("knight", null),
            }
        )
        {
            // "Knight" matches no address exactly and gets Knight_10, the first one added that
            // contains it. "knight" finds nothing, as case counts.
            Assert.Equal(found, PluginManager.Instance.LoadAsset<TextAsset>(name).Result?.Text);
            Assert.Equal(found, PackedAssetHelper.Instance.LoadAsset<TextAsset>(name)?.Result?.Text);
        }
        // Each name brings all its matches in turn, and repeats stay: "Keep" adds both castles
        // although Keep_20 is already there, so three names give four assets.
        Assert.Equal(
            ["castles/Keep_20", "Knight_10", "castles/Keep_20", "castles/Keep_2"],
            PluginManager
                .Instance.LoadAssets<TextAsset>(["Keep_20", "Knight_10", "Keep"])
                .Result!.Select(asset => asset.Text)
        );
        Assert.Contains("Plugin Manager: No asset found: knight", app.Log);
        Assert.Contains("No asset found matching: knight", app.Log);
    }

    [Fact]
    public void A_failed_load_completes_with_nothing_and_a_scene_takes_its_loads_along()
    {
        using var app = TestApp.Start();
        // The address is known but its drawing does not exist, so the lookup succeeds and the load
        // itself fails.
        PackedAssetCatalogue.Add("Lost", () => Art.Sprite("no/such-drawing"));
        List<Sprite?> delivered = [];
        var loader = PackedAssetHelper.Instance;

        loader.LoadAsset<Sprite>("Lost", delivered.Add);
        var passing = loader.LoadAsset<Sprite>("characters/kitten", delivered.Add)!;
        var kept = loader.LoadAsset<Sound>("ButtonClick", doNotDestroyOnLoad: true)!;
        PluginManager.Instance.SwitchScene(GameScenes.HomeScene);
        app.Settle();

        // The callback runs for the failed load too, with null, so a caller that waits for it is
        // not left hanging.
        Assert.Equal([null, Art.Sprite("characters/kitten")], delivered);
        // The scene change released the plain load, while the one with doNotDestroyOnLoad keeps
        // its result.
        Assert.Equal((false, "common/ButtonClick"), (passing.IsValid, kept.Result?.Name));
        Assert.False(PluginManager.Instance.LoadAsset<string>("kitten").IsValid);
        Assert.Contains("No label found: System.String", app.Log);
    }
}
