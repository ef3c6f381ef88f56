using System.Globalization;
using RagdollArena.Engine;

namespace RagdollArena.Game.Progression;

/// <summary>
/// Done after fifteen minutes since the game started; until then a clock of minutes and seconds runs on the row,
/// one step a second, and the row becomes claimable when it reaches 15:00.
/// </summary>
public sealed class PlayFifteenMinuteMission : Mission
{
    public const int TargetMinutes = 15;

    public int minute;
    public int second;

    /// <summary>Hidden, the clock stopped with its timer: shown again, it starts from the time now.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (needCheck && isActive && missionController is { loaded: true } && !IsInvoking(ShowTime)) CheckMission();
    }

    public override void CheckMission()
    {
        // "Since the game started" is real time since the process started, paused or not.
        float t = Time.realtimeSinceStartup;
        if (t / 60f >= TargetMinutes)
        {
            Reached(true);
            return;
        }
        minute = (int)(t / 60f);
        second = (int)(t % 60f);
        ShowTime();
        if (isActive) InvokeRepeating(ShowTime, 1f, 1f);
    }

    private void ShowTime()
    {
        if (second == 59)
        {
            second = 0;
            minute++;
            if (minute >= TargetMinutes)
            {
                Reached(true);
                CancelInvoke(ShowTime);
            }
        }
        else
        {
            second++;
        }
        if (currentProcessText != null)
            currentProcessText.text = minute.ToString("00", CultureInfo.InvariantCulture) + ":" + second.ToString("00", CultureInfo.InvariantCulture);
    }
}
