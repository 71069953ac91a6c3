/*
 * Build lays out the table once: a header, a fixed number of rows with blank cells, a label for an
 * empty table and the Back button. Cells makes both the header and the rows, so they share the
 * same columns. BestRunsMenu, added to the same body, supplies the column names that the row cells
 * are called by.
 */
using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The screen "BestRunsMenu": the ten best runs under a header row, and the way back to the main menu.</summary>
internal static class BestRunsScreen
{
    private const float RowHeight = 36f;
    private const float Top = 170f;
    private static readonly string[] Headings = ["", "Distance", "Credits", "Kills", "Date", "Seed"];
    /// <summary>
    /// Paired by index with Headings and BestRunsMenu.Columns; either one growing longer than this
    /// array would make Cells index past its end.
    /// </summary>
    private static readonly float[] ColumnX = [-340f, -200f, -60f, 60f, 200f, 340f];

    public static void Build(SceneObject canvas)
    {
        var body = UiKit.Screen(canvas, "BestRunsMenu").SceneObject;
        body.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.3f);
        var screen = body.AddComponent<BestRunsMenu>();
        UiKit.Title(body, "Title", "Best runs", new Vector2(0f, 270f));
        // Sized for the rows plus the header, with 40 to spare. With ten rows the centre is 170 -
        // 180 = -10 and the height 36 * 11 + 40 = 436.
        UiKit.Panel(body, "Backing", new Vector2(0f, Top - RowHeight * BestRuns.Capacity / 2f), new Vector2(860f, RowHeight * (BestRuns.Capacity + 1) + 40f));
        var header = UiKit.Element(body, "Header", new Vector2(0f, Top + 4f), new Vector2(820f, RowHeight));
        Cells(header, Headings, Palette.UiTextDim, bold: true);
        var rows = UiKit.Element(body, "Rows", Vector2.Zero, new Vector2(820f, 1f));
        for (int i = 0; i < BestRuns.Capacity; i++)
        {
            // The i + 1 leaves the top slot to the header: row 0 sits at 134 and row 9 at -190.
            var row = UiKit.Element(rows, $"Row{i}", new Vector2(0f, Top - (i + 1) * RowHeight), new Vector2(820f, RowHeight));
            Cells(row, BestRunsMenu.Columns, i == 0 ? Palette.UiAccent : Palette.UiText, bold: i == 0, named: true);
        }
        UiKit.Label(body, "Empty", "", new Vector2(0f, Top - RowHeight * BestRuns.Capacity / 2f), new Vector2(800f, 50f), UiStyle.HeadingSize, color: Palette.UiTextDim);
        var back = UiKit.Button(body, "Back", "Back", Back, new Vector2(0f, -290f), new Vector2(260f, UiStyle.ButtonHeight), ButtonStyle.Primary);
        screen.defaultUIItem = back.SceneObject;
        GameScreens.CornerBalance(body);
    }

    /// <summary>Leaves the table for the screen under it.</summary>
    public static void Back()
    {
        // EscapeCloses calls this method too, so the key and the button leave with the same sound
        // and transition.
        SoundManager.PlaySfx("ButtonPress");
        GameManagerTovrel.MenuSystem.GoBack(0.5f, null);
    }

    // The header's cells carry their headings; a row's are named for its columns and filled when the screen opens.
    private static void Cells(SceneObject row, string[] texts, Color colour, bool bold, bool named = false)
    {
        for (int c = 0; c < texts.Length; c++)
            UiKit.Label(row, named ? texts[c] : "H" + c, named ? "" : texts[c], new Vector2(ColumnX[c], 0f), new Vector2(136f, RowHeight), UiStyle.BodySize, color: colour, bold: bold);
    }
}
