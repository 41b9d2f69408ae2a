/*
 * Turns saved progress into the menu's labels and runs the start-up reporting. SetUIScreen
 * recomputes its labels from Preferences and Config whenever it is called, after the consent step
 * and after a data reset, and keeps no state of its own. SendStat handles the first-launch
 * notifications and then starts WaitForGetRequest as a coroutine, which polls the web request
 * across frames and passes the answer to LaunchPing.
 */
using System.Globalization;
using Skyhop.Engine;
using Skyhop.Game.Desktop;

namespace Skyhop.Game;

public partial class Menu46
{
    /// <summary>Hidden stars there are to find in the world.</summary>
    public const int HiddenStars = 96;

    /// <summary>Notifications of the first launch: id and seconds until it comes (one, six and twelve days).</summary>
    public static readonly (int Id, int After)[] FirstLaunchNotifications = [(1, 86400), (2, 518400), (3, 1036800)];

    public void SetUIScreen()
    {
        // Missions are numbered from 1 to NbMission inclusive, and one counts as done when its
        // stored value is above 0. Stored values 2, 0 and 1 for three missions give "2 / 3"; a
        // mission without a key reads as 0.
        int done = 0;
        for (int n = 1; n <= Config.NbMission; n++)
            if (Preferences.GetInt(Config.Keys.MissionPrefix + n.ToString(CultureInfo.InvariantCulture), 0) > 0) done++;
        int found = Preferences.GetInt(Config.Keys.FindStars, 0);
        string missions = "任务完成：<color=lime> " + Number(done) + " / " + Number(Config.NbMission) + "</color>";
        Set(txtMission, missions);
        Set(txtMissionMenu, missions);
        string stars = Number(Config.STARS) + " / " + Number(Config.NbStars);
        Set(txtStars, stars);
        Set(txtStarsMenu, stars);
        // One decimal with a point whatever the system's culture, so 12.34 shows as 12.3.
        string distance = Config.StatDistance.ToString("F1", CultureInfo.InvariantCulture);
        string time = Utils.FormatSecondsHM(Config.StatTimeflight);
        Set(txtDistance, "距离：<color=orange>" + distance + " km</color>");
        Set(txtFlighttime, "飞行时间：<color=orange>" + time + "</color>");
        string cash = Utils.FormatSpaceNumber(Config.COINS);
        Set(txtCash, cash);
        Set(txtCashMenu, cash);
        Set(txtBonusstars, "找到的隐藏星星：<color=orange>" + Number(found) + " / " + Number(HiddenStars) + "</color>");
        Set(txtFlightStatsMenu, "飞行时间：<color=orange>" + time + "</color>  |  距离: <color=orange>" + distance + " km</color>");
    }

    /// <summary>Once per process: the notification channel, the first launch's notifications, and the launch ping.</summary>
    public void SendStat()
    {
        GameNotifications.CreateChannel();
        // Read before the key is set below: the local keeps the answer for the ping, which would
        // otherwise find 1 in the preference.
        bool firstLaunch = Preferences.GetInt(Config.Keys.FirstLaunch, 0) == 0;
        if (firstLaunch)
        {
            Preferences.SetInt(Config.Keys.FirstLaunch, 1);
            Preferences.Commit();
            // The ids are cleared before they are scheduled again, so a notification left under
            // the same id does not stand beside the new one.
            foreach (var (id, _) in FirstLaunchNotifications) CorvaneCore.CancelNotification(id);
            foreach (var (id, after) in FirstLaunchNotifications)
                GameNotifications.Schedule(id, "New vehicle!", "A new fantastic vehicle is available!", after);
        }
        StartCoroutine(WaitForGetRequest(firstLaunch));
    }

    /// <summary>The launch ping; its answer may set the advertising provider and the interstitial pacing.</summary>
    public System.Collections.IEnumerator WaitForGetRequest(bool firstLaunch)
    {
        var services = IAS_Manager.Services;
        if (string.IsNullOrWhiteSpace(services.Settings.LaunchStatisticsEndpoint))
        {
            Log.Info("launch statistics: no endpoint is set, the advertising settings stay at their defaults");
            yield break;
        }
        // An endpoint that WebAddress turns down comes back as null and ends the coroutine before
        // a request is made.
        if (ServiceSettings.WebAddress(services.Settings.LaunchStatisticsEndpoint, "launch statistics") is not { } endpoint) yield break;
        // The request is polled once a frame, so the menu keeps running meanwhile; Result is read
        // after completion, when it no longer blocks.
        var request = services.Web.GetAsync(LaunchPing.Address(endpoint, firstLaunch, services.Settings.ProductCode), LaunchPing.MaxAnswerBytes);
        while (!request.IsCompleted) yield return null;
        var answer = request.Result;
        if (!answer.Succeeded)
        {
            Log.Warning("Stat Error : " + answer.Error);
            yield break;
        }
        // Apply returns a problem text, or null when the answer was taken; success is logged in
        // debug mode alone.
        if (LaunchPing.Apply(System.Text.Encoding.UTF8.GetString(answer.Body)) is { } problem) Log.Warning("Stat Error : " + problem);
        else if (Config.DEBUG) Utils.Log(firstLaunch ? "Stat Ok : FirstLaunch" : "Stat Ok : ReLaunch");
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void Set(Text? text, string content)
    {
        // A label that is not assigned is skipped, so a menu may leave some of them out.
        if (text != null) text.Content = content;
    }
}
