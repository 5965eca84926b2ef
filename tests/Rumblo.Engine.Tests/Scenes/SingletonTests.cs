/*
 * Contrasts two kinds of single instance: a manager, where the latest to wake takes over, and a
 * persistent service, which is created when asked for and keeps its place.
 */
namespace Rumblo.Engine.Tests.Scenes;

public sealed class SingletonTests : StageTest
{
    [Fact]
    public void The_last_manager_to_wake_is_the_instance_until_any_of_them_goes()
    {
        Assert.Null(Manager.Instance);
        var first = Thing.Add(new Manager());
        var second = new SceneObject("Second").Add(new Manager());
        Assert.Same(second, Manager.Instance);

        // The first manager is not the instance, yet its end clears the instance although the
        // second still lives.
        first.Object.DestroyNow();
        Assert.Null(Manager.Instance);
    }

    [Fact]
    public void A_service_is_made_on_demand_outlives_scenes_and_sends_a_second_one_away()
    {
        var service = Service.Instance;
        Assert.Equal(typeof(Service).FullName, service.Name);

        Scene.Load(new Template("Next", root => root.AddChild("Twin").Add(new Service())));
        App.Step();
        Assert.Same(service, Service.Instance);
        // The twin's whole object goes, not just its component.
        Assert.Null(Scene.FindObject("Twin"));

        service.Object.DestroyNow();
        Assert.True(Service.Instance.IsAlive());
    }

    private sealed class Manager : SingletonComponent<Manager>;

    private sealed class Service : PersistentSingletonComponent<Service>;
}
