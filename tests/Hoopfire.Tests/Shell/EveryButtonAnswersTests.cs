using System.Globalization;
using System.Numerics;
using System.Text;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Input;
using Hoopfire.Engine.UI;
using Hoopfire.Run;
using Hoopfire.Tests.Scenes;

namespace Hoopfire.Tests.Shell;

/// <summary>
/// No button does nothing: on every screen and panel a player meets, each control a click can reach is clicked in a
/// fresh game, and what the game then shows (its scene, which objects are shown, every text, switch and slider, the
/// pictures and how opaque they are, the stored entries, the log, a quit request) must differ from the same game left alone as long.
/// </summary>
public sealed class EveryButtonAnswersTests
{
    // Long enough for a scene to fade out and the next to load.
    private const float AnswerSeconds = 2.5f;

    public static TheoryData<string> Screens => [.. Setups.Keys];

    private static Dictionary<string, Action<GameSceneRig>> Setups { get; } = new()
    {
        ["menu"] = rig => Open(rig, "Menu"),
        ["settings"] = rig => Then(rig, "Menu", "SettingsButton"),
        ["keys"] = rig => Then(rig, "Menu", "SettingsButton", "KeysButton"),
        ["leaderboard"] = rig => Then(rig, "Menu", "LeaderboardButton"),
        ["more games"] = rig => Then(rig, "Menu", "MoreGamesButton"),
        ["menu quit question"] = rig => Then(rig, "Menu", "QuitButton"),
        ["match"] = rig => rig.WaitForPlay(),
        ["match quit question"] = rig =>
        {
            rig.WaitForPlay();
            rig.Match.ConfirmQuit();
            rig.Host.StepSeconds(1f);
        },
        ["game over"] = rig =>
        {
            rig.WaitForPlay();
            rig.Match.GameOver();
            rig.Host.StepSeconds(1.5f);
        },
        ["game over, ads resting"] = rig =>
        {
            rig.WaitForPlay();
            SimpleAdStatics.nextTimeShowVideo = rig.Runtime.Time.time + 600f;
            rig.Match.GameOver();
            rig.Host.StepSeconds(1.5f);
        },
        ["second chance"] = rig =>
        {
            rig.WaitForPlay();
            rig.Match.GameOver();
            rig.Host.StepSeconds(1.5f);
            rig.Match.DidGetExtraTimeReward();
            rig.Host.StepSeconds(1f);
        },
        ["shop"] = rig => Open(rig, "Shop"),
        ["shop slots"] = rig => Then(rig, "Shop", "1"),
        ["mini hoop"] = rig => Open(rig, "MiniHoop"),
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void EveryReachableControlOnTheScreenAnswersAClick(string screen)
    {
        var names = Reachable(Ready(screen)).Select(c => c.gameObject.name).ToList();
        Assert.NotEmpty(names);
        var silent = new List<string>();
        for (var i = 0; i < names.Count; i++)
        {
            var left = Ready(screen);
            left.Host.StepSeconds(AnswerSeconds);
            var clicked = Ready(screen);
            Click(clicked, Reachable(clicked)[i]);
            clicked.Host.StepSeconds(AnswerSeconds - 2f / 60f);
            if (Shown(clicked) == Shown(left))
            {
                silent.Add(names[i]);
            }
        }

        Assert.True(silent.Count == 0, screen + ": nothing answered a click on " + string.Join(", ", silent));
    }

    private static GameSceneRig Ready(string screen)
    {
        var rig = new GameSceneRig(1);
        Setups[screen](rig);
        return rig;
    }

    private static void Open(GameSceneRig rig, string scene)
    {
        rig.Runtime.Scenes.LoadScene(scene);
        rig.Host.StepSeconds(1f);
    }

    private static void Then(GameSceneRig rig, string scene, params string[] buttons)
    {
        Open(rig, scene);
        foreach (var name in buttons)
        {
            Click(rig, Reachable(rig).First(c => c.gameObject.name == name));
            rig.Host.StepSeconds(1f);
        }
    }

    private static List<Selectable> Reachable(GameSceneRig rig) =>
        [.. rig.Runtime.FindObjectsOfType<Selectable>().Where(c => FocusNavigator.Reachable(rig.Runtime, c))];

    private static void Click(GameSceneRig rig, Selectable control)
    {
        // A slider already at its middle (the music's level starts at half) has nothing to answer there: it is pressed
        // three quarters along instead.
        var area = UiLayout.ScreenRect(control.GetComponent<RectTransform>()!);
        var along = control is Slider ? 0.75f : 0.5f;
        var middle = new Vector2(area.X + area.Width * along, area.Y + area.Height * 0.5f);
        rig.Host.Press(middle.X, middle.Y);
        rig.Host.Step();
        rig.Host.Release(middle.X, middle.Y);
        rig.Host.Step();
    }

    // What a player could tell apart, and what the game keeps.
    private static string Shown(GameSceneRig rig)
    {
        var text = new StringBuilder();
        text.Append(rig.Runtime.Scenes.ActiveScene!.name).Append(rig.Runtime.QuitRequested).Append(rig.Log.Lines.Count).Append('\n');
        foreach (var (key, value) in rig.Store.All.OrderBy(e => e.Key, StringComparer.Ordinal))
        {
            text.Append(key).Append('=').Append(Convert.ToString(value, CultureInfo.InvariantCulture)).Append('\n');
        }

        foreach (var scene in new[] { rig.Runtime.Scenes.ActiveScene!, rig.Runtime.Scenes.Persistent })
        {
            foreach (var obj in scene.Objects)
            {
                Describe(obj.transform, text);
            }
        }

        return text.ToString();
    }

    private static void Describe(Transform node, StringBuilder text)
    {
        var obj = node.gameObject;
        text.Append(obj.name).Append(obj.activeSelf ? '+' : '-');
        if (obj.GetComponent<Text>() is { } label)
        {
            text.Append(label.text);
        }

        if (obj.GetComponent<Image>() is { } image)
        {
            text.Append(image.sprite?.name).Append(image.color.a.ToString("R", CultureInfo.InvariantCulture));
        }

        if (obj.GetComponent<Toggle>() is { } toggle)
        {
            text.Append(toggle.isOn);
        }

        if (obj.GetComponent<Slider>() is { } slider)
        {
            text.Append(slider.value.ToString("R", CultureInfo.InvariantCulture));
        }

        text.Append('\n');
        foreach (var child in node.Children)
        {
            Describe(child, text);
        }
    }
}
