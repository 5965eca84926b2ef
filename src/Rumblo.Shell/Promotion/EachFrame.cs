namespace Rumblo.Shell.Promotion;

/// <summary>Keeps something in step with a state that raises no event.</summary>
internal sealed class EachFrame(Action follow) : Component
{
    protected override void LateUpdate() => follow();
}
