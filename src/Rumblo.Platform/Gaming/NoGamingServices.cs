namespace Rumblo.Platform.Gaming;

/// <summary>A desktop has no player accounts to sign in to, and so is ready at once.</summary>
public sealed class NoGamingServices : IGamingServices
{
    public Task Start(string environment) => Task.CompletedTask;
}
