/*
 * Tests the dialogs that open above the title, the timing of popups, and the layout of panels in
 * the languages the game lists. Most tests show a panel with Push, which waits for the title
 * first, so each panel must be closed or popped before the next is pushed. The popup test instead
 * builds its own small scene object around a bare PopupBase and measures how long its callbacks
 * take.
 */
namespace Pebbo.Tests;

public sealed class DialogTests : MenuTest
{
    /// <summary>
    /// One or two stars end the matter, three let the game ask again later, and four or five open
    /// the store once.
    /// </summary>
    [Theory]
    [InlineData(1, false, 0)]
    [InlineData(2, false, 0)]
    [InlineData(3, true, 0)]
    [InlineData(4, false, 1)]
    [InlineData(5, false, 1)]
    public void The_stars_given_light_up_undisturbed_and_decide_what_follows(int stars, bool asksAgain, int storeVisits)
    {
        var review = Push<PanelReview>(PanelType.REVIEW);

        Click(review.buttons[stars - 1]);
        // Clicks the next star along, wrapping round at the end: after 3 stars this is buttons[3],
        // after 5 it is buttons[0]. Neither this click nor the back key may change the rating
        // already given.
        Host.Click(review.buttons[stars % 5]);
        Host.Tap(Key.Escape);
        Host.Run(0.4f);
        Assert.Equal(stars, review.stars.Count(star => star.Active));

        Title();
        Assert.Equal((asksAgain, storeVisits), (Data.CanReview(), Host.Device.Links.Count));
    }

    [Theory]
    [InlineData(PanelType.REVIEW)]
    [InlineData(PanelType.NEWCHAPTER)]
    [InlineData(PanelType.COMING_SOON)]
    [InlineData(PanelType.SETTING)]
    [InlineData(PanelType.INVEN)]
    public void Enter_and_the_back_key_both_close(string type)
    {
        foreach (var key in new[] { Key.Enter, Key.Escape })
        {
            Push<PanelBase>(type);
            Host.Tap(key);
            Title();
        }

        // Closing the review without giving stars must not count as an answer, so the game may
        // still ask.
        Assert.True(Data.CanReview());
    }

    [Fact]
    public void A_popup_opens_and_closes_in_the_time_of_its_longest_tweener()
    {
        Title();
        var (popup, opened, closed) = (new Popup(), false, false);
        // The longest tweener sits on the child, so the expected 0.5 seconds prove that tweeners
        // below the popup count and not just its own of 0.2.
        var child = new SceneObject("Child", new TweenScale { Duration = 0.5f });
        new SceneObject("Popup", popup, new TweenScale { Duration = 0.2f }, child).Inactive().EnterScene();
        popup.Init(PopupType.shop);

        popup.Open(() => opened = true, () => closed = true);
        // RunUntil returns the seconds it took, which are compared with the longest duration.
        Assert.Equal(0.5f, Host.RunUntil(() => opened), tolerance: 0.05f);
        popup.Close(tween: true);
        Assert.Equal(0.5f, Host.RunUntil(() => closed), tolerance: 0.05f);
        Assert.False(popup.SceneObject.Active);
    }

    [Fact]
    public void The_new_chapter_is_that_of_the_next_stage()
    {
        // A chapter has six stages, so the stage after 6 is the first of chapter 2.
        Data.CurStage = 6;

        var panel = Push<PanelNewChapter>(PanelType.NEWCHAPTER);

        Assert.Equal("Amber Dunes #2", panel.lblChapterName.Text);
        Assert.Same(StageArt.Of(2, "thumbnail"), panel.thumbnail.thumbnail.Texture!.Art);
    }

    [Theory]
    [InlineData(PanelType.TITLE)]
    [InlineData(PanelType.STAGE_SELECT)]
    [InlineData(PanelType.SETTING)]
    [InlineData(PanelType.INVEN)]
    [InlineData(PanelType.EXIT)]
    [InlineData(PanelType.PAUSE)]
    [InlineData(PanelType.COUNTDOWN)]
    [InlineData(PanelType.REVIEW)]
    [InlineData(PanelType.NEWCHAPTER)]
    [InlineData(PanelType.COMING_SOON)]
    [InlineData(PanelType.NEWCOSTUME)]
    [InlineData(PanelType.NEWCOSTUMEPURCHASED)]
    public void Every_text_fits_in_every_language_and_no_button_lies_under_the_banner(string type)
    {
        // The banner takes a while to appear, and without it the check of the buttons below would
        // be skipped.
        Host.RunUntil(() => Scenes.Find<AdStrip>() is not null, limitSeconds: 90);
        foreach (var language in LanguageSettings.instance.GetLanguageCodes())
        {
            LanguageSettings.instance.SetLanguageCode(language);
            // Only the costume panels need an id to show; for other types the cast gives null and
            // nothing is set.
            var panel = Push<PanelBase>(type, pushed => (pushed as PanelNewCostumeBase)?.Set(id: 5));
            // Texts on inactive objects are localized by hand, because the check below includes
            // them too.
            panel.FindAllBelow<UILocalize2>(includeInactive: true).ForEach(text => text.OnLocalize());

            // A text that still starts with '@' is a localization key that found no translation.
            Assert.All(panel.FindAllBelow<Label>(includeInactive: true), label => Assert.False(
                label.Overflows || label.LacksGlyph || label.Text.StartsWith('@'), $"{language}: {label.Text}"));
            if (Scenes.Find<AdStrip>() is { } banner)
                Assert.DoesNotContain(panel.FindAllBelow<FatButton>(), button => Covers(banner, button.face));
            // Push waits for the title to be on top, so the panel has to go before the next
            // language.
            Navigator.PopPanel();
        }

        static bool Covers(AdStrip banner, Box face) =>
            banner.FindAllBelow<Widget>().Exists(part => OnScreen(part).Intersects(OnScreen(face)));

        // Turns two opposite corners into world coordinates, since the banner and the button have
        // different parents and their own rectangles cannot be compared.
        static Rect OnScreen(Widget widget)
        {
            var low = widget.Transform.ToWorld(new Vector3(widget.Rect.Left, widget.Rect.Bottom, 0));
            var high = widget.Transform.ToWorld(new Vector3(widget.Rect.Right, widget.Rect.Top, 0));
            return Rect.FromSides(low.X, low.Y, high.X, high.Y);
        }
    }

    sealed class Popup : PopupBase;
}
