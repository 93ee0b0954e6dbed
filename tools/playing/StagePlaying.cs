namespace Pebbo.Tools;

/// <summary>Plays a stage of the real game along the routes that the courses' proof found.</summary>
public static class StagePlaying
{
    const float LongestStageSeconds = 180;

    extension(HeadlessHost host)
    {
        /// <summary>Plays the stage that has just begun to its goal, along the route that takes every crystal.</summary>
        /// <param name="until">Stops the play earlier.</param>
        /// <exception cref="PlayException">The hero died.</exception>
        public void PlayStage(Func<bool>? until = null)
        {
            var (stage, hero) = (GameData.instance.CurStage, Scenes.Find<Actor>()!);
            var player = new RoutePlayer(CourseFile.OfStage(stage).ReadRoutes().Crystals, host, hero);
            for (var end = Time.RealNow + LongestStageSeconds; !hero.IsCleared && until?.Invoke() != true; player.Step())
            {
                if (GameStatus.isOver || Time.RealNow > end)
                    throw new PlayException($"The route of stage {stage} ends at x {hero.Pos.X:0.0}, before the goal.");
            }

            host.Release(Key.Space);
            host.Release(Key.Down);
        }
    }
}
