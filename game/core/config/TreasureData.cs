/// <summary>One row of a treasure table: what it gives, how much, and its weight in the draw.</summary>
public readonly record struct TreasureData(int type, int amount, int prob);
