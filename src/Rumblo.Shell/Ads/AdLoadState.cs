/*
 * Names the stages of a full-screen ad, by which callers decide whether to load.
 */
namespace Rumblo.Shell.Ads;

public enum AdLoadState
{
    None,
    Loading,
    Loaded,
    Failed,
    Showing,
}
