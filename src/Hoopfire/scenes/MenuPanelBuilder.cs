using System.Globalization;
using System.Numerics;
using Hoopfire.Engine.Animation;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;
using Hoopfire.Platform;
using Hoopfire.Run;
using Hoopfire.Shell;

namespace Hoopfire.Scenes;

/// <summary>The menu's panels: the main menu, the leaderboard options and the settings.</summary>
public static class MenuPanelBuilder
{
    /// <summary>The main menu's parts other components are wired to.</summary>
    public sealed record MainMenu(GameObject Panel, Text ClassicBest, Text ArcadeBest, Text MiniHoopLabel, Button LeaderboardButton, Button SettingsButton, Button MoreGamesButton);

    /// <summary>The leaderboard options panel.</summary>
    public sealed record Leaderboard(GameObject Panel, Button CloseButton, Text Classic, Text Arcade)
    {
        /// <summary>Shows the stored best scores each time the panel opens.</summary>
        public void Bind() => Panel.AddComponent<BestScoresLabel>().Bind(Classic, Arcade);
    }

    /// <summary>
    /// Builds the main menu panel: the title over the arena's scoreboard, the mode buttons each with its best score,
    /// the ball shop, the mini hoop with its line under it, and the small buttons along the bottom.
    /// </summary>
    public static MainMenu Build(Runtime r, Transform canvas, SceneController scenes)
    {
        var panel = UiFactory.Group(canvas, "MainMenu").gameObject;
        panel.AddComponent<ZoomInAnimation>();
        var title = UiFactory.Label(panel.transform, "Title", "HOOPFIRE", 150, Palette.Fire).Place(new Vector2(0.5f, 0.075f), Vector2.Zero, new Vector2(1000, 200));
        title.outline = true;

        // The mode text prefixes the names of the child labels, here ClassicBestCaption and
        // ClassicHighScoreText. The three large buttons sit 0.093 of the panel's height apart, so
        // moving one calls for moving its neighbours.
        var classicBest = ModeButton(panel.transform, "ClassicButton", label: "CLASSIC", mode: "Classic", Palette.Fire, y: 0.535f, scenes.Classic);
        var arcadeBest = ModeButton(panel.transform, "ArcadeButton", label: "ARCADE", mode: "Arcade", Palette.Court, y: 0.628f, scenes.Arcade);
        MainButton(panel.transform, "ShopButton", "BALL SHOP", new Color(0.5f, 0.22f, 0.8f), 0.721f, scenes.Shop);

        var mini = UiFactory.Button(panel.transform, "MiniHoopButton", "MINI HOOP", Palette.Gold, Palette.OnGold, scenes.MiniHoop, fontSize: 54);
        mini.Place(new Vector2(0.5f, 0.806f), Vector2.Zero, new Vector2(520, 116));
        var plate = UiFactory.Panel(panel.transform, "MiniHoopTimePlate", Palette.Night, new Vector2(0.5f, 0.862f), Vector2.Zero, new Vector2(460, 66));
        plate.cornerRadius = 33;
        // The plate is decoration, so it lets pointer hits pass.
        plate.raycastTarget = false;
        var miniLabel = UiFactory.Label(plate.transform, "MiniHoopTimeLbl", "win cool prizes", 42, Palette.Gold).Stretch();

        // These buttons do nothing yet. BuildSettings adds the click for settings, and MenuScene
        // adds those for the leaderboard and more games.
        var leaderboard = SmallButton(panel.transform, "LeaderboardButton", "TOP", 0.2f);
        var settings = SmallButton(panel.transform, "SettingsButton", "SET", 0.4f);
        var more = SmallButton(panel.transform, "MoreGamesButton", "MORE", 0.6f);
        // Not returned in MainMenu: MenuScene finds it by the name QuitButton directly under this
        // panel, so renaming or reparenting it breaks that lookup.
        SmallButton(panel.transform, "QuitButton", "EXIT", 0.8f);
        return new MainMenu(panel, classicBest, arcadeBest, miniLabel, leaderboard, settings, more);
    }

    /// <summary>What the leaderboard panel says of the online board when the game was given no address for it.</summary>
    public const string OnlineOff = "THE ONLINE BOARD IS OFF";

    private const int MostHostShown = 28;

