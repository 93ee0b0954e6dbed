/// <summary>The leaderboard or the achievements of the local player, a page at a time.</summary>
public sealed class RecordsScreen : ServiceScreen
{
    public RecordRow[] rows = [];
    public Label emptyNote = null!;
    public Button btnPrevious = null!;
    public Button btnNext = null!;

    RecordLine[][] pages = [];
    int page;

    public void Show(IEnumerable<RecordLine> lines)
    {
        // With 5 rows, 12 lines make pages of 5, 5 and 2. Chunk throws on a size of 0, so the rows
        // must be set before.
        pages = [.. lines.Chunk(rows.Length)];
        emptyNote.SceneObject.Active = pages.Length == 0;
        btnPrevious.SceneObject.Active = btnNext.SceneObject.Active = pages.Length > 1;
        foreach (var row in rows)
            row.SceneObject.Active = pages.Length > 0;
        // Without pages, Turn would divide by zero.
        if (pages.Length > 0)
            Turn(0);
    }

    protected override void OnWake()
    {
        base.OnWake();
        btnPrevious.onClick.Add(() => Turn(-1));
        btnNext.onClick.Add(() => Turn(1));
    }

    void Turn(int step)
    {
        // Adding the length keeps the remainder from going negative: of 3 pages, back from page 0
        // gives (0 - 1 + 3) % 3 = 2.
        page = (page + step + pages.Length) % pages.Length;
        for (var i = 0; i < rows.Length; i++)
            rows[i].Show(pages[page].ElementAtOrDefault(i));
    }
}
