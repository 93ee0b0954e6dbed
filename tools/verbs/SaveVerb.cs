/*
 * Writes or reads the save in one data folder, depending on the first argument. Both paths first
 * open a headless host on that folder, because the calls that follow name no folder themselves.
 */
namespace Pebbo.Tools;

/// <summary>Writes a prepared save into a data folder, or says what a data folder's save holds.</summary>
public sealed record SaveVerb() : Verb(
    "save",
    "write <folder> <cleared> <coins> [costume...] | show <folder>",
    "Prepares a save of a player who has done the tutorial, or shows the progress that a save holds.")
{
    /// <summary>
    /// The costumes start at argument 4, but Select counts from 0, hence the sum: in "write d 3 500
    /// 7 9", 7 has index 0 and is read as argument 4. Without costumes the list is empty.
    /// </summary>
    public override int Run(string[] arguments) => arguments switch
    {
        ["write", var folder, _, _, ..] => Write(folder, new SavedGame(Argument<int>(arguments, 2), Argument<int>(arguments, 3))
        {
            Costumes = [.. arguments[4..].Select((_, index) => Argument<int>(arguments, 4 + index))],
        }),
        ["show", var folder] => Show(folder),
        _ => throw new UsageException(),
    };

    static int Write(string folder, SavedGame save)
    {
        using var host = Open(folder);
        save.Store();
        return Succeeded;
    }

    /// <summary>One line: the stages cleared, the coins and the costumes owned; any error of reading it follows.</summary>
    static int Show(string folder)
    {
        using var host = Open(folder);
        host.ExpectErrors();
        GameManager.LoadTables();
        var data = GameData.instance;
        var owned = TableCharacter.instance.GetAllDatas().Where(row => data.HasCharacter(row.ID)).Select(row => row.ID).Order();
        Console.WriteLine($"cleared {data.ClearedStage} coins {data.Coin} costumes {string.Join(',', owned)}");
        foreach (var error in host.Errors)
            Console.WriteLine(error);
        // The progress line is printed either way, so only this result tells a calling script that
        // errors were recorded.
        return host.Errors is [] ? Succeeded : Failed;
    }

    /// <summary>
    /// The caller owns the host and must dispose it. A relative folder is resolved against the
    /// current directory.
    /// </summary>
    static HeadlessHost Open(string folder)
    {
        var catalog = GameContent.Catalog();
        catalog.FirstScene = null;
        return new HeadlessHost(catalog, adjust: platform => platform with { DataFolder = Path.GetFullPath(folder) });
    }
}
