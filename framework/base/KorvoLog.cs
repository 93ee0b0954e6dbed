using System.Runtime.CompilerServices;

namespace Korvo;

/// <summary>Writes the framework's warnings and errors, each headed by the class and the method that it comes from.</summary>
public static class KorvoLog
{
    public static void Warning(string source, string text, [CallerMemberName] string method = "") =>
        Log.Warning(Line(source, method, text));

    public static void Error(string source, string text, [CallerMemberName] string method = "") =>
        Log.Error(Line(source, method, text));

    static string Line(string source, string method, string text) => $"[KORVO::{source}] {method}:: {text}";
}
