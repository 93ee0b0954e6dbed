/// <summary>A line of an earlier list of scores, which no screen shows any more.</summary>
public sealed class ResultScoreLine : Component
{
    public void scoreSet(string date, string time, int score) { }
}
