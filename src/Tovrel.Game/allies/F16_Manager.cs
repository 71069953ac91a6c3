namespace Tovrel.Game;

/// <summary>The F16 support aircraft: bought into a stock, called in during a run.</summary>
public sealed class F16_Manager : SupportAircraftManager
{
    /// <summary>The settings key of the stock.</summary>
    public const string CountKey = "f16";

    public static int _CostF16 = 3000;

    public static F16_Manager? instance;

    public Template? _F16Prefab;
    public TextLabel? f16CountText;

    static F16_Manager() => StaticState.Register(_ => instance = null);

    /// <summary>The F16 aircraft held.</summary>
    public static int TotalF16
    {
        get => Settings.GetInt(CountKey);
        set => Settings.SetInt(CountKey, value);
    }

    public override int Stock
    {
        get => TotalF16;
        set => TotalF16 = value;
    }

    public override int Price => _CostF16;

    protected override Template? Aircraft => _F16Prefab;

    protected override TextLabel? CountText => f16CountText;

    protected override void Start()
    {
        base.Start();
        instance = this;
    }

    /// <summary>Calls one in.</summary>
    public void CheckAvailableF16() => CallIn();

    /// <summary>Buys one.</summary>
    public void PurchaseF16() => Buy();
}
