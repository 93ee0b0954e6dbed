namespace Korvo;

/// <summary>The pool's operations as shortcuts on a template or a copy, or on one of its components.</summary>
public static class ObjectPoolExtensions
{
    extension(SceneObject self)
    {
        public void CreatePool(int initialPoolSize = 0) => ObjectPool.CreatePool(self, initialPoolSize);

        public void CreatePool_Sound(int initialPoolSize = 0) => ObjectPool.CreatePool_Sound(self, initialPoolSize);

        public void ClearPool(bool unloadTemplate = false) => ObjectPool.ClearPool(self, unloadTemplate);

        public SceneObject Spawn(Transform? parent = null, Vector3 position = default, Quaternion? rotation = null) =>
            ObjectPool.Spawn(self, parent, position, rotation);

        public SceneObject Spawn(Vector3 position, Quaternion? rotation = null) => self.Spawn(null, position, rotation);

        /// <summary>Turned by Euler angles in degrees.</summary>
        public SceneObject Spawn(Transform? parent, Vector3 position, Vector3 angles) =>
            self.Spawn(parent, position, angles.ToQuaternion());

        public void Recycle() => ObjectPool.Recycle(self);

        public void RecycleAll() => ObjectPool.RecycleAll(self);

        public int CountPooled() => ObjectPool.CountPooled(self);

        public int CountSpawned() => ObjectPool.CountSpawned(self);

        public List<SceneObject> GetPooled(List<SceneObject>? list = null, bool appendList = false) =>
            ObjectPool.GetPooled(self, list, appendList);

        public List<SceneObject> GetSpawned(List<SceneObject>? list = null, bool appendList = false) =>
            ObjectPool.GetSpawned(self, list, appendList);
    }

    extension<T>(T component) where T : Component
    {
        public void CreatePool(int initialPoolSize = 0) => component.SceneObject.CreatePool(initialPoolSize);

        public T Spawn(Transform? parent = null, Vector3 position = default, Quaternion? rotation = null) =>
            component.SceneObject.Spawn(parent, position, rotation).Require<T>();

        public void Recycle() => component.SceneObject.Recycle();

        public void RecycleAll() => component.SceneObject.RecycleAll();

        public int CountPooled() => component.SceneObject.CountPooled();

        public int CountSpawned() => component.SceneObject.CountSpawned();

        public List<T> GetPooled(List<T>? list = null, bool appendList = false) =>
            ComponentsOf(component.SceneObject.GetPooled(), list, appendList);

        public List<T> GetSpawned(List<T>? list = null, bool appendList = false) =>
            ComponentsOf(component.SceneObject.GetSpawned(), list, appendList);
    }

    static List<T> ComponentsOf<T>(List<SceneObject> copies, List<T>? list, bool appendList) where T : Component
    {
        list = ObjectPool.Prepared(list, appendList);
        list.AddRange(copies.Select(copy => copy.Require<T>()));
        return list;
    }
}
