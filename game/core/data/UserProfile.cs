/// <summary>Who a player is, to other players.</summary>
public readonly record struct UserProfile(int userIndex, bool isMe, string nickname, int sticker)
{
    public override string ToString() => $"[USER {userIndex}] #{nickname}, s={sticker}, {(isMe ? "ME" : "AI")}";
}
