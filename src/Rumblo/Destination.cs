namespace Rumblo;

/// <summary>A place in the app that can be opened by name.</summary>
/// <param name="Open">Goes there from the home screen, by the app's own routing.</param>
public sealed record Destination(Destination.Kinds Kind, string Name, Action Open)
{
    public enum Kinds
    {
        Screen,
        Page,
        Game,
        Sequence,
        Showroom,
    }

    /// <summary>Waits for the app to come up, and then opens this.</summary>
    public void OpenAfterStart()
    {
        var usher = new SceneObject(nameof(Destination));
        usher.KeepAcrossScenes();
        usher.Add(new Usher(this));
    }

    private sealed class Usher(Destination destination) : Component
    {
        protected override void Update()
        {
            if (!Catalogue.IsAtHome)
                return;
            Object.DestroyNow();
            destination.Open();
        }
    }
}
