namespace Rumblo.Shell.Startup;

public interface IModuleInitializer
{
    /// <summary>Calls exactly one of the two actions, once, possibly before it returns, and never waits for ever.</summary>
    void Initialize(Action? onSuccess, Action? onFailure);
}
