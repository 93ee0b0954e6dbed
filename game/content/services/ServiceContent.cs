using static Theme;

/// <summary>The local services that stand where a phone would have an ad network, analytics and a game service.</summary>
public static class ServiceContent
{
    /// <summary>Above every panel of the game, its blocker and its fade.</summary>
    const int BannerDepth = 20_000;

    const int ScreenDepth = BannerDepth + 100;
    /// <summary>How far below the middle a card sits when it has room.</summary>
    const float CardDrop = -16;

    /// <summary>The room between a card's cross and a round button of the screen below.</summary>
    const float CrossClearance = 16;

    const int RowsPerPage = 5;
    const float RowWidth = 820;
    const float RowHeight = 80;

    /// <summary>Where the caption under a card's picture sits above the bottom of its well: in the middle of the room
    /// that the picture leaves, which holds two lines.</summary>
    const float CaptionY = 48;

    public static void Register(Catalog catalog) => catalog
        .Add(Sdks.AdsPath, () => new LocalAds())
        .Add(Sdks.AnalyticsPath, () => new LocalAnalytics())
        .Add(Sdks.GameServicePath, () => new LocalGameService(Constants.LEADERBOARD_DISTANCE))
        .Add(ServiceScreen.BannerPath, Banner)
        .Add(ServiceScreen.InterstitialPath, Interstitial)
        .Add(ServiceScreen.RewardPath, Reward)
        .Add(ServiceScreen.LeaderboardPath, () => Records("leaderboard", Icons.Leaderboard))
        .Add(ServiceScreen.AchievementsPath, () => Records("achievements", Icons.Trophy))
        .Add(SaveFailureNotice.TemplatePath, SaveNotice)
        .Add(DamagedSaveNotice.TemplatePath, DamageNotice)
        .Add(UnreadableSaveNotice.TemplatePath, UnreadableNotice);

    static SceneObject Banner()
    {
        var strip = new AdStrip { advice = new UILocalize2() };
        var advice = Body("", 740, size: 34).With(strip.advice);
        return new SceneObject("Banner", strip, new Panel { Depth = BannerDepth },
            Tile(1000, 84,
                (strip.costume = Picture(132, 132)).At(-430, 28),
                advice.At(14, 6),
                (strip.icon = Icon(Icons.Star, 56)).At(444, 6)).Pinned(Pivot.Bottom, marginY: 14));
    }

    /// <summary>Near the top, over everything, in the words of the player's language, with room for the name of a folder
    /// and the system's words.</summary>
    static SceneObject SaveNotice() => Notice("SaveNotice", lines: 4, seconds: 10);

    /// <summary>As the notice of a save that fails.</summary>
    static SceneObject DamageNotice() => Notice("DamageNotice", lines: 4, seconds: 10);

    /// <summary>With room for the folder twice, the account and a command, and the time to copy it.</summary>
    static SceneObject UnreadableNotice() => Notice("UnreadableNotice", lines: 6, seconds: 15);

    static SceneObject Notice(string name, int lines, float seconds)
    {
        const float LineHeight = 44;
        var toast = new NoticeToast { height = lines * LineHeight + 44, seconds = seconds };
        return new SceneObject(name, toast,
            Tile(1240, lines * LineHeight + 28, (toast.lblMessage = Body("", 1160, lines: lines, size: 36)).At(0, 4)).At(0, 452 - lines * LineHeight / 2));
    }

    static SceneObject Interstitial()
    {
        var card = new AdCard();
        return Screen(card, TipCard(card, "@LR.service.tip_title", card.btnMain = MainButton("@LR.service.continue", Icons.Play, 480)));
    }

