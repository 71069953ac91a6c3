namespace Tovrel.Game.Content;

/// <summary>The craft's weapon sounds besides the shots: a click when the trigger meets an empty gun, the reload's clatter as it
/// starts, a click on every weapon switch and a tone when a target is locked.</summary>
public sealed class WeaponCues : Behaviour
{
    /// <summary>Clicks of an empty gun held down come no closer than this, so that a fast gun does not buzz.</summary>
    private const float ClickGap = 0.3f;

    public AudioClip? emptyClick;
    public AudioClip? reload;
    public AudioClip? switchClick;
    public AudioClip? lockedTone;
    public SceneObject[] weapons = [];
    public AudioSource? audio;

    private readonly List<Gun_Master> hubs = [];
    private readonly List<Gun_Shoot> shooters = [];
    private readonly List<bool> wasReloading = [];
    private float lastClick = float.NegativeInfinity;

    /// <summary>Takes the sounds from <paramref name="bank"/> and listens to the guns of <paramref name="arsenal"/>.</summary>
    public void Hear(SoundBank bank, SceneObject[] arsenal)
    {
        emptyClick = bank[ClipNames.EmptyClick];
        reload = bank[ClipNames.Reload];
        switchClick = bank[ClipNames.WeaponSwitch];
        lockedTone = bank[ClipNames.Locked];
        weapons = arsenal;
    }

    protected override void SetUp()
    {
        audio = GetComponent<AudioSource>() ?? SceneObject.AddComponent<AudioSource>();
        foreach (var weapon in weapons)
        {
            if (weapon.GetComponent<Gun_Master>() is { } hub) hubs.Add(hub);
            if (weapon.GetComponent<Gun_Shoot>() is { } shooter) shooters.Add(shooter);
        }
        wasReloading.AddRange(hubs.Select(_ => false));
    }

    protected override void OnEnable()
    {
        foreach (var hub in hubs) hub.EventGunNotUsable += Click;
        foreach (var shooter in shooters) shooter.Locked += Locked;
    }

    protected override void OnDisable()
    {
        foreach (var hub in hubs) hub.EventGunNotUsable -= Click;
        foreach (var shooter in shooters) shooter.Locked -= Locked;
    }

    protected override void Update()
    {
        for (int i = 0; i < hubs.Count; i++)
        {
            bool reloading = hubs[i].isReloading;
            if (reloading && !wasReloading[i] && hubs[i].SceneObject.ActiveInHierarchy) Play(reload);
            wasReloading[i] = reloading;
        }
    }

    /// <summary>Answers the selection's switch notice.</summary>
    public void OnEasyWeaponsSwitch() => Play(switchClick);

    private void Click()
    {
        if (Clock.Time - lastClick < ClickGap) return;
        lastClick = Clock.Time;
        Play(emptyClick);
    }

    private void Locked(SceneObject target) => Play(lockedTone);

    private void Play(AudioClip? clip)
    {
        if (clip is not null && audio.Exists() && audio.IsActiveAndEnabled) audio.PlayOneShot(clip);
    }
}
