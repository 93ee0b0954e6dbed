namespace Korvo;

/// <summary>An object has no field of the name asked for.</summary>
public sealed class FieldNotFoundException(string? message = null, Exception? inner = null) : Exception(message, inner);

/// <summary>An object has no property of the name asked for.</summary>
public sealed class PropertyNotFoundException(string? message = null, Exception? inner = null) : Exception(message, inner);

/// <summary>An object has neither a field nor a property of the name asked for.</summary>
public sealed class PropertyOrFieldNotFoundException(string? message = null, Exception? inner = null) : Exception(message, inner);
