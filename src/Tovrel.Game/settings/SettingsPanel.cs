namespace Tovrel.Game;

/// <summary>The settings screen over whatever opened it: pages chosen by its tabs, Escape or Back to close (Escape, or the pad's
/// Start, first cancels a binding being made). The screen under it takes no keys or clicks while it is open, and gets its selection back after.</summary>
public sealed class SettingsPanel : Behaviour
{
    public UiGroup group = null!;
    public UiGroup[] pages = [];
    public SceneObject[] firstOnPage = [];
    public Button[] tabs = [];
    public BindingPrompt prompt = null!;
    private UiGroup? under;
    private SceneObject? returnTo;
    private Action? closed;
    private int openedFrame;
    private int closedFrame = -1;

    /// <summary>The page shown, by index.</summary>
    public int Page { get; private set; }

    /// <summary>True while the screen is open, and in the frame it closed in, so that the Escape that closed it does nothing else.</summary>
    public bool IsOpen => SceneObject.ActiveSelf;

    /// <summary>True while a settings screen is open in the current scene: Escape and the menus' keys are its own then.</summary>
    public static bool AnyOpen => Scene.FindFirst<SettingsPanel>() is { IsOpen: true };

    /// <summary>Opens on the first page over <paramref name="screen"/>, which stops taking input until <see cref="Close"/>;
    /// <paramref name="onClosed"/> runs after.</summary>
    public void Open(UiGroup? screen, Action? onClosed = null)
    {
        if (IsOpen) return;
        closedFrame = -1;
        group.Interactable = true;
        (under, closed, returnTo, openedFrame) = (screen, onClosed, UiSelection.Current, Clock.Frame);
        if (under is not null) under.Interactable = false;
        SceneObject.SetActive(true);
        group.Alpha = 0f;
        Tween.Alpha(group, 1f, 0.2f).RealTime();
        ShowPage(0);
        SettingsCounters.Opened++;
    }

    /// <summary>Shows the page at <paramref name="index"/> with its first element selected.</summary>
    public void ShowPage(int index)
    {
        Page = Math.Clamp(index, 0, pages.Length - 1);
        for (int i = 0; i < pages.Length; i++) pages[i].SceneObject.SetActive(i == Page);
        for (int i = 0; i < tabs.Length; i++)
        {
            if (tabs[i].GetComponent<Image>() is { } face) face.Color = i == Page ? Content.Palette.UiAccent.WithAlpha(0.55f) : Content.Palette.UiPanelEdge;
        }
        UiSelection.Current = Page < tabs.Length ? tabs[Page].SceneObject : firstOnPage[Page];
    }

    /// <summary>Closes the screen at once; the one under it takes input again, with its selection back, from the next frame.</summary>
    public void Close()
    {
        if (!IsOpen || prompt.Busy || closedFrame >= 0) return;
        closedFrame = Clock.Frame;
        group.Alpha = 0f;
        group.Interactable = false;
    }

    private void Finish()
    {
        closedFrame = -1;
        SceneObject.SetActive(false);
        if (under is not null) under.Interactable = true;
        if (returnTo.Exists() && returnTo.ActiveInHierarchy) UiSelection.Current = returnTo;
        var then = closed;
        (under, closed, returnTo) = (null, null, null);
        then?.Invoke();
    }

    protected override void Update()
    {
        if (closedFrame >= 0)
        {
            if (Clock.Frame > closedFrame) Finish();
            return;
        }
        if (Clock.Frame == openedFrame) return;
        // The pad's Start cancels too, so that a player with only a pad in hand is never held by the prompt.
        bool padCancel = prompt.Busy && Input.TryGetPress(pad: true, out var press) && InputBindings.Cancels(press);
        if (!Input.GetKeyDown(Key.Escape) && !padCancel) return;
        if (prompt.Busy) prompt.Cancel();
        else Close();
    }
}
