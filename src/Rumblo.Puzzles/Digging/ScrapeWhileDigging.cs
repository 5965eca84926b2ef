namespace Rumblo.Puzzles.Digging;

/// <summary>Scrapes while the finger digs, and falls silent when it lifts.</summary>
public sealed class ScrapeWhileDigging : Component
{
    public required VoxelEditor Editor { get; init; }
    public required LoopingAudio Scrape { get; init; }

    private bool _scraping;

    protected override void LateUpdate()
    {
        if (Editor.IsDigging == _scraping)
            return;

        _scraping = Editor.IsDigging;
        if (_scraping)
            Scrape.PlaySound();
        else
            Scrape.StopSound();
    }
}
