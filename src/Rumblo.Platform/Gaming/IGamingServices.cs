/*
 * Contract for starting gaming services, with a task to await.
 */
namespace Rumblo.Platform.Gaming;

public interface IGamingServices
{
    Task Start(string environment);
}
