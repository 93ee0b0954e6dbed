namespace Korvo;

/// <summary>A list in a class of its own, for scene data that nests lists.</summary>
public class ListWrapper<T>
{
    public List<T>? items;
}

/// <summary>A wrapped list of whole numbers.</summary>
public sealed class IntList : ListWrapper<int>;

/// <summary>A wrapped list of floats.</summary>
public sealed class FloatList : ListWrapper<float>;

/// <summary>A wrapped list of texts.</summary>
public sealed class StringList : ListWrapper<string>;

/// <summary>A wrapped list of points in the plane.</summary>
public sealed class Vector2List : ListWrapper<Vector2>;

/// <summary>A wrapped list of points in space.</summary>
public sealed class Vector3List : ListWrapper<Vector3>;
