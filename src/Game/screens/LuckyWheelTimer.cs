/*
 * Polls the saved wheel state each frame, shows the time left and, at the end, sets the ticket and
 * clears the running flag. LuckyWheel starts the countdown after a spin and shows its spin button
 * once it reads the new ticket.
 */
using Core;
using Engine.Scenes;
using Engine.UI;
using Profile.Logic;

namespace UI.Scene;

/// <summary>The lucky wheel's countdown to the next ticket; when it runs out the ticket comes back.</summary>
public class LuckyWheelTimer : Behaviour
{
    public Text? _timerText;

    /// <summary>
    /// Seconds now on the label; -1 stands for an empty text.
    /// </summary>
    private long _shownSeconds = -1;
    private (DateTime, bool, int)? _lastLog;

    protected override void Start()
    {
        ProfileService ps = G.ProfileService;
        ProfileService.LuckyWheelService wheel = ps.LuckyService;
        if (ps.GameConfigInfoService.GetLostFirstTimeAtStage7Status())
        {
            if (wheel.GetNumberOfTicket() <= 0)
            {
                wheel.SetTicket(1);
            }

            if (wheel.GetTotalCdTime() < wheel.GetNumberOfCdTime())
            {
                // Reopens a wheel closed for the day: with a total of 5, a count of 6 becomes 4.
                wheel.SetNumberofCdTime(wheel.GetTotalCdTime() - 1);
            }

            GameManager.PrintLogMessage("lost stage 7");
        }
    }

    protected override void Update() => Tick(G.ProfileService);

    internal void Tick(ProfileService ps)
    {
        ProfileService.LuckyWheelService wheel = ps.LuckyService;
        bool lost7 = ps.GameConfigInfoService.GetLostFirstTimeAtStage7Status();
        bool running = wheel.GetIsTimerRunning();
        DateTime received = wheel.GetTimeReceived();
        int spins = wheel.GetNumberOfCdTime();
        if (_lastLog != (received, lost7, spins))
        {
            // Logged when it changes; every frame would drown the log.
            _lastLog = (received, lost7, spins);
            GameManager.PrintLogMessage("_timeReceived: " + received.ToString("o", System.Globalization.CultureInfo.InvariantCulture) + ", isLostFirstTimeAtStage7: " + lost7 + ", number of cd time: " + spins);
        }

        // Leaves before Show, so the label keeps its last text and no ticket is given.
        if (lost7 || wheel.GetTotalCdTime() < spins)
        {
            return;
        }

        if (!running)
        {
            Show(-1);
            return;
        }

        long left = Countdown.SecondsLeft(ps.Clock.Now, received);
        // Less than two seconds counts as over, so 2 is the lowest number shown.
        if (left < 0 || left < 2)
        {
            Show(-1);
            wheel.SetTicket(1);
            // Without this the next frame would grant the ticket again, even after it was spent.
            wheel.SetIsTimerRunning(false);
            return;
        }

        Show(left);
    }

    private void Show(long seconds)
    {
        if (_timerText is null || seconds == _shownSeconds)
        {
            return;
        }

        _shownSeconds = seconds;
        _timerText.text = seconds < 0 ? string.Empty : Countdown.Format(seconds);
    }
}
