using Rumblo.Shell.Effects;
using Rumblo.Shell.Look;

namespace Rumblo.Shell.Tests.Look;

public sealed class ButtonEffectsTests
{
    /// <summary>Buttons that spring up from nothing when they are shown, as a next button or a reward does.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_button_grown_from_nothing_springs_back_to_its_full_size_after_a_press(bool shines)
    {
        SceneObject? face = null;
        using var app = TestApp.Run(root =>
        {
            face = root.AddCanvas().AddImage("Grown", Shapes.Circle(200)).Place(Anchor.Center, 0, 0, 200, 200).Object;
            face.Transform.Scale = Vector3.Zero;
            face.MakeButton();
            if (shines)
                face.Add(new UIButtonShineEffect());
        });
        face!.Transform.ScaleTo(1, seconds: 0.3f);
        app.Until(() => face.Transform.Scale.X > 0.99f, what: "the button to have grown");

        app.Tap(face.ScreenPoint());
        // The time is what is tested: the press has sprung back, and a shine has had a whole bounce.
        app.Wait(3.2f);

        // A shining button may be in the middle of its bounce, a tenth either way.
        Assert.InRange(face.Transform.Scale.X, shines ? 0.89f : 0.99f, shines ? 1.11f : 1.01f);
        app.Press(face.ScreenPoint()).Wait(0.15f);
        Assert.Equal(0.9f, face.Transform.Scale.X, 0.05f);
    }
}
