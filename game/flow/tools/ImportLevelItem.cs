/// <summary>One piece of a layout: its world position, and its name, which is also that of its template.</summary>
public sealed record ImportLevelItem(Vector3 position = default, string name = "");
