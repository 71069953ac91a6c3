namespace Tovrel.Game;

/// <summary>The A10 support aircraft: bought into a stock, called in during a run.</summary>
public sealed class A10_Manager : SupportAircraftManager
{
    /// <summary>The settings key of the stock.</summary>
    public const string CountKey = "a10";

    public static int _CostA10 = 3000;

    public static A10_Manager? instance;

    public Template? _A10Prefab;
    public TextLabel? a10CountText;

    static A10_Manager() => StaticState.Register(_ => instance = null);

    /// <summary>The A10 aircraft held.</summary>
    public static int TotalA10
    {
        get => Settings.GetInt(CountKey);
        set => Settings.SetInt(CountKey, value);
    }

    public override int Stock
    {
        get => TotalA10;
        set => TotalA10 = value;
    }

    public override int Price => _CostA10;

    protected override Template? Aircraft => _A10Prefab;

    protected override TextLabel? CountText => a10CountText;

    protected override void Start()
    {
        base.Start();
        instance = this;
    }

    /// <summary>Calls one in.</summary>
    public void CheckAvailableA10() => CallIn();

    /// <summary>Buys one.</summary>
    public void PurchaseA10() => Buy();
}
