namespace Tovrel.Game;

/// <summary>The AH64 support aircraft: bought into a stock, called in during a run.</summary>
public sealed class AH64_Manager : SupportAircraftManager
{
    /// <summary>The settings key of the stock.</summary>
    public const string CountKey = "ah64";

    public static int _CostAH = 2000;

    public static AH64_Manager? instance;

    public Template? _AH64Prefab;
    public TextLabel? ah64CountText;

    static AH64_Manager() => StaticState.Register(_ => instance = null);

    /// <summary>The AH64 aircraft held.</summary>
    public static int AHCount
    {
        get => Settings.GetInt(CountKey);
        set => Settings.SetInt(CountKey, value);
    }

    public override int Stock
    {
        get => AHCount;
        set => AHCount = value;
    }

    public override int Price => _CostAH;

    protected override Template? Aircraft => _AH64Prefab;

    protected override TextLabel? CountText => ah64CountText;

    protected override void Start()
    {
        base.Start();
        instance = this;
    }

    /// <summary>Calls one in.</summary>
    public void CheckAvailableAH64() => CallIn();

    /// <summary>Buys one.</summary>
    public void PurchaseAH64() => Buy();
}
