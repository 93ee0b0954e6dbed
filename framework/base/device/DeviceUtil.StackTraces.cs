/*
 * Turns .NET stack trace text into frames of class, method, file and line, and those into a
 * compact printable form. ParseStackTrace chooses one pattern by the first line and hands it with
 * each line to ParseFrameString, whose null for a line that does not match is filtered out.
 * ParseStackTraceToString then prints one line for each frame.
 */
using System.Text.RegularExpressions;

namespace Korvo;

public static partial class DeviceUtil
{
    const string FrameArgsRegex = @"\s?\(.*\)";
    /// <summary>
    /// The class takes as much as it can and the method holds no dot, so "Game.Ui.Menu.Open(x)"
    /// splits into Game.Ui.Menu and Open.
    /// </summary>
    const string FrameRegexWithoutFileInfo = @"(?<class>[^\s]+)\.(?<method>[^\s\.]+)" + FrameArgsRegex;
    const string FrameRegexWithFileInfo = FrameRegexWithoutFileInfo + @" .*[/|\\](?<file>.+):(?<line>\d+)";
    const string FilenameUnknownString = "<filename unknown>";

    /// <summary>A frame's class, method, file and line; without a file, the class stands in at line 0.</summary>
    public static Dictionary<string, string>? ParseFrameString(string regex, string frame)
    {
        var groups = Regex.Match(frame, regex).Groups;
        if (!groups["class"].Success || !groups["method"].Success)
            return null;

        var isUnknown = groups["file"].Value == FilenameUnknownString;
        return new()
        {
            ["class"] = groups["class"].Value,
            ["method"] = groups["method"].Value,
            ["file"] = groups[groups["file"].Success && !isUnknown ? "file" : "class"].Value,
            ["line"] = groups["line"].Success && !isUnknown ? groups["line"].Value : "0",
        };
    }

    /// <summary>The frames that have the form of the first line.</summary>
    public static Dictionary<string, string>[] ParseStackTrace(string stackTrace)
    {
        // .NET writes "File.cs:line 12" where the pattern has "File.cs:12".
        var lines = stackTrace.Replace(":line ", ":").Split(Environment.NewLine);
        // The longer pattern goes first, because the shorter one also matches lines that carry a
        // file.
        var pattern = Array.Find([FrameRegexWithFileInfo, FrameRegexWithoutFileInfo], form => Regex.Count(lines[0], form) == 1);
        return pattern == null
            ? []
            : [.. lines.Select(line => ParseFrameString(pattern, line)).OfType<Dictionary<string, string>>()];
    }

    public static string ParseStackTraceToString(string stackTrace) => string.Concat(ParseStackTrace(stackTrace)
        .Select(frame => $"<{frame["file"]}, L{frame["line"]}> {frame["class"]}:: {frame["method"]}\n"));
}
