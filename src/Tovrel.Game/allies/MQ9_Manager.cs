namespace Tovrel.Game;

/// <summary>The MQ9 support aircraft: bought into a stock, called in during a run.</summary>
public sealed class MQ9_Manager : SupportAircraftManager
{
    /// <summary>The settings key of the stock.</summary>
    public const string CountKey = "mq9";

    public static int _CostMQ9 = 2000;

    public static MQ9_Manager? instance;

    public Template? _MQ9Prefab;
    public TextLabel? MQ9CountText;

    static MQ9_Manager() => StaticState.Register(_ => instance = null);

    /// <summary>The MQ9 aircraft held.</summary>
    public static int TotalMQ9
    {
        get => Settings.GetInt(CountKey);
        set => Settings.SetInt(CountKey, value);
    }

    public override int Stock
    {
        get => TotalMQ9;
        set => TotalMQ9 = value;
    }

    public override int Price => _CostMQ9;

    protected override Template? Aircraft => _MQ9Prefab;

    protected override TextLabel? CountText => MQ9CountText;

    protected override void Start()
    {
        base.Start();
        instance = this;
    }

    /// <summary>Calls one in.</summary>
    public void CheckAvailableMQ9() => CallIn();

    /// <summary>Buys one.</summary>
    public void PurchaseMQ9() => Buy();
}
