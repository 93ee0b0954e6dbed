namespace Korvo;

/// <summary>Loads templates and brings scene objects into being; placements are in world space, angles in degrees.</summary>
public static class TemplateUtil
{
    /// <summary>Logs an error when there is nothing to load.</summary>
    public static T? Load<T>(string? res) where T : class
    {
        if (string.IsNullOrEmpty(res))
        {
            KorvoLog.Error(nameof(TemplateUtil), $"res={res}");
            return null;
        }

        var resource = Resources.Load<T>(res);
        if (resource == null)
            KorvoLog.Error(nameof(TemplateUtil), $"not loaded, res={res}");
        return resource;
    }

    public static SceneObject Instantiate(
        SceneObject template, Transform? parent, Vector3 pos = default, Vector3 rot = default) =>
        Adopt(template.Clone(pos, rot.ToQuaternion()), template.Name, parent);

    /// <summary>Names the clone after the path's last step; null when the template is missing.</summary>
    public static SceneObject? Instantiate(string res, Transform? parent, Vector3 pos = default, Vector3 rot = default) =>
        Load<SceneObject>(res) is { } template ? Adopt(template.Clone(pos, rot.ToQuaternion()), LastStep(res), parent) : null;

    public static SceneObject CreateEmpty(string? name, Transform? parent = null, Vector3 pos = default, Vector3 rot = default)
    {
        var empty = new SceneObject().EnterScene();
        (empty.Transform.Position, empty.Transform.Angles) = (pos, rot);
        return Adopt(empty, string.IsNullOrEmpty(name) ? empty.Name : name, parent);
    }

    /// <summary>The active object of that name or path, or else a new top-level one named after the path's last step.</summary>
    public static Transform GetOrCreateTransform(string name) =>
        (Scenes.FindObject(name) ?? CreateEmpty(LastStep(name))).Transform;

    /// <summary>The child of that name or path, active or not, or else a new one.</summary>
    public static Transform GetOrCreateTransform(string name, Transform parent) =>
        parent.FindChild(name) ?? CreateEmpty(name, parent).Transform;

    public static Transform? RenameTransform(string name, string newName)
    {
        var found = Scenes.FindObject(name);
        found?.Name = newName;
        return found?.Transform;
    }

    static SceneObject Adopt(SceneObject newcomer, string name, Transform? parent)
    {
        newcomer.Name = name;
        newcomer.Transform.SetParent(parent);
        return newcomer;
    }

    static string LastStep(string path) => path.Split('/')[^1];
}
