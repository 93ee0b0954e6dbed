namespace Korvo;

/// <summary>The place for debugging aids of a browser host, which has none.</summary>
public sealed class WebPlayerDebug;
