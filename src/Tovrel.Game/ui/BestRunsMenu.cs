using System.Globalization;

namespace Tovrel.Game;

/// <summary>The table of best runs, read from the store each time the screen is pushed.</summary>
/// <remarks>Fills the rows "Rows/RowN" (N from 0, as many as the scene gives, up to ten), each with the labels named in
/// <see cref="Columns"/>, and shows "Empty" when there are no runs.</remarks>
public sealed class BestRunsMenu : MenuScreen
{
    public static readonly string[] Columns = ["Place", "Distance", "Credits", "Kills", "Date", "Seed"];

    /// <summary>Times the table was opened since the engine started, for the run statistics.</summary>
    public static int Opened { get; private set; }

    static BestRunsMenu() => StaticState.Register(point =>
    {
        if (point == ResetPoint.NewEngine) Opened = 0;
    });

    public readonly List<TextLabel[]> rows = [];
    public TextLabel emptyText = null!;

    protected override void SetUp()
    {
        base.SetUp();
        emptyText = ChildParts.Required<TextLabel>(this, "Empty");
        for (int i = 0; i < BestRuns.Capacity && Transform.Find($"Rows/Row{i}") is not null; i++)
            rows.Add([.. Columns.Select(c => ChildParts.Required<TextLabel>(this, $"Rows/Row{i}/{c}"))]);
    }

    public override void Show(float fade, TransitionDirection direction, Action? callback)
    {
        if (direction == TransitionDirection.Forward)
        {
            Opened++;
            Fill(BestRuns.Load());
        }
        base.Show(fade, direction, callback);
    }

    private void Fill(IReadOnlyList<BestRun> runs)
    {
        emptyText.Text = runs.Count == 0 ? "No runs yet: fly one!" : "";
        for (int i = 0; i < rows.Count; i++)
        {
            string[] cells = i < runs.Count ? Cells(i + 1, runs[i]) : new string[Columns.Length];
            for (int c = 0; c < Columns.Length; c++) rows[i][c].Text = cells[c] ?? "";
        }
    }

    /// <summary>The cells of one line, in the order of <see cref="Columns"/>.</summary>
    public static string[] Cells(int place, BestRun run) =>
    [
        BestRuns.Ordinal(place),
        MathF.Ceiling(run.Distance).ToString("0", CultureInfo.InvariantCulture) + "m",
        run.Credits.ToString(CultureInfo.InvariantCulture),
        run.Kills.ToString(CultureInfo.InvariantCulture),
        run.Date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
        run.Seed.ToString(CultureInfo.InvariantCulture),
    ];
}