    /// <summary>
    /// Builds the hidden leaderboard options panel with the two best scores kept on this machine and a line saying
    /// whether an online board is in use.
    /// </summary>
    public static Leaderboard BuildLeaderboard(Runtime r, Transform canvas, string leaderboardUrl, OnlineLeaderboard? online)
    {
        _ = r;
        if (online is not null)
        {
            return OnlineBoardBuilder.Build(canvas, online, leaderboardUrl);
        }

        var panel = UiFactory.Group(canvas, "LeaderboardOptions").gameObject;
        panel.AddComponent<ZoomInAnimation>();
        DialogCard.Veil(panel.transform, "Veil");
        var card = DialogCard.Centred(panel.transform, new Vector2(900, 900));
        UiFactory.Label(card.transform, "Title", "LEADERBOARD", 80, Palette.Gold).Place(new Vector2(0.5f, 0.12f), Vector2.Zero, new Vector2(800, 120));
        var classic = ScoreColumn(card.transform, "Classic", "BEST CLASSIC", 0, 0.38f);
        var arcade = ScoreColumn(card.transform, "Arcade", "BEST ARCADE", 0, 0.62f);
        UiFactory.Label(card.transform, "OnlineBoard", OnlineNote(leaderboardUrl), 36, Palette.Muted).Place(new Vector2(0.5f, 0.765f), Vector2.Zero, new Vector2(800, 50));
        var close = ButtonLooks.Make(card.transform, "CloseButton", "CLOSE", ButtonRole.Close, static () => { }, fontSize: 52);
        close.Place(new Vector2(0.5f, 0.87f), Vector2.Zero, new Vector2(420, 120));
        panel.SetActive(false);
        return new Leaderboard(panel, close, classic, arcade);
    }

    /// <summary>The panel's line on the online board: off, or the host the game's online runs go to, cut to fit.</summary>
    public static string OnlineNote(string leaderboardUrl)
    {
        if (!UrlPolicy.TryService(leaderboardUrl, out var address))
        {
            return OnlineOff;
        }

        var host = address.Host.Length > MostHostShown ? address.Host[..MostHostShown] + "..." : address.Host;
        return "ONLINE BOARD: " + host;
    }

    /// <summary>Builds the hidden settings panel; the settings button opens it.</summary>
    public static void BuildSettings(Runtime r, Transform canvas, SimpleSettingController settings, Button open)
    {
        _ = r;
        var panel = DialogCard.Veil(canvas, "SettingsPanel").gameObject;
        var card = DialogCard.Centred(panel.transform, new Vector2(860, 1120));
        var zoom = card.transform.parent!;
        UiFactory.Label(card.transform, "Title", "SETTINGS", 80, Palette.Ink).Place(new Vector2(0.5f, 0.09f), Vector2.Zero, new Vector2(700, 120));
        var sound = Switch(card.transform, "Sound", "SOUND", 0.22f, settings.SetOnOffSoundOption);
        settings.soundEnableIcon = sound.On;
        settings.soundDisableIcon = sound.Off;
        settings.volumeSlider = LevelSlider(card.transform, "Volume", "VOLUME", 0.34f, settings.SetVolume);
        settings.musicSlider = LevelSlider(card.transform, "Music", "MUSIC", 0.46f, settings.SetMusicVolume);

        // The desktop has no vibrator: a pulse shakes the camera instead, and the switch says so.
        var vibration = Switch(card.transform, "Vibration", "CAMERA SHAKE", 0.58f, settings.SetOnOffVibrationOption);
        settings.vibrationEnableIcon = vibration.On;
        settings.vibrationDisableIcon = vibration.Off;
        var fullscreen = Switch(card.transform, "Fullscreen", "FULLSCREEN", 0.7f, settings.SetOnOffFullscreenOption);
        settings.fullscreenEnableIcon = fullscreen.On;
        settings.fullscreenDisableIcon = fullscreen.Off;
        var close = ButtonLooks.Make(card.transform, "CloseButton", "DONE", ButtonRole.Close, () => panel.SetActive(false), fontSize: 52);
        close.Place(new Vector2(0.5f, 0.88f), Vector2.Zero, new Vector2(420, 120));
        KeyGuidePanelBuilder.Build(canvas, card.transform);
        open.onClick.AddListener(() =>
        {
            zoom.localScale = Vector3.Zero;
            panel.SetActive(true);
        });
        panel.SetActive(false);
    }

