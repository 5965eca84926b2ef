/*
 * Tests state that outlives a frame: per-run values, per-scene values and the message handed to
 * the next scene. The tests queue a scene with Scene.Load and step the app before looking, because
 * the assertions concern the scene that has replaced the old one.
 */
namespace Rumblo.Engine.Tests.Hosting;

public sealed class RunLocalTests : StageTest
{
    private static readonly RunLocal<List<string>> RunNotes = new(static () => []);
    private static readonly SceneLocal<List<string>> SceneNotes = new(static () => []);

    [Fact]
    public void What_a_scene_keeps_goes_with_it_and_what_the_run_keeps_stays_for_the_run_alone()
    {
        RunNotes.Value.Add("first");
        SceneNotes.Value.Add("first");

        Scene.Load(new Template("Next", _ => SceneNotes.Value.Add("next")));
        App.Step();
        Assert.Equal(["first"], RunNotes.Value);
        // The next scene's own note is here and "first" is gone, so the fresh list was already in
        // place while the template was building.
        Assert.Equal(["next"], SceneNotes.Value);

        App.Relaunch();
        Assert.Empty(RunNotes.Value);
    }

    [Fact]
    public void A_request_reaches_the_next_scene_once_and_never_a_later_one()
    {
        List<string?> taken = [];
        var taker = new Template("Taker", _ => taken.Add(Scene.Take<string>()));

        Scene.TellNext("view only");
        Scene.Load(taker);
        App.Step();
        taken.Add(Scene.Take<string>());
        // The Other scene never asks for this message, and the Taker after it gets null: an
        // untaken message lapses with the scene it was meant for.
        Scene.TellNext("never taken");
        Scene.Load(new Template("Other", _ => { }));
        App.Step();
        Scene.Load(taker);
        App.Step();

        Assert.Equal(["view only", null, null], taken);
    }
}
