using System.Collections;
using System.Numerics;

namespace Tovrel.Game;

/// <summary>The wingmen: four kinds bought into counters in the settings store; at the start of every run one wingman of each kind
/// held flies beside the craft, and the activation switch lets them fire for a second.</summary>
/// <remarks>Wingmen are not used up: the counters only ever rise. The wingmen of a run wait out of sight in the menus and are
/// replaced, whole, when the next run starts.</remarks>
public sealed class FriendStoreManager : Behaviour
{
    public const string F1_KEY = "F1_Key";
    public const string F2_KEY = "F2_Key";
    public const string F3_KEY = "F3_Key";
    public const string F4_KEY = "F4_Key";

    /// <summary>The settings key naming the last kind 2 to 4 bought.</summary>
    public const string FriendsKey = "Friends";

    private const float SwitchSeconds = 1f;

    public int f1Cost = 2000;
    public int f2Cost = 3000;
    public int f3Cost = 3000;
    public int f4Cost = 5000;
    public TextLabel? statusTextH1;
    public TextLabel? statusTextH2;
    public TextLabel? statusTextH3;
    public TextLabel? statusTextH4;
    public FriendsActivation? friendsActivation;
    public Template? friendOnePreab;
    public Template? friendTwoPreab;
    public Template? friendThreePreab;
    public Template? friendourPreab;

    /// <summary>Where each kind flies, from the craft.</summary>
    public Vector3[] slots = [new(-14f, 0f, 8f), new(14f, 0f, 8f), new(-28f, -1f, 16f), new(28f, -1f, 16f)];

    public static FriendStoreManager? instance;

    private SceneObject flight = null!;
    private int launchedFor = -1;

    static FriendStoreManager() => StaticState.Register(_ => instance = null);

    public static int TotalF1
    {
        get => Settings.GetInt(F1_KEY);
        set => Settings.SetInt(F1_KEY, value);
    }

    public static int TotalF2
    {
        get => Settings.GetInt(F2_KEY);
        set => Settings.SetInt(F2_KEY, value);
    }

    public static int TotalF3
    {
        get => Settings.GetInt(F3_KEY);
        set => Settings.SetInt(F3_KEY, value);
    }

    public static int TotalF4
    {
        get => Settings.GetInt(F4_KEY);
        set => Settings.SetInt(F4_KEY, value);
    }

    /// <summary>The wingmen flying now.</summary>
    public IEnumerable<FriendManager> Wingmen => flight.GetComponentsInChildren<FriendManager>(includeInactive: true);

    protected override void SetUp()
    {
        if (!instance.Exists()) instance = this;
        flight = new SceneObject("Wingmen", SceneObject);
    }

    protected override void Update()
    {
        Status(statusTextH1, f1Cost);
        Status(statusTextH2, f2Cost);
        Status(statusTextH3, f3Cost);
        Status(statusTextH4, f4Cost);
        if (!GameManagerTovrel.instance.Exists()) return;
        bool playing = GameManagerTovrel.CurrentState == GameManagerTovrel.GameState.Playing;
        if (flight.ActiveSelf != playing) flight.SetActive(playing);
        if (playing && launchedFor != GameManagerTovrel.RunEpoch) Launch();
    }

    public void PurchaseF1()
    {
        if (Pay(f1Cost)) TotalF1 += 1;
    }

    public void PurchaseF2()
    {
        if (!Pay(f2Cost)) return;
        Settings.SetString(FriendsKey, F2_KEY);
        TotalF2 += 1;
    }

    public void PurchaseF3()
    {
        if (!Pay(f3Cost)) return;
        Settings.SetString(FriendsKey, F3_KEY);
        TotalF3 += 1;
    }

    public void PurchaseF4()
    {
        if (!Pay(f4Cost)) return;
        Settings.SetString(FriendsKey, F4_KEY);
        TotalF4 += 1;
    }

    /// <summary>Flips the activation switch for a second: the wingmen's behaviours run for that second.</summary>
    public void ActiveFriendsActivation()
    {
        if (!friendsActivation.Exists()) return;
        friendsActivation!.Enabled = !friendsActivation.Enabled;
        StartRoutine(DeActiveFriendsActivation());
    }

    public IEnumerator DeActiveFriendsActivation()
    {
        yield return Wait.Seconds(SwitchSeconds);
        if (friendsActivation.Exists()) friendsActivation!.Enabled = !friendsActivation.Enabled;
    }

    // One of each kind held, whole, beside the craft; the switch's state decides whether they fire.
    private void Launch()
    {
        launchedFor = GameManagerTovrel.RunEpoch;
        foreach (var old in flight.Transform.Children) Scene.Destroy(old.SceneObject);
        friendsActivation?.activationScripts.RemoveAll(s => !s.Exists() || s.Transform.IsChildOf(flight.Transform));
        (int Held, Template? Wingman)[] kinds = [(TotalF1, friendOnePreab), (TotalF2, friendTwoPreab), (TotalF3, friendThreePreab), (TotalF4, friendourPreab)];
        for (int i = 0; i < kinds.Length; i++)
        {
            var (held, wingman) = kinds[i];
            if (held <= 0 || wingman is null) continue;
            var copy = Scene.Instantiate(wingman, slots[i], wingman.Rotation, flight.Transform);
            if (!friendsActivation.Exists()) continue;
            foreach (var script in copy.GetComponentsInChildren<AILookFriend>(includeInactive: true))
            {
                script.Enabled = friendsActivation!.Enabled;
                friendsActivation.activationScripts.Add(script);
            }
        }
    }

    private static bool Pay(int cost)
    {
        if (!Purchases.TryPay(cost)) return false;
        SoundManager.PlaySfx("ButtonPress02");
        return true;
    }

    private static void Status(TextLabel? label, int cost)
    {
        if (label.Exists()) label!.Text = GameManagerTovrel.TotalCredits < cost ? "NOT ENOUGH CASH" : "PURCHASE";
    }
}
