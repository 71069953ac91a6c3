using System.Diagnostics.CodeAnalysis;

namespace Tovrel.Game;

/// <summary>The rate prompt with fixed keys, whose panel is "Canvas/Rater": it comes after a number of launches, when the network
/// is up, and its rate button opens the store page.</summary>
[SuppressMessage("Style", "IDE1006", Justification = "The game's design names it so.")]
public sealed class Rater : Behaviour
{
    public const string PanelPath = "Canvas/Rater";
    public const string MarkerKey = "FirstTimeRater";
    public const string CountKey = "CounterRater";

    public int initialLaunchCount = 5;
    public int remindLaterLaunchCount = 10;
    public SceneObject? raterObj;

    protected override void Start()
    {
        raterObj = FindPanel();
        if (RateCountdown.FirstTimeThisProcess(CountKey)) showAPIRaterFinalX();
        else Hide();
    }

    public bool canShowRateIt() => RateCountdown.Step(MarkerKey, CountKey, initialLaunchCount);

    public void showAPIRateFinal() => RateCountdown.ShowWhenDue(MarkerKey, CountKey, initialLaunchCount, rateAppShow);

    public void showAPIRaterFinalX()
    {
        Hide();
        showAPIRateFinal();
    }

    public void rateAppShow()
    {
        if (raterObj.Exists()) raterObj!.SetActive(true);
    }

    public void btnRatingRateIt()
    {
        Settings.SetString(CountKey, RateCountdown.Rated);
        Device.OpenAddress(getRateURL());
        Hide();
    }

    public void btnRatingRemindMeLater()
    {
        RateCountdown.Set(CountKey, remindLaterLaunchCount);
        Hide();
    }

    public string getRateURL() => RateCountdown.RateUrl();

    public bool checkNetworkAvailability() => Device.Services.NetworkReachable();

    /// <summary>True while the prompt is up.</summary>
    public bool IsShowing => raterObj.Exists() && raterObj!.ActiveSelf;

    private void Hide()
    {
        if (raterObj.Exists()) raterObj!.SetActive(false);
    }

    // The panel is built hidden, and finds see active objects only: it is looked for from the canvas down.
    private static SceneObject? FindPanel()
    {
        int slash = PanelPath.IndexOf('/');
        var canvas = Scene.Find(PanelPath[..slash]);
        return canvas?.Transform.Find(PanelPath[(slash + 1)..])?.SceneObject;
    }
}
