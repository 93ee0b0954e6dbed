using System.Runtime.CompilerServices;

/// <summary>The steps that a player takes in a headless game, made through keys and touches alone.</summary>
/// <remarks>Each of them throws a <see cref="TimeoutException"/> when the game does not show what it waits for.</remarks>
public static class Playing
{
    /// <summary>Long enough that the next click is not taken for the second half of a double click.</summary>
    const float GlanceSeconds = 0.4f;

    extension(HeadlessHost host)
    {
        /// <summary>The panel that takes input now; null while one opens or closes, and during a change of scene.</summary>
        public UIPanelController? ReadyPanel =>
            UINavigationController.instance is { IsAlive: true, IsLeaving: false, isOpenedBlocker: false } navigator
                ? navigator.topPanel
                : null;

        /// <summary>Runs until a panel is on top and takes input.</summary>
        public T Await<T>() where T : UIPanelController
        {
            host.RunUntil(() => host.ReadyPanel is T, what: typeof(T).Name);
            return (T)host.ReadyPanel!;
        }

        /// <summary>Runs until a component is in the scene.</summary>
        public T AwaitShown<T>() where T : Component
        {
            host.RunUntil(() => Scenes.Find<T>() is not null, what: typeof(T).Name);
            return Scenes.Find<T>()!;
        }

        /// <summary>Waits until a button can be pressed, and clicks it.</summary>
        public void Use(Component button, [CallerArgumentExpression(nameof(button))] string what = "")
        {
            host.Run(GlanceSeconds);
            host.RunUntil(() => host.CanTouch(button) && button is not Button { Interactable: false }, what: what);
            host.Click(button);
        }

        /// <summary>Clicks a button and waits for the panel that it leads to.</summary>
        public T Open<T>(Component button, [CallerArgumentExpression(nameof(button))] string what = "")
            where T : UIPanelController
        {
            host.Use(button, what);
            return host.Await<T>();
        }

        /// <summary>Waits for an ad, and sits it out or closes it early.</summary>
        public void WatchAd(bool toItsEnd = true)
        {
            var card = host.AwaitShown<AdCard>();
            host.Use(toItsEnd ? card.btnMain : card.btnClose);
            host.RunUntil(() => UINavigationController.instance.topPanel is not PanelAdBase);
        }

        /// <summary>Runs until the opening of a new run has ended, sitting out an ad that comes first.</summary>
        /// <param name="lastHero">The hero of a run that is still on the screen.</param>
        public Actor AwaitRun(Actor? lastHero = null)
        {
            host.RunUntil(() => HasBegun() || Scenes.Find<AdCard>() is not null, what: "a run");
            if (!HasBegun())
                host.WatchAd();
            host.RunUntil(HasBegun, what: "a run");
            return Scenes.Find<Actor>()!;

            bool HasBegun() => Scenes.Current == SceneType.GAME && GlobalGameData.instance.GameStart
                && Scenes.Find<Actor>() is { } hero && hero != lastHero;
        }

        /// <summary>Starts the current stage from the title.</summary>
        public Actor StartRun()
        {
            host.Use(host.Await<PanelTitle>().btnGameStart);
            return host.AwaitRun();
        }

        /// <summary>Runs until a cleared stage's result shows its buttons, taking each costume and closing each notice.</summary>
        /// <param name="see">Is shown every panel on the way, before it is answered.</param>
        public PanelResult AwaitResult(Action<UIPanelController>? see = null)
        {
            while (true)
            {
                host.RunUntil(() => host.ReadyPanel is PanelResult result ? host.CanTouch(result.btnExit) : WayOn() is not null);
                var panel = host.ReadyPanel!;
                if (panel is PanelResult finished)
                    return finished;

                see?.Invoke(panel);
                host.Use(WayOn()!);
                if (host.IsShowingAd)
                    host.WatchAd();
                host.RunUntil(() => host.ReadyPanel != panel);
            }

            Button? WayOn() => host.ReadyPanel switch
            {
                PanelNewChapter news => news.btnClose,
                PanelComingSoon news => news.btnClose,
                PanelReview review => review.btnNo,
                PanelNewCostume offer => offer.modeAds.Active ? offer.btnAd : offer.btnReceive,
                PanelNewCostumePurchased received => received.btnSelect,
                _ => null,
            };
        }

        bool IsShowingAd => UINavigationController.instance.topPanel is PanelAdBase;
    }
}
