using System.Collections;

namespace Tovrel.Game;

/// <summary>Buttons to share a link to the game and to open its page in the store. On the desktop, sharing puts the text on the
/// clipboard and the banner says so.</summary>
public sealed class ShareAndRate : Behaviour
{
    public string subject = AdSettings.ShareSubjectDefault;
    public string body = AdSettings.ShareBodyDefault;

    /// <summary>A line beside the buttons that tells of the copy where the run's banner is not shown (over the menus); optional.</summary>
    public TextLabel? notice;

    private Tovrel.Engine.Timer? noticeTimer;

    private const string Copied = "LINK COPIED TO THE CLIPBOARD";
    private const float NoticeSeconds = 2.5f;

    /// <summary>Texts shared in this process.</summary>
    public static int Shares { get; private set; }

    static ShareAndRate() => StaticState.Register(point =>
    {
        if (point == ResetPoint.NewEngine) Shares = 0;
    });

    protected override void SetUp()
    {
        subject = AdSettings.ShareSubject;
        body = AdSettings.ShareBody;
    }

    public void OnAndroidTextSharingClick() => StartRoutine(ShareAtEndOfFrame());

    /// <summary>Kept for the phone builds' button; there is nothing to do on the desktop.</summary>
    public void OniOSTextSharingClick()
    {
    }

    public void RateUs() => Device.OpenAddress(RateCountdown.RateUrl());

    private IEnumerator ShareAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        if (GameEngine.Current.Clipboard is not { } clipboard)
        {
            Log.Warning("There is no clipboard to share through");
            yield break;
        }
        clipboard.SetText(subject + "\n" + body);
        Shares++;
        if (GameManagerTovrel.instance.Exists()) GameManagerTovrel.ShowInfo(Copied);
        if (!notice.Exists()) yield break;
        notice!.Text = Copied;
        noticeTimer?.Cancel();
        noticeTimer = Invoke(() => notice.Text = "", NoticeSeconds);
    }
}
