namespace Rumblo.Shell.Navigation;

/// <summary>Which of the <see cref="Curtains"/> comes down.</summary>
public enum LoadingTransitionType
{
    DefaultTransition,
    FadeTransition,
    CustomTransition1,
    CustomTransition2,
    CustomTransition3,
    CustomTransition4,
    CustomTransition5,
}
