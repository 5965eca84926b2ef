using Rumblo.Shell.Dialogs;

namespace Rumblo.Pottery.Dialogs;

/// <summary>The pieces that the pottery's dialogs and menus share.</summary>
public static class DialogParts
{
    extension(SceneObject parent)
    {
        /// <summary>Makes this object a shade over the screen with a card that pops up on it.</summary>
        /// <returns>The card.</returns>
        public SceneObject MakeDialog(float width, float height)
        {
            parent.Fill().Add(new Image { Color = Palette.Ink.WithAlpha(0.45f), TakesTouches = true });
            var card = parent.AddCard(width, height);
            parent.Add(new Fader());
            parent.Add(new Animator { RealTime = true });
            parent.Add(new DialogMotion { Card = card.Transform });
            return card;
        }

        /// <summary>A card's no and yes, side by side along its bottom edge.</summary>
        public (Button No, Button Yes) AddAnswers(string yesLabel)
        {
            var row = parent.AddBox("Answers").Place(Anchor.Bottom, 0, 116, 700, 160);
            row.Add(new StackLayout { Spacing = 56 });
            return (
                row.AddRoundButton("No", "close", Palette.Red, size: 144),
                row.AddLabelledButton("Yes", "tick", yesLabel, Palette.Green, width: 400, height: 144)
            );
        }

        /// <summary>One of the pottery's drawings, at the size it was drawn.</summary>
        public Image AddDrawing(string name) => parent.AddImage(name, Drawn(name));

        /// <summary>A round button with one of the pottery's drawings, that answers with one of its sounds.</summary>
        public Button AddPotteryButton(
            string name,
            Sprite icon,
            Color color,
            Action? onClick = null,
            float size = Widgets.ButtonSize,
            SoundState sound = SoundState.ModeSelect
        )
        {
            var button = parent.AddRoundButton(name, icon, color, () => Play(sound), size);
            if (onClick is not null)
                button.OnClicked.Add(onClick);
            return button;
        }

        /// <summary>A round switch that is lit while on, and grey while off.</summary>
        public Toggle AddSwitch(string name, Sprite icon, Color color, ToggleGroup? group = null)
        {
            var holder = parent.AddBox(name).Place(Anchor.Center, 0, 0, 136, 146);
            var off = holder.AddImage("Off", HouseArt.ButtonFace(Color.Hex(0xC9C3D8), 136, 136));
            var on = holder.AddImage("On", HouseArt.ButtonFace(color, 136, 136));
            holder.AddImage("Icon", icon).Place(Anchor.Center, 0, 5, 88, 88);
            holder.Add(new ButtonEffects { effect = ButtonEffects.Effect.SCALE, duration = 0.1f });
            var toggle = holder.Add(new Toggle { Group = group });
            holder.Add(new ToogleSpriteChange { offImage = off.Object, onImage = on.Object });
            return toggle;
        }
    }

    public static Sprite Drawn(string name) => Art.Sprite("pottery/" + name);

    public static void Play(SoundState sound) => PotterySoundManager.Current.PlaySoundEffect(sound);
}
