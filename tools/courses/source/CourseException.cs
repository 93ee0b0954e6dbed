namespace Pebbo.Tools;

/// <summary>A file of the courses folder has a mistake; the message says where.</summary>
public sealed class CourseException(string fileName, int line, string mistake) : Exception($"{fileName}({line}): {mistake}");
