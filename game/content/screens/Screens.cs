using static Theme;

/// <summary>What all scenes share, and the recipes from which their interfaces and panels are put together.</summary>
public static class Screens
{
    const string PanelFolder = "Prefab/Panel/";
    const int BlockerDepth = 900;
    const int FadeDepth = 2000;
    const float VeilSeconds = 0.18f;

    public static void Register(Catalog catalog) => catalog
        .Add(nameof(SceneInfos), SceneList)
        .Add(nameof(PanelTemplates), () => Panels(catalog))
        .Add(nameof(PanelBackdropTemplates), Veils)
        .Add(TransitionScreen.TemplatePath, FadeScreen)
        .Add(SceneBaseOld.UIRootPath, () => WidgetRoot.Build(new DontDestroy()));

    /// <summary>Registers the template of a panel that is pushed by its type.</summary>
    public static Catalog AddPanel(this Catalog catalog, string type, Func<SceneObject> recipe) =>
        catalog.Add(PanelFolder + type, recipe);

    /// <summary>A scene: its controller, which wakes first, the world with the main camera, and the interface.</summary>
    /// <param name="rootPanel">The panel that is part of the scene and lies below all that are pushed.</param>
    public static SceneObject[] Scene(SceneBase controller, SceneObject rootPanel, params ReadOnlySpan<SceneObject> world)
    {
        var blocker = Part("Blocker", new Panel { Depth = BlockerDepth }, new TouchArea()).Hidden();
        controller.navigationController = new UINavigationController { blockerPanel = blocker };
        return [new("Scene", controller), .. world, WidgetRoot.Build(controller.navigationController, rootPanel, blocker)];
    }

    /// <summary>A panel around one piece, which the recipe wires to the panel as it builds it.</summary>
    public static SceneObject Panel<T>(PanelBackdropType backdrop, Func<T, SceneElement> content) where T : PanelBase, new() =>
        Panel<T>(backdrop, panel => [content(panel)]);

    /// <summary>A panel around several pieces, back to front. The first that pops in times the opening and the closing.</summary>
    public static SceneObject Panel<T>(PanelBackdropType backdrop, Func<T, SceneElement?[]> content) where T : PanelBase, new()
    {
        var panel = new T { uiPanel = new Panel(), config = { backdropType = backdrop } };
        return new SceneObject(typeof(T).Name, panel.uiPanel, panel).With(content(panel));
    }

    /// <summary>For a panel that reaches down to where the banner lies, or that shows the course.</summary>
    public static SceneObject Bannerless(SceneObject panel)
    {
        panel.Require<PanelBase>().showBannerAd = false;
        return panel;
    }

    /// <summary>Gives a panel the sound that it makes when it is shown.</summary>
    public static SceneObject Heard(SceneObject panel, string sound = Sounds.PopIn) =>
        panel.With(new AudioPlaySingle { target = Sounds.Effect(sound), trigger = AudioPlaySingle.Trigger.None });

    /// <summary>A switch for a panel's field.</summary>
    public static CustomToggle Toggle()
    {
        var toggle = new CustomToggle { imgOn = SwitchPicture(true), imgOff = SwitchPicture(false) };
        SwitchButton(toggle, toggle.imgOn, toggle.imgOff).onClick.Add(toggle.OnClick);
        return toggle;
    }

    /// <summary>A row of dots from a recipe for one, which is told the dot's index and whether it is lit.</summary>
    public static DotGauge Dots(int count, float pitch, Func<int, bool, Widget> dot)
    {
        var gauge = Part("Dots", new DotGauge(), new Widget { Size = new(pitch * count, pitch) });
        for (var i = 0; i < count; i++)
        {
            var (off, on) = (dot(i, false), dot(i, true).Hidden());
            gauge.offList.Add(off.SceneObject);
            gauge.onList.Add(on.SceneObject);
            gauge.With(Group(off, on).At((i - (count - 1) / 2f) * pitch, 0));
        }

        return gauge;
    }

    /// <summary>The framed clip of another game, 360 by 240; it shows itself when it has one.</summary>
    public static WidgetCrossPromotion CrossPromotion()
    {
        var widget = new WidgetCrossPromotion { video = new VideoPlayer() };
        var button = SlabButton(
            360, 240, Tone.Cream, radius: 36,
            Slab(328, 190, Tone.Earth, radius: 24),
            Picture(320, 180, radius: 20).With(widget.video));
        var tag = Slab(250, 56, Tone.Coral, radius: 20, lip: 9).With(Outlined("@LR.promotion.tag", 30, 220).At(0, 3));
        widget.btnOpen = button.With(tag.At(0, 126), Icon(Icons.Play, 76).At(160, -96));
        return Part("CrossPromotion", widget, new Widget { Size = new(360, 240) }, button);
    }

    static SceneInfos SceneList() => new()
    {
        titleSceneType = SceneType.TITLE,
        scenes = [.. new[] { SceneType.SPLASH, SceneType.TITLE, SceneType.GAME, SceneType.TUTORIAL }.Select(type => new SceneInfo(type, type))],
    };

    static PanelTemplates Panels(Catalog catalog) => new()
    {
        templates =
        [
            .. from path in catalog.Paths
               where path.StartsWith(PanelFolder, StringComparison.Ordinal)
               select new PanelTemplate(path[PanelFolder.Length..], path),
        ],
    };

    static PanelBackdropTemplates Veils() => new()
    {
        items =
        [
            new(nameof(PanelBackdropType.Transparent), Backdrop(Color.Clear).SceneObject),
            new(nameof(PanelBackdropType.Gray), Backdrop(Veil).With(new TweenAlpha { from = 0, Duration = VeilSeconds }).SceneObject),
            new(nameof(PanelBackdropType.Black), Backdrop(Color.Black).SceneObject),
        ],
    };

    static SceneObject FadeScreen()
    {
        var screen = new TransitionScreen { tweenColor = new TweenColor { Ease = Ease.OutQuad } };
        var sheet = new SceneObject("Sheet", new Box { Size = WidgetRoot.Size + new Vector2(20) }, screen.tweenColor);
        return new SceneObject("TransitionScreen", new Panel { Depth = FadeDepth }, screen, sheet);
    }
}
