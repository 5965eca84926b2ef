using Rumblo.Shell.Dialogs;
using static Rumblo.Pottery.Dialogs.DialogParts;

namespace Rumblo.Pottery.Menus;

public static class MenuTemplates
{
    public static Template Pause { get; } = new("PauseMenu", BuildPause);
    public static Template GameOver { get; } = new("GameOverMenu", BuildGameOver);
    public static Template PlayModes { get; } = new("PlayModesMenu", BuildPlayModes);
    public static Template Settings { get; } = new("SettingsMenu", BuildSettings);

    private static void BuildPause(SceneObject menu)
    {
        var card = menu.MakeDialog(980, 620);
        var pause = menu.Add(new PauseMenuUIManager());
        card.AddDrawing("vase").Place(Anchor.Top, 0, -30, 340, 340);
        card.AddPotteryButton("Resume", HouseArt.Icon("play"), Palette.Green, pause.ResumeButtonPressed, 280)
            .Place(Anchor.Center, 0, -85);
        card.AddRoundButton("MainMenu", "home", Palette.Blue, () => pause.ShowMainMenuButtonPressed(menu), 150)
            .Place(Anchor.Center, -310, -85);
        card.AddPotteryButton(
                "NewPot",
                Drawn("new-pot"),
                Palette.Yellow,
                pause.RestartButtonPressed,
                150,
                SoundState.UndoRedo
            )
            .Place(Anchor.Center, 310, -85);
    }

    private static void BuildGameOver(SceneObject menu)
    {
        var card = menu.MakeDialog(980, 700);
        var over = menu.Add(new GameOverUIManager());
        card.AddHeading(PotteryUIManager.Congratulation, Palette.Pink, 860);
        card.AddDrawing("vase").Place(Anchor.Center, 0, 80, 340, 340);
        card.AddPotteryButton("Leave", HouseArt.Icon("back"), Palette.Red, over.GoBack).Place(Anchor.Bottom, -220, 130);
        card.AddPotteryButton("Keep", HouseArt.Icon("tick"), Palette.Green, over.SaveToMyPotsPressed)
            .Place(Anchor.Bottom, 0, 130);
        card.AddPotteryButton("MainMenu", HouseArt.Icon("home"), Palette.Blue, () => over.ShowMainMenuPressed(menu))
            .Place(Anchor.Bottom, 220, 130);
    }

    private static void BuildPlayModes(SceneObject menu)
    {
        menu.Fill().AddTitle("Title", "Pottery", 130).Place(Anchor.Top, 0, -130, 900, 180);
        var row = menu.AddBox("Modes").Place(Anchor.Center, 0, 130, 1500, 280);
        row.Add(new StackLayout { Spacing = 50 });
        menu.Add(
            new PlayModesMenuManager
            {
                levelModeButton = row.AddRoundButton("Levels", "star", Palette.Orange, size: 190),
                creativeButton = row.AddRoundButton("Creative", Drawn("clay"), Palette.Green, size: 250),
                myPotsButton = row.AddRoundButton("MyPots", Drawn("vase"), Palette.Blue, size: 190),
                shopButton = row.AddRoundButton("Shop", Drawn("coin"), Palette.Pink, size: 190),
                levelCreatorButton = row.AddRoundButton("LevelCreator", "puzzle", Palette.Teal, size: 190),
                settingsButton = menu.AddRoundButton("Settings", "gear", Palette.Violet)
                    .Place(Anchor.TopRight, -116, -112),
            }
        );
    }

    private static void BuildSettings(SceneObject menu)
    {
        var card = menu.MakeDialog(1240, 740);
        card.AddHeading("Settings", Palette.Violet);
        menu.Add(
            new PotterySoundUIManager
            {
                musicToggle = AddSetting(card, "Music", "music", -440),
                soundsToggle = AddSetting(card, "Sounds", "sound", -180),
            }
        );

        var ads = new ToggleGroup();
        var settings = menu.Add(
            new SettingsUIManager
            {
                closeBtn = card.AddRoundButton("Close", "close", Palette.Red).Place(Anchor.TopRight, -24, -24),
                personalizedAdsButton = AddSetting(card, "Personal ads", "star", 180, ads),
                nonPersonalizedAdsButton = AddSetting(card, "General ads", "shield", 440, ads),
            }
        );
        card.AddLabelledButton("Clear", "trash", "Clear data", Palette.Orange, settings.ResetStoredSettings)
            .Place(Anchor.Bottom, -260, 130);
        card.AddLabelledButton("Privacy", "page", "Privacy", Palette.Blue, ConsentDialogPottery.OpenPrivacyPolicyLink)
            .Place(Anchor.Bottom, 260, 130);
    }

    private static Toggle AddSetting(SceneObject card, string name, string icon, float x, ToggleGroup? group = null)
    {
        card.AddLabel("Caption", name, 36, Palette.Ink).Place(Anchor.Center, x, -20, 250, 60);
        return card.AddSwitch(name, HouseArt.Icon(icon), Palette.Teal, group).Place(Anchor.Center, x, 110);
    }
}
