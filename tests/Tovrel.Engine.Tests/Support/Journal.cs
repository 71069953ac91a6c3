namespace Tovrel.Engine.Tests;

/// <summary>What the recorders of one test saw, in order, as "label.Hook" lines.</summary>
public sealed class Journal
{
    [ThreadStatic]
    private static Journal? current;

    public Journal() => current = this;

    public static Journal Current => current ?? throw new InvalidOperationException("Create a Journal first");

    public List<string> Lines { get; } = [];

    public void Add(string line) => Lines.Add(line);

    /// <summary>The lines written since the last call.</summary>
    public List<string> Take()
    {
        var taken = Lines.ToList();
        Lines.Clear();
        return taken;
    }
}

/// <summary>Writes every hook it gets into the current journal under its label (the object's name unless set).</summary>
public class Recorder : Behaviour
{
    public string? Label { get; set; }

    public bool RecordUpdates { get; set; } = true;

    private string Who => Label ?? Name;

    protected override void SetUp() => Journal.Current.Add($"{Who}.SetUp");

    protected override void OnEnable() => Journal.Current.Add($"{Who}.OnEnable");

    protected override void Start() => Journal.Current.Add($"{Who}.Start");

    protected override void Update()
    {
        if (RecordUpdates) Journal.Current.Add($"{Who}.Update");
    }

    protected override void LateUpdate()
    {
        if (RecordUpdates) Journal.Current.Add($"{Who}.LateUpdate");
    }

    protected override void OnDisable() => Journal.Current.Add($"{Who}.OnDisable");

    protected override void OnDestroy() => Journal.Current.Add($"{Who}.OnDestroy");
}
