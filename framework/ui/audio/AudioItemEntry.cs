namespace Korvo;

/// <summary>One row of a table of sounds, with its key as text.</summary>
public sealed record AudioItemEntry(string key, AudioItemInfo? value);
