/*
 * Builds one hidden photo overlay and reuses it for each picture. AddTo creates an inactive veil
 * with a white card, photo and star beneath it, and puts the component on the veil's own object,
 * so switching Object shows or hides the whole overlay. Show is a routine: it runs only while the
 * caller steps through it.
 */
using Rumblo.Shell;
using Rumblo.Shell.Look;
using Rumblo.Shell.Sounds;

namespace Rumblo.Coloring.Desk;

/// <summary>A flash, and the photo that was just taken on a white card.</summary>
public sealed class PhotoFrame : Component
{
    private const float LongSide = 456;
    private const float Margin = 22;

    public required Image Veil { get; init; }
    public required Box Card { get; init; }
    public required Image Photo { get; init; }

    public static PhotoFrame AddTo(SceneObject canvas)
    {
        var veil = canvas.AddImage("PhotoFrame", null).Fill();
        (veil.TakesTouches, veil.Object.Active) = (true, false);
        var card = veil.Object.AddPanel("Card", Color.White, 20);
        var photo = card.Object.AddImage("Photo", null).Fill(Margin);
        card.Object.AddImage("Star", Art.Sprite("coloring/stickers/star")).Place(Anchor.BottomRight, -14, 34, 130, 130);
        return veil.Object.Add(
            new PhotoFrame
            {
                Veil = veil,
                Card = card.Box,
                Photo = photo,
            }
        );
    }

    /// <summary>Steps for a routine of the caller's: shows the photo, and ends when it has been put away.</summary>
    public IEnumerator<Wait> Show(Picture picture, float scale = 1, float seconds = 2)
    {
        PluginManager.Instance.PlaySound(CommonSound.Camera);
        Object.Active = true;
        Photo.Sprite = new Sprite(new Texture(picture) { ShrinksSmoothly = true });
        var size = new Vector2(picture.Width, picture.Height);
        // The picture's longer side becomes LongSide * scale, and the margin is then added on both
        // sides. At scale 1 a 1024 by 512 picture is shown at 456 by 228, on a card of 500 by 272.
        Card.Size = size * (LongSide * scale / MathF.Max(size.X, size.Y)) + new Vector2(2 * Margin);

        Veil.Color = Color.White;
        Veil.ColorTo(Palette.Ink.WithAlpha(0.6f), 0.35f);
        (Card.Transform.Scale, Card.Transform.LocalAngle) = (new Vector3(1.6f), 0);
        Card.Transform.ScaleTo(1, 0.45f).Ease(Ease.OutBack);
        Card.Transform.LocalRotateTo(4 / scale, 0.45f);

        // The tweens started above play during this wait, so a time under 0.45 would hide the card
        // before it has settled.
        yield return Wait.Seconds(seconds);
        (Object.Active, Photo.Sprite) = (false, null);
    }
}
