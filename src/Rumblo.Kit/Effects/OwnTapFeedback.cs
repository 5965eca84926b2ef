namespace Rumblo.Kit.Effects;

/// <summary>
/// Keeps the house's stars away from every touch while its game is in play, for a game whose taps answer right and
/// wrong themselves: there, stars under a wrong tap would look like praise.
/// </summary>
public sealed class OwnTapFeedback : Component
{
    public required MiniGame Game { get; init; }

    private bool _quiet;

    protected override void Update()
    {
        if (Game.IsInPlay != _quiet)
            Quiet(Game.IsInPlay);
    }

    protected override void OnDisabled()
    {
        if (_quiet)
            Quiet(false);
    }

    private void Quiet(bool quiet)
    {
        _quiet = quiet;
        PluginManager.Instance.CanShowTapEffect(!quiet);
    }
}