    // A level's row: its caption, its value in per cent and a slider whose knob stays inside the switches' column
    // at either end, the bar being that column less the knob; a press on the column past the bar takes either end.
    private static Slider LevelSlider(Transform card, string name, string caption, float y, Action<float> changed)
    {
        UiFactory.Label(card, name + "Caption", caption, 52, Palette.Ink, TextAlignment.Left).Place(new Vector2(0.1f, y), new Vector2(230, 0), new Vector2(460, 100));
        var value = UiFactory.Label(card, name + "Value", "", 44, Palette.Muted, TextAlignment.Right).Place(new Vector2(0.75f, y), new Vector2(-210, 0), new Vector2(140, 100));
        var slider = UiFactory.Slider(card, name + "Slider", 0f, 1f).Place(new Vector2(0.75f, y), Vector2.Zero, new Vector2(SwitchWidth - KnobSize, 44));
        UiFactory.Panel(slider.transform, "Grip", new Color(1, 1, 1, 0f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(SwitchWidth, 110));
        var knob = UiFactory.Panel(slider.fillRect!.transform, "Handle", Palette.Ink, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(KnobSize, KnobSize));
        knob.cornerRadius = KnobSize / 2f;
        knob.raycastTarget = false;
        slider.onValueChanged.AddListener(changed);
        slider.gameObject.AddComponent(new SliderPercentLabel { slider = slider, label = value });
        return slider;
    }

    private const float SwitchWidth = 260;
    private const float KnobSize = 64;

    private static (GameObject On, GameObject Off) Switch(Transform card, string name, string caption, float y, Action flip)
    {
        UiFactory.Label(card, name + "Caption", caption, 52, Palette.Ink, TextAlignment.Left).Place(new Vector2(0.1f, y), new Vector2(230, 0), new Vector2(460, 100));
        var button = UiFactory.Button(card, name + "Switch", "", new Color(1, 1, 1, 0.08f), Palette.Ink, flip, fontSize: 48);
        button.Place(new Vector2(0.75f, y), Vector2.Zero, new Vector2(SwitchWidth, 110));
        var on = UiFactory.Panel(button.transform, name + "EnableIcon", Palette.Primary);
        on.cornerRadius = 24;
        on.raycastTarget = false;
        UiFactory.Label(on.transform, "Text", "ON", 52, Palette.Ink).Stretch();
        var off = UiFactory.Panel(button.transform, name + "DisableIcon", new Color(0.35f, 0.36f, 0.42f));
        off.cornerRadius = 24;
        off.raycastTarget = false;
        UiFactory.Label(off.transform, "Text", "OFF", 52, Palette.Muted).Stretch();
        return (on.gameObject, off.gameObject);
    }

    /// <summary>A caption over a best score's value, <paramref name="x"/> from the card's middle at height fraction <paramref name="y"/>.</summary>
    internal static Text ScoreColumn(Transform card, string name, string caption, float x, float y = 0.5f)
    {
        UiFactory.Label(card, name + "Caption", caption, 40, Palette.Muted).Place(new Vector2(0.5f, y), new Vector2(x, -45), new Vector2(400, 60));
        var value = UiFactory.Label(card, name + "HighScoreText", "0", 90, Palette.Ink).Place(new Vector2(0.5f, y), new Vector2(x, 30), new Vector2(400, 120));
        value.outline = true;
        return value;
    }

    private static Button MainButton(Transform panel, string name, string label, Color color, float y, Action onClick)
    {
        var button = UiFactory.Button(panel, name, label, color, Palette.Ink, onClick, fontSize: 70).Place(new Vector2(0.5f, y), Vector2.Zero, new Vector2(680, 150));
        // Relies on the button's caption being a child named Text; a missing child or component
        // fails here at build time.
        button.transform.Find("Text")!.gameObject.GetComponent<Text>()!.outline = true;
        return button;
    }

    // A mode button carries the mode's best score on a line of its own under its name.
    private static Text ModeButton(Transform panel, string name, string label, string mode, Color color, float y, Action onClick)
    {
        var button = MainButton(panel, name, label, color, y, onClick);
        button.transform.Find("Text")!.gameObject.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -18), new Vector2(660, 96));
        // This box spans -128 to -8 and the score's box 8 to 176. With the caption aligned right
        // and the score left, they keep a 16 unit gap however many digits the score has.
        UiFactory.Label(button.transform, mode + "BestCaption", "BEST", 34, Palette.Ink, TextAlignment.Right).Place(new Vector2(0.5f, 0.5f), new Vector2(-68, 42), new Vector2(120, 46));
        var best = UiFactory.Label(button.transform, mode + "HighScoreText", "0", 38, Palette.Ink, TextAlignment.Left).Place(new Vector2(0.5f, 0.5f), new Vector2(92, 42), new Vector2(168, 50));
        best.outline = true;
        return best;
    }

    /// <summary>
    /// Starts with an empty click handler; the caller or the scene adds the real one to the
    /// returned button.
    /// </summary>
    private static Button SmallButton(Transform panel, string name, string label, float x)
    {
        var button = UiFactory.Button(panel, name, label, Palette.Night, Palette.Ink, static () => { }, fontSize: 40);
        button.Place(new Vector2(x, 0.955f), Vector2.Zero, new Vector2(170, 120));
        return button;
    }

    /// <summary>Writes the stored best scores into the leaderboard labels whenever the panel is shown.</summary>
    private sealed class BestScoresLabel : Component
    {
        /// <summary>
        /// Both labels stay null until Bind, and OnEnable allows for that.
        /// </summary>
        private Text? classic;
        private Text? arcade;

        /// <summary>
        /// Only stores the labels. The text is written on the next OnEnable, so binding on an
        /// already visible panel does not refresh it.
        /// </summary>
        public void Bind(Text classicLabel, Text arcadeLabel)
        {
            classic = classicLabel;
            arcade = arcadeLabel;
        }

        public override void OnEnable()
        {
            // The component can be enabled before Bind has run; it then leaves the labels alone.
            if (classic is null || arcade is null)
            {
                return;
            }

            // GetBestTimer supplies the Classic score in spite of its name. The invariant culture
            // keeps the text the same under any regional settings.
            classic.text = PrefsUtil.GetBestTimer().ToString(CultureInfo.InvariantCulture);
            arcade.text = PrefsUtil.GetBestArcade().ToString(CultureInfo.InvariantCulture);
        }
    }
}
