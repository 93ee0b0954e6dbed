/// <summary>A piece of advice that the local ads show, or the reward of a video, with the costume that gives it.</summary>
public readonly record struct Tip(string Text, string Icon, int CostumeId)
{
    static readonly (string Name, string Icon)[] Advice =
    [
        ("jump", Icons.Jump),
        ("crystals", Icons.Crystal),
        ("roll", Icons.Roll),
        ("coins", Icons.Coin),
        ("stomp", Icons.Star),
        ("costumes", Icons.Costumes),
        ("goal", Icons.Flag),
        ("swap", Icons.Swap),
    ];

    public static int Count => Advice.Length;

    /// <summary>The reward of a video that hands over a costume, shown by that costume.</summary>
    public static Tip NewCostume(int id) => new("@LR.reward.costume", Icons.Costumes, id);

    /// <summary>The reward of a video that pays coins, shown by the costume the player wears.</summary>
    public static Tip Coins(int count) => new($"@LR.reward.coins|{count}", Icons.Coin, GameData.instance.CurCharacter);

    /// <summary>The reward of a video that lets a failed run go on, shown by the costume the player wears.</summary>
    public static Tip Revive => new("@LR.reward.revive", Icons.Heart, GameData.instance.CurCharacter);

    /// <summary>Counting on goes through every piece of advice and every costume.</summary>
    public static Tip At(int number)
    {
        var (name, icon) = Advice[number % Count];
        return new Tip($"@LR.tip.{name}", icon, Costume.All[number % Costume.All.Count].Id);
    }
}
