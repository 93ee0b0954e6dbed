/// <summary>Keeps a pool of tutorial obstacles beside the camera. It places none yet, and so finds none outside the view.</summary>
public sealed class TutorialObjectMgr
{
    const int PoolSize = 3;

    public readonly List<StageTutorialMission> createdObstacles = [];
    public readonly List<StageTutorialMission> curObstacles = [];

    readonly Camera cam = Camera.Main;
    /// <summary>
    /// Holds back Update only; the other methods work regardless.
    /// </summary>
    bool stop;

    public SceneObject Root { get; } = SceneObject.Create("ObstacleRoot");

    public StageTutorialMission? Template { get; private set; }

    /// <summary>The room between two obstacles, in world units.</summary>
    public float Distance { get; private set; }

    /// <summary>
    /// Also lifts an earlier Pause or Stop, as nothing else clears the flag.
    /// </summary>
    public void Set(StageTutorialMission template, float distance)
    {
        (stop, Template, Distance) = (false, template, distance);
        template.CreatePool(PoolSize);
    }

    public float GetScreenRight() => cam.GetOrthographicBoundsRightX();

    public float GetScreenLeft() => cam.GetOrthographicBoundsLeftX();

    public void CreateObstacle(Vector3 position) { }

    public bool IsInScreenRight(StageTutorialMission mission) => false;

    public bool IsOutOfScreenLeft(StageTutorialMission mission) => false;

    /// <summary>
    /// Throws when createdObstacles is empty, as GetLastObstacle does.
    /// </summary>
    public StageTutorialMission GetFirstObstacle() => createdObstacles[0];

    public StageTutorialMission GetLastObstacle() => createdObstacles[^1];

    /// <summary>
    /// FindAll returns a new list, so RemoveObjectsOutOfScreen can take entries out of
    /// createdObstacles while it loops.
    /// </summary>
    public List<StageTutorialMission> GetObjectsOutOfScreenLeft() => createdObstacles.FindAll(IsOutOfScreenLeft);

    public void Pause() => stop = true;

    public void Stop()
    {
        Clear();
        Pause();
    }

    /// <summary>
    /// Recycles the obstacles before the list forgets them; curObstacles is left as it is.
    /// </summary>
    public void Clear()
    {
        createdObstacles.ForEach(obstacle => obstacle.Recycle());
        createdObstacles.Clear();
    }

    /// <summary>
    /// An obstacle that is not in createdObstacles is recycled all the same.
    /// </summary>
    public void RemoveObstacle(StageTutorialMission mission)
    {
        createdObstacles.Remove(mission);
        mission.Recycle();
    }

    /// <summary>
    /// RemoveObstacle changes createdObstacles and not curObstacles, so the list being looped over
    /// stays intact until it is cleared.
    /// </summary>
    public void RemoveOldObjectsExceptInScreenRight()
    {
        curObstacles.ForEach(RemoveObstacle);
        curObstacles.Clear();
    }

    public void RemoveObjectsOutOfScreen() => GetObjectsOutOfScreenLeft().ForEach(RemoveObstacle);

    /// <summary>
    /// This class is no Component and gets no frame hook of its own, so its owner has to call this.
    /// </summary>
    public void Update()
    {
        if (!stop && createdObstacles.Count > 0)
            RemoveObjectsOutOfScreen();
    }
}
