namespace Pebbo.Tools;

/// <summary>The player's own account of a save, which the game's figures must never fall behind.</summary>
/// <remarks>
/// Coins go down only as far as the prices of the coin costumes gained; stages and costumes are never lost. The end of
/// every frame is checked, since the game may be killed after any of them with that frame's changes saved.
/// </remarks>
public sealed class Ledger
{
    readonly HashSet<int> owned = [];
    Dictionary<int, int>? prices;
    int cleared, coins, unaccounted;
    bool opened;

    public int CostumesGained { get; private set; }

    public int CoinsSpent { get; private set; }

    /// <summary>Compares the save with the account, and takes in what has been fairly gained.</summary>
    /// <exception cref="SoakException">Something was lost, or went below zero.</exception>
    public void Check()
    {
        if (Scenes.Current is not (SceneType.TITLE or SceneType.GAME or SceneType.TUTORIAL))
            return;

        prices ??= Prices();
        var data = GameData.instance;
        if (data.Coin < 0 || data.Glimmet < 0)
            throw new SoakException($"A balance went below zero: {data.Coin} coins, {data.Glimmet} crystals.");
        if (data.ClearedStage < cleared)
            throw new SoakException($"Cleared stages were lost: {cleared} before, {data.ClearedStage} now.");

        foreach (var id in owned)
        {
            if (!data.HasCharacter(id))
                throw new SoakException($"Costume {id} was owned and has vanished.");
        }

        if (opened && data.Coin < coins)
        {
            unaccounted += coins - data.Coin;
            CoinsSpent += coins - data.Coin;
        }

        foreach (var (id, price) in prices)
        {
            if (!owned.Contains(id) && data.HasCharacter(id))
            {
                owned.Add(id);
                if (!opened)
                    continue;
                unaccounted -= price;
                CostumesGained++;
            }
        }

        if (unaccounted != 0)
        {
            throw new SoakException(unaccounted > 0
                ? $"{unaccounted} coins were spent on no costume gained."
                : $"Costumes worth {-unaccounted} coins were gained without being paid for.");
        }

        (cleared, coins, opened) = (data.ClearedStage, data.Coin, true);
    }

    /// <summary>Starts the account afresh, for a save that the player has not made.</summary>
    public void Forget()
    {
        owned.Clear();
        (cleared, coins, unaccounted, opened) = (0, 0, 0, false);
    }

    /// <summary>The price in coins of every costume; those had otherwise cost nothing.</summary>
    static Dictionary<int, int> Prices() => TableCharacter.instance.GetAllDatas().ToDictionary(
        row => row.ID, row => row.Condition == TableCharacter.CONDITION_COIN ? row.ConditionValue : 0);
}
