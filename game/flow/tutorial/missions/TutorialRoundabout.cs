/// <summary>Puts a practice enemy just ahead of the view, and does so again whenever the hero has missed it.</summary>
public sealed class TutorialRoundabout : Component
{
    /// <summary>How far outside the view the enemy comes and goes, in world units.</summary>
    const float Margin = 0.6f;

    public StageObstacleTutorial obstacle = null!;
    public TutorialEnemy enemy = null!;

    Camera view = null!;

    protected override void OnEnabled()
    {
        view = Camera.Main;
        BringRound();
    }

    protected override void OnFrame()
    {
        if (enemy.SceneObject.Active && enemy.Transform.Position.X < view.GetOrthographicBoundsLeftX() - Margin)
            BringRound();
    }

    /// <summary>An obstacle that is shown afresh answers the next touch too.</summary>
    void BringRound()
    {
        obstacle.Hide();
        obstacle.Transform.SetPositionX(view.GetOrthographicBoundsRightX() + Margin);
        obstacle.Show();
    }
}
