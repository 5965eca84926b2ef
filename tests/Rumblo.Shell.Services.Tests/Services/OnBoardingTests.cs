namespace Rumblo.Shell.Services.Tests.Services;

public sealed class OnBoardingTests
{
    [Fact]
    public void The_questions_follow_the_child_are_sent_at_the_end_and_never_come_back()
    {
        using var app = TestApp
            .Start(new RunSetup { Config = new { ShowOnBoarding = true } })
            .UntilShows("OnBoarding")
            .UntilStill();

        app.Screenshot("onboarding-welcome").Tap("Continue").Tap("Continue");
        app.Tap("Boy").Tap("Girl").Tap("Girl").UntilStill().Screenshot("onboarding-child").Tap("Continue");
        Assert.Equal("What is her age?", app.Find("Question").Require<Label>().Text);
        app.Tap("4").UntilStill().Screenshot("onboarding-age").Tap("Continue");
        app.Tap("Drawing").Tap("Drawing").Tap("Continue").Tap("Coloring").Tap("Pottery");
        app.UntilStill().Screenshot("onboarding-games").Tap("Continue").Screenshot("onboarding-skills").Tap("Focus");
        Assert.Empty(app.Events("OnBoarding"));
        app.Tap("Continue");

        Assert.Equal(
            ["Gender Girl", "Age 4", "Games Coloring", "Games Pottery", "Improvement Focus"],
            app.Events("OnBoarding").Select(line => $"{line["source"]} {line["user_response"]}")
        );
        Assert.False(app.Shows("OnBoarding"));
        // The questions would be up a second after home shows: two seconds in which they must not come.
        Assert.False(app.Restart().Wait(2).Shows("OnBoarding"));
    }

    [Fact]
    public void By_default_nobody_is_asked()
    {
        // The questions would be up a second after home shows: two seconds in which they must not come.
        using var app = TestApp.Start().Wait(2);

        Assert.False(app.Shows("OnBoarding"));
    }
}
