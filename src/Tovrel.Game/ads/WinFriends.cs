/*
 * Counts launches through RateCountdown and raises a panel once the count runs out. Start takes
 * one step per process for its count key. A due step with the network up calls rateAppShow, which
 * also starts the timed routine that stores the rated count.
 */
using System.Collections;

using System.Diagnostics.CodeAnalysis;

namespace Tovrel.Game;

/// <summary>The rate prompt with its keys chosen in the scene: it comes after a number of launches, when the network is up, and
/// closes itself after <see cref="waitForDestroy"/> seconds, which counts as rated.</summary>
[SuppressMessage("Style", "IDE1006", Justification = "The game's design names it so.")]
public sealed class WinFriends : Behaviour
{
    public SceneObject? shif_Friend;
    /// <summary>
    /// Stored on the first launch, then lowered: 3 becomes 2, 1, 0, so the prompt first falls due
    /// on the fourth.
    /// </summary>
    public int initialLaunchCount = 3;
    /// <summary>
    /// Settings key of the launches left; serialNo is the key of the first-launch marker.
    /// </summary>
    public string prefabName = "";
    public string serialNo = "";
    public float waitForDestroy;
    public int remindLaterLaunchCount = 10;

    protected override void Start()
    {
        if (RateCountdown.FirstTimeThisProcess(prefabName)) showAPIRaterFinalX();
        else Hide();
    }

    /// <summary>
    /// Not a plain query: a call uses up one launch until the prompt is due.
    /// </summary>
    public bool canShowRateIt() => RateCountdown.Step(serialNo, prefabName, initialLaunchCount);

    public void showAPIRateFinal() => RateCountdown.ShowWhenDue(serialNo, prefabName, initialLaunchCount, rateAppShow);

    public void showAPIRaterFinalX()
    {
        // Hidden first, because a step that is not due leaves the panel as it was.
        Hide();
        showAPIRateFinal();
    }

    public void rateAppShow()
    {
        if (shif_Friend.Exists()) shif_Friend!.SetActive(true);
        StartRoutine(btnRatingRateIt());
    }

    public void btnRatingRemindMeLater()
    {
        RateCountdown.Set(prefabName, remindLaterLaunchCount);
        Hide();
    }

    public string getRateURL() => RateCountdown.RateUrl();

    public bool checkNetworkAvailability() => Device.Services.NetworkReachable();

    private IEnumerator btnRatingRateIt()
    {
        yield return Wait.Seconds(waitForDestroy);
        Settings.SetString(prefabName, RateCountdown.Rated);
        Hide();
    }

    private void Hide()
    {
        if (shif_Friend.Exists()) shif_Friend!.SetActive(false);
    }
}
