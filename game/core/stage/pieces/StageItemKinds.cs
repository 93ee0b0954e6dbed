/// <summary>A coin.</summary>
public sealed class StageCoin : StageItem
{
    public override GameEventType GetTriggerEvent() => GameEventType.OnHitCoin;
}

/// <summary>A big coin.</summary>
public sealed class StageBigCoin : StageItem
{
    public override GameEventType GetTriggerEvent() => GameEventType.OnHitBigCoin;
}

/// <summary>A crystal.</summary>
public sealed class StageGlimmet : StageItem
{
    public override GameEventType GetTriggerEvent() => GameEventType.OnHitGlimmet;
}

/// <summary>A balloon that holds a coin.</summary>
public sealed class StageCoinBalloonSmall : StageCoinBalloon
{
    public override GameEventType GetTriggerEvent() => GameEventType.OnHitCoin;
}

/// <summary>A balloon that holds a big coin.</summary>
public sealed class StageCoinBalloonBig : StageCoinBalloon
{
    public override GameEventType GetTriggerEvent() => GameEventType.OnHitBigCoin;
}
