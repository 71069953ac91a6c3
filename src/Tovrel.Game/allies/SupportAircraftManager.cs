using System.Collections;

namespace Tovrel.Game;

/// <summary>What the four support-aircraft managers share: a stock kept in the settings store, bought with credits, and a call-in
/// that, a second after it is asked for, sends one aircraft of the kind from the stock.</summary>
/// <remarks>The stock is tested again when the aircraft is made, so two calls within that second never take it below 0.</remarks>
public abstract class SupportAircraftManager : Behaviour
{
    private const float CallInDelay = 1f;

    public TextLabel? storeStatusText;
    public bool readyToCheck;

    private readonly NumberText<int> shown = new();

    /// <summary>The aircraft sent since the scene started.</summary>
    public int Sent { get; private set; }

    /// <summary>Raised each time an aircraft is sent.</summary>
    public event Action? AircraftSent;

    /// <summary>The aircraft of the kind held.</summary>
    public abstract int Stock { get; set; }

    /// <summary>The price of one.</summary>
    public abstract int Price { get; }

    protected abstract Template? Aircraft { get; }

    protected abstract TextLabel? CountText { get; }

    protected override void Start() => readyToCheck = false;

    protected override void Update()
    {
        if (readyToCheck && Stock > 0)
        {
            StartRoutine(Reset());
            readyToCheck = false;
        }
        shown.Write(CountText, Stock);
        if (storeStatusText.Exists()) storeStatusText!.Text = GameManagerTovrel.TotalCredits < Price ? "NOT ENOUGH CASH" : "Purchase";
    }

    /// <summary>Asks for one aircraft of the kind; with none held the call waits until one is bought.</summary>
    protected void CallIn() => readyToCheck = true;

    /// <summary>Buys one when the balance covers its price.</summary>
    protected void Buy()
    {
        if (!Purchases.TryPay(Price)) return;
        SoundManager.PlaySfx("ButtonPress02");
        Stock += 1;
    }

    /// <summary>A second from now, sends one aircraft and takes it from the stock, if one is still held then.</summary>
    public IEnumerator Reset()
    {
        yield return Wait.Seconds(CallInDelay);
        if (Aircraft is null || Stock <= 0) yield break;
        Scene.Instantiate(Aircraft, Aircraft.Position, Aircraft.Rotation, Transform);
        Stock -= 1;
        Sent++;
        AircraftSent?.Invoke();
    }
}
