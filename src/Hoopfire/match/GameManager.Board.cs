using Hoopfire.Engine.Animation;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.UI;

namespace Hoopfire.Match;

// The scoreboard: messages and the status line, the fading flashes of the three boards.
public sealed partial class GameManager
{
    private const float BoardMessageSeconds = 5f;
    private readonly Action endQueueBoardMessage;
    private readonly CoverFlash scoreCover = new();
    private readonly CoverFlash timeCover = new();
    private readonly CoverFlash messageCover = new();

    /// <summary>Queues a scoreboard message; it shows at once.</summary>
    public void UpdateBoardMessage(string message)
    {
        messageQueue.Add(message);
        UpdateBoardMessageInQueue();
    }

    /// <summary>Shows the first queued message with a flash and schedules the return to the status line.</summary>
    public void UpdateBoardMessageInQueue()
    {
        boardMessageText.text = messageQueue[0];
        boardMessageFlashTime = 2f;
        messageQueue.RemoveAt(0);
        Invoke(endQueueBoardMessage, BoardMessageSeconds);
    }

    /// <summary>Starts or stops every flashing light and material of the court that is shown.</summary>
    public void UpdateFlashLightBulbs(bool on) => courtLights.Switch(on);

    /// <summary>The board's idle text during play: the balls left (Arcade) or the round (Classic).</summary>
    public string StatusLine() => rules.StatusLine(State);

    internal static string BallsLeftText(int n) => n >= 2 ? BoardTexts.Current.BallsLeft.For(n) : BoardTexts.Current.BallLeft.For(n);

    // Every shown message runs its own timer, so the status line comes back five seconds after the earliest
    // message still pending, even over a newer one. Outside play the board keeps whatever it shows.
    private void EndQueueBoardMessage()
    {
        if (messageQueue.Count > 0)
        {
            UpdateBoardMessageInQueue();
        }
        else if (gameState == GameState.Playing)
        {
            boardMessageText.text = StatusLine();
        }
    }

    private void FadeFlashes()
    {
        scoreCover.Fade(scoreFlipcoverAnim);
        timeCover.Fade(timeFlipcoverAnim);
        messageCover.Fade(boardMessageAnim);
    }
}