    static SceneObject Reward()
    {
        var (card, countDown) = (new AdCard(), new RewardCountDown());
        var footer = Row(
            Column(
                countDown.status = Body("", 640, size: 42),
                countDown.bar = Bar(640, tone: Tone.Gold)).Spaced(12),
            countDown.btnCollect = card.btnMain = MainButton("@LR.service.collect", Icons.Gift, 460)).Spaced(72);
        var tip = TipCard(card, "@LR.service.reward_title", footer);
        countDown.opening = tip.Transform.Root.SceneObject.Require<TweenScale>();

        // The seconds fill the bar evenly from empty, with no first step for the round end.
        countDown.bar.ShortestFill = 0;
        return Screen(card, tip).With(countDown);
    }

    static Box TipCard(AdCard card, string heading, Component footer) => Card(
        Heading(heading, 760),
        Row(
            Well(480, 460,
                Spotlight(card.stand = HeroContent.Showcase(zoom: 1.35f)).At(0, 22),
                Slab(320, 76, Tone.Sky, lip: 12).With((card.costumeName = Outlined("", 42, 280)).At(0, 5)).At(0, -164)),
            Column(
                card.icon = Icon(Icons.Star, 150),
                card.advice = Body("", 660, lines: 3, size: 56))),
        footer);

    static SceneObject Records(string name, string icon)
    {
        var screen = new RecordsScreen { rows = [.. Enumerable.Range(0, RowsPerPage).Select(_ => RecordRow())] };
        var list = Column(screen.rows).Spaced(8);
        return Screen(screen, Card(
            Heading($"@LR.service.{name}", 760),
            Row(
                Well(420, list.Size.Y,
                    Spotlight(HeroContent.Showcase(zoom: 1.35f, costumeId: Costume.All[0].Id)).At(0, 40),
                    Icon(icon, 130).At(128, -66),
                    Caption($"@LR.service.{name}_about", 370, lines: 2).At(0, CaptionY - list.Size.Y / 2)),
                Group(list, screen.emptyNote = Body($"@LR.service.{name}_empty", RowWidth - 100, lines: 3, size: 52))),
            Row(
                screen.btnPrevious = RoundButton(Icons.Left, 112).PressedBy(Key.Left),
                screen.btnMain = MainButton("@LR.service.close", Icons.Check, 480),
                screen.btnNext = RoundButton(Icons.Right, 112).PressedBy(Key.Right)).WordsAtOneSize()));
    }

    static RecordRow RecordRow()
    {
        var row = new RecordRow();
        row.plate = Slab(RowWidth, RowHeight, Tone.Plain, radius: 32, lip: 12).With(
            (row.star = Icon(Icons.Star, 64)).At(-350, 5),
            (row.rank = Number("", 48, 80)).At(-350, 7),
            (row.title = Body("", 380, size: 38, alignment: Pivot.Left)).At(-100, 5),
            (row.value = Number("", 50, 270, Pivot.Right)).At(240, 7));
        Well(RowWidth, RowHeight, row, row.plate);
        return row;
    }

    /// <summary>A costume's stand with its shadow, before a disc of sky.</summary>
    static Widget Spotlight(SceneObject stand) => Space(380, 380,
        Part("Disc", new Box { Size = new(340), Radius = 170, Fill = Color.Mix(Tone.Sky.Face, Color.White, 0.5f) }).At(0, 10),
        Part("Shadow", new Box { Size = new(190, 26), Radius = 13, Fill = Shadow with { A = 0.16f } }).At(0, -116),
        stand.At(0, -116));

    /// <summary>The card a little below the middle, and low enough that its cross stays clear of the round buttons along
    /// the top of the screen below, as the title's leaderboard and settings.</summary>
    static SceneObject Screen(ServiceScreen screen, Box card)
    {
        card.WithCorner(screen.btnClose = CloseButton());
        var cross = screen.btnClose.Transform.LocalPosition.Y + screen.btnClose.Require<Widget>().Size.Y / 2;
        var highest = WidgetRoot.Size.Y / 2 - TopButtonsReach - CrossClearance - cross;
        return new(
            screen.GetType().Name,
            screen,
            new Panel { Depth = ScreenDepth },
            Backdrop(Veil),
            card.At(0, MathF.Min(CardDrop, highest)));
    }
}
