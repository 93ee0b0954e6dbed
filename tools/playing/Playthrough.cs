/*
 * Plays the tutorial and then each stage up to the last on a headless host, counting coins,
 * crystals and costumes as events and panels report them. After a restart it compares these counts
 * with what the game has kept, and a difference ends the play with an exception. The counts are
 * not reset, so an instance serves one play.
 */
namespace Pebbo.Tools;

/// <summary>Plays a fresh install by way of the real screens, and keeps its own account of what the save must hold.</summary>
public sealed class Playthrough(HeadlessHost host, TextWriter report)
{
    const int BigCoinWorth = 10;

    /// <summary>
    /// Begins with the first costume, which counts as owned from the start. Later ones are added in
    /// the order received, so the last is the one expected to be worn.
    /// </summary>
    readonly List<int> costumes = [.. Costume.All.Take(1).Select(first => first.Id)];
    /// <summary>
    /// Stage 1 stands at index 0, and the length is also the number of stages cleared.
    /// </summary>
    readonly List<int> crystalsOfStages = [];
    int coins, crystals;
    bool sawComingSoon;

    /// <summary>Plays the tutorial and the stages, starts the game anew and checks what it has kept.</summary>
    /// <param name="lastStage">Ends the play before the game does.</param>
    /// <exception cref="PlayException">A stage was lost, or the save differs from the account.</exception>
    public void Play(int? lastStage = null)
    {
        report.WriteLine($"Tutorial  {new TutorialPlayer(host).PlayThrough(),3:0} s");
        var stages = lastStage ?? TableStage.instance.GetMaxStageData().Stage;
        Actor? hero = null;
        for (var stage = 1; stage <= stages; stage++)
        {
            hero = host.AwaitRun(hero);
            Expect("The current stage", GameData.instance.CurStage, stage);
            var result = PlayStage(stage);
            if (stage < stages)
                host.Use(result.btnContinue);
        }

        // Fails both ways: when the screen is missing after the game's last stage, and when it
        // came although the play ended sooner.
        Expect("Having seen the coming-soon screen", sawComingSoon, GameData.instance.IsMaxStage(stages));
        host.Restart();
        host.Await<PanelTitle>();
        CheckSave();
        report.WriteLine($"{stages} stages played: the save holds the {coins} coins, {crystals} crystals "
            + $"and {costumes.Count} costumes that were collected.");
    }

    static void Expect<T>(string what, T found, T expected)
    {
        if (!Equals(found, expected))
            throw new PlayException($"{what} is {found}, and should be {expected}.");
    }

    PanelResult PlayStage(int stage)
    {
        var (start, coinsBefore, crystalsBefore, costumesBefore) = (Time.RealNow, coins, crystals, costumes.Count);
        EventBus.Subscribe<GameEventType>(Count);
        host.PlayStage();
        var seconds = Time.RealNow - start;
        var result = host.AwaitResult(Note);
        crystalsOfStages.Add(crystals - crystalsBefore);
        // Lazy: runs only as the report line is put together. With one costume owned before the
        // stage and two now, it names the second.
        var won = costumes.Skip(costumesBefore).Select(id => $"  wins {Localization2.Get(TableCharacter.instance.GetName(id))}");
        report.WriteLine(
            $"Stage {stage,2}  {seconds,3:0} s  {coins - coinsBefore,3} coins  {crystalsOfStages[^1]} crystals{string.Concat(won)}");
        return result;
    }

    void Count(GameEventType e, object item)
    {
        // Three small coins and a big one add 13; other events add nothing.
        coins += e switch { GameEventType.OnGetCoin => 1, GameEventType.OnGetBigCoin => BigCoinWorth, _ => 0 };
        crystals += e == GameEventType.OnGetGlimmet ? 1 : 0;
    }

    void Note(UIPanelController panel)
    {
        sawComingSoon |= panel is PanelComingSoon;
        if (panel is PanelNewCostumePurchased received)
            costumes.Add(received.characterID);
    }

    void CheckSave()
    {
        var (data, table) = (GameData.instance, TableCharacter.instance.GetAllDatas());
        var prizes = table.FindAll(row => row.Condition == TableCharacter.CONDITION_GLIMMET);
        // Winning a prize spends its price: 10 crystals collected and a prize won for 6 leave 4.
        var left = crystals - prizes.Where(row => costumes.Contains(row.ID)).Sum(row => row.ConditionValue);
        Expect("The last cleared stage", data.ClearedStage, crystalsOfStages.Count);
        Expect("The number of coins", data.Coin, coins);
        Expect("The number of unspent crystals", data.Glimmet, left);
        foreach (var (index, taken) in crystalsOfStages.Index())
            Expect($"The number of crystals of stage {index + 1}", data.GetGlimmetCount(index + 1), taken);
        foreach (var row in table)
            Expect($"Owning costume {row.ID}", data.HasCharacter(row.ID), costumes.Contains(row.ID));
        // A prize that the unspent crystals would still pay for must have been won already: with 4
        // left, a missing one for 4 fails, a missing one for 5 does not.
        foreach (var row in prizes.Where(row => row.ConditionValue <= left))
            Expect($"Having been offered costume {row.ID}", costumes.Contains(row.ID), true);
        Expect("The costume worn", data.CurCharacter, costumes[^1]);
    }
}
