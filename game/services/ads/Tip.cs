/// <summary>A piece of advice that the local ads show, with the costume that gives it.</summary>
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

    /// <summary>Counting on goes through every piece of advice and every costume.</summary>
    public static Tip At(int number)
    {
        var (name, icon) = Advice[number % Count];
        return new Tip($"@LR.tip.{name}", icon, Costume.All[number % Costume.All.Count].Id);
    }
}
