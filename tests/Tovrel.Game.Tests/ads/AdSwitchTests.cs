/*
 * Checks the ad switches, the https-only rule for addresses and sharing through the clipboard. The
 * constructor installs the fakes in the static AdServices.Current and Device.Services; each test
 * then builds a small scene or calls the static entry point, and reads the fakes or the log. xUnit
 * creates a new instance per test case, so counters and lists start empty each time.
 */
using Tovrel.Engine;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

/// <summary>Advertising on and off, the addresses the game opens, and sharing.</summary>
public sealed class AdSwitchTests : IDisposable
{
    private readonly TestEngine host = new();
    private readonly FakeAdService service = new();
    private readonly RecordingDevice device = new();

    public AdSwitchTests()
    {
        AdServices.Current = service;
        Device.Services = device;
    }

    public void Dispose()
    {
        // The switch is process-wide and outlives the test, so the rows that set it would
        // otherwise turn ads off for later tests.
        AdSettings.ClearProcessSwitch();
        host.Dispose();
    }

    /// <summary>
    /// With nothing set ads are on, a setting of 0 turns them off, and the process switch wins even
    /// over a setting of 1.
    /// </summary>
    [Theory]
    [InlineData(false, null, true)]
    [InlineData(false, 1, true)]
    [InlineData(false, 0, false)]
    [InlineData(true, null, false)] // --no-ads
    [InlineData(true, 1, false)]
    public void The_command_line_or_the_setting_turns_every_ad_off(bool noAds, int? setting, bool on)
    {
        if (noAds) AdSettings.TurnOffForProcess();
        // A null row leaves the key unwritten, which tests the default.
        if (setting is int value) Settings.SetInt(AdSettings.EnabledKey, value);
        RewardVideo video = null!;
        host.LoadScene(() =>
        {
            var ads = new SceneObject("Ads");
            ads.AddComponent<BannerAds>();
            ads.AddComponent<InterstitialAdd>();
            video = ads.AddComponent<RewardVideo>();
        });
        host.Step();
        // Made ready by hand, so that in the "off" rows a false IsReady comes from the switch and
        // not from a missing video.
        service.Video.Loaded = true;
        Assert.Equal(on, service.BannersCreated == 1);
        Assert.Equal(on, service.Video.Loads > 0);
        Assert.Equal(on, video.IsReady);
        // Three matches the three ad components on the object; only initialisations with AppId are
        // counted.
        Assert.Equal(on ? 3 : 0, service.Initialized.Count(id => id == AdSettings.AppId));
    }

    /// <summary>
    /// The scheme is matched without regard to case, while an address with no scheme or an empty
    /// one is refused.
    /// </summary>
    [Theory]
    [InlineData("https://tovrel.example/store/details?id=org.tovrel.game", true)]
    [InlineData("HTTPS://tovrel.example/x", true)]
    [InlineData("http://tovrel.example/", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData("tovrel.example/store", false)]
    [InlineData("", false)]
    public void Only_https_addresses_are_handed_to_the_device(string address, bool opened)
    {
        Assert.Equal(opened, Device.OpenAddress(address));
        Assert.Equal(opened ? 1 : 0, device.Opened.Count);
        if (!opened) Assert.Contains(host.LogLines(LogLevel.Warning), l => l.Contains("only https addresses are opened"));
    }

    [Fact]
    public void A_configured_store_address_that_is_not_https_is_never_opened()
    {
        Settings.SetString("StoreDetailsAddress", "http://tovrel.example/?id=");
        ShareAndRate share = null!;
        host.LoadScene(() => share = new SceneObject("Share").AddComponent<ShareAndRate>());
        share.RateUs();
        Assert.Empty(device.Opened);
        Settings.SetString("StoreDetailsAddress", "https://tovrel.example/?id=");
        // The same component picks up the changed setting, so the address is read at each press
        // and not kept from loading.
        share.RateUs();
        // A single entry also confirms that the http attempt left nothing behind.
        Assert.Equal(["https://tovrel.example/?id=" + AdSettings.PackageId], device.Opened);
    }

    [Fact]
    public void Share_puts_the_subject_and_body_on_the_clipboard_at_the_end_of_the_frame()
    {
        var clipboard = new RecordingClipboard();
        host.Engine.Clipboard = clipboard;
        ShareAndRate share = null!;
        host.LoadScene(() => share = new SceneObject("Share").AddComponent<ShareAndRate>());
        share.OnAndroidTextSharingClick();
        // The click only schedules the copy; the text arrives with the next step.
        Assert.Empty(clipboard.Texts);
        host.Step();
        Assert.Equal([AdSettings.ShareSubject + "\n" + AdSettings.ShareBody], clipboard.Texts);
        Assert.EndsWith(RateCountdown.RateUrl(), clipboard.Texts[0]);
        Assert.Equal(1, ShareAndRate.Shares);
    }

    [Fact]
    public void Without_a_clipboard_share_says_so_in_the_log()
    {
        ShareAndRate share = null!;
        host.LoadScene(() => share = new SceneObject("Share").AddComponent<ShareAndRate>());
        share.OnAndroidTextSharingClick();
        host.Step();
        Assert.Contains("There is no clipboard to share through", host.LogLines(LogLevel.Warning));
        // A share counts only once it has reached a clipboard, so the failed one leaves the count
        // at 0.
        Assert.Equal(0, ShareAndRate.Shares);
    }
}
