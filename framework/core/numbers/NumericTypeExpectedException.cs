namespace Korvo;

/// <summary>A value or a type that had to be numeric is not.</summary>
public sealed class NumericTypeExpectedException(string? message = null, Exception? inner = null) : Exception(message, inner);
