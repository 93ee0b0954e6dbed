/*
 * Plays through the ways a player comes by a costume: buying it in the wardrobe, watching a video,
 * or accepting an offer shown above the title. The tests drive the screens with clicks and keys,
 * then compare the screens with the coins, ownership and worn costume in Data. Wardrobe tests
 * begin with OpenWardrobe and find a cell by id with Cell; offer tests begin with Offer and count
 * its end callback. Both ways meet in the received panel, which AwaitReceived waits for before a
 * test clicks on it.
 */
namespace Pebbo.Tests;

public sealed class CostumeTests : MenuTest
{
    const int Mimo = 1, Daisy = 2, Shroom = 3, King = 6, Bunny = 7, Froggy = 8, Chef = 13;

    [Fact]
    public void A_costume_is_paid_for_once_worn_everywhere_and_kept()
    {
        Data.Coin = 1100;
        var wardrobe = OpenWardrobe();
        Assert.True(Cell(Froggy).btnBuy.Interactable);

        // The second click lands on the same place 0.12 seconds later and must not pay again: 1100
        // coins less one price of 500 leaves 600.
        DoubleClick(Cell(Bunny).btnBuy);
        DoubleClick(AwaitReceived().btnSelect);
        Await<PanelInventory>();

        Assert.Equal("600", wardrobe.lblCoin.Text);
        // The costume worn before must offer its select button again, or the player could not
        // change back.
        Assert.True(Cell(Bunny).selected.Active && Cell(Mimo).btnSelect.SceneObject.Active);
        // The 600 coins left no longer cover 900, so the price now carries a colour code in front
        // of the number.
        Assert.Equal("[FF8E00]900", Cell(Froggy).lblPrice.Text);
        Assert.Equal("Bunny", wardrobe.FindBelow<WornCostume>()!.lblName!.Text);
        Assert.All(Scenes.FindAll<CostumeStand>(), stand => Assert.Contains(
            stand.FindAllBelow<SpriteRenderer>(), part => part.Sprite == Sprite.Load("Art/Mimo/Bunny/body")));

        // Host.Click is used directly because Click would first assert that the button can be
        // touched, which is not expected of a costume that costs too much.
        Host.Click(Cell(Froggy).btnBuy);
        Host.Run(1);
        // The restart shows that the purchase and the choice were saved, and that the click on
        // Froggy neither took coins nor gave the costume.
        Host.Restart();
        Assert.Equal((600, Bunny), (Data.Coin, Data.CurCharacter));
        Assert.Equal((true, false), (Data.HasCharacter(Bunny), Data.HasCharacter(Froggy)));
    }

    /// <summary>
    /// Looks at the data on each step of the host, since the game could be killed after any of
    /// them. The pair may only go from (1100, false) to (600, true); a step that held (600, false)
    /// would have lost the player 500 coins.
    /// </summary>
    [Fact]
    public void Every_frame_that_could_be_the_last_saved_holds_the_price_and_the_costume_together()
    {
        Data.Coin = 1100;
        OpenWardrobe();
        var halves = new List<(int Coins, bool Owned)>();
        Host.Stepped += () =>
        {
            // "not" binds tighter than "and", so half captures the pair only when it matches
            // neither of the two whole states.
            if ((Data.Coin, Data.HasCharacter(Bunny)) is not ((1100, false) or (600, true)) and var half)
                halves.Add(half);
        };

        Click(Cell(Bunny).btnBuy);
        AwaitReceived();

        Assert.Empty(halves);
        Assert.Equal((600, true), (Data.Coin, Data.HasCharacter(Bunny)));
    }

    [Fact]
    public void A_video_brings_its_costume_only_when_it_is_watched_to_the_end()
    {
        OpenWardrobe();
        DoubleClick(Cell(Chef).btnAd);
        Host.WatchAd(toItsEnd: false);
        Await<PanelInventory>();
        Assert.False(Data.HasCharacter(Chef));

        Click(Cell(Chef).btnAd);
        Host.WatchAd(toItsEnd: true);
        Click(AwaitReceived().btnClose);
        Await<PanelInventory>();
        // Closing the received panel by its cross keeps the costume without wearing it, and the
        // video has cost no coins.
        Assert.Equal((0, Mimo), (Data.Coin, Data.CurCharacter));

        Click(Cell(Chef).btnSelect);
        Assert.Equal(Chef, Data.CurCharacter);
    }

    [Fact]
    public void The_list_scrolls_to_the_last_costume_which_is_a_secret_without_a_button()
    {
        OpenWardrobe();

        // The wheel is turned over a cell of the list, so that the list is what scrolls.
        Host.TurnWheel(Host.PlaceOf(Cell(Bunny).btnBuy), -30);
        Host.Run(1.5f);

        var king = Cell(King);
        Assert.True(king.thumbnailLocked.SceneObject.Active && king.widBuyGlimmet.SceneObject.Active);
        // The secret costume has no button below it at all, so it can be neither bought nor
        // selected from here.
        Assert.Empty(king.FindAllBelow<Button>());
        Assert.True(Host.CanTouch(Cell(15).btnAd));
    }

    [Fact]
    public void The_first_offer_is_a_gift_and_the_next_needs_a_whole_video()
    {
        // Counts the calls of the end callback, which must come once for each offer, however it is
        // left.
        var ends = 0;
        DoubleClick(Offer(Daisy, () => ends++).btnReceive);
        AwaitReceived();
        // Enter on the received panel wears the costume, unlike its cross, which is why Daisy is
        // the current one afterwards.
        Host.Tap(Key.Enter);
        Title();
        Assert.Equal((1, Daisy), (ends, Data.CurCharacter));

        var events = RecordEvents();
        var offer = Offer(Shroom, () => ends++);
        Assert.False(offer.btnReceive.SceneObject.Active);
        // Enter starts the video here because there is no gift to receive. Breaking it off must
        // leave the offer open, so that btnAd can be clicked for a second try.
        Host.Tap(Key.Enter);
        Host.WatchAd(toItsEnd: false);
        Click(Await<PanelNewCostume>().btnAd);
        Host.WatchAd(toItsEnd: true);
        DoubleClick(AwaitReceived().btnClose);
        Title();

        Assert.Equal((2, Daisy, true), (ends, Data.CurCharacter, Data.HasCharacter(Shroom)));
        // One event for adding and one for closing: neither the video broken off nor the double
        // click on the cross adds another.
        Assert.Equal([GameEventType.OnAddCharacter, GameEventType.OnCloseNewCostumePurchased], events);
    }

    [Fact]
    public void An_offer_ignores_the_back_key_and_is_given_up_by_its_cross()
    {
        var ends = 0;
        var offer = Offer(Daisy, () => ends++);
        var events = RecordEvents();

        Host.Tap(Key.Escape);
        Click(offer.btnClose);

        Assert.IsType<PanelTitle>(Top);
        // Giving up ends the offer once and leaves the first gift unspent, so a later offer can
        // still be free.
        Assert.Equal((1, false, true), (ends, Data.HasCharacter(Daisy), Data.IsFirstRewardCostume()));
        Assert.Equal([GameEventType.OnNoReceiveCharacter], events);
    }

    [Fact]
    public void The_back_key_closes_a_received_costume_as_its_cross_does_wherever_it_came_from()
    {
        var ends = 0;
        DoubleClick(Offer(Daisy, () => ends++).btnReceive);
        AwaitReceived();
        // Recording starts only now, so the list holds what closing sends and not what receiving
        // sent.
        var events = RecordEvents();
        Host.Tap(Key.Escape);
        Title();
        Assert.Equal((1, Mimo, true), (ends, Data.CurCharacter, Data.HasCharacter(Daisy)));
        Assert.Equal([GameEventType.OnCloseNewCostumePurchased], events);

        Data.Coin = 1100;
        OpenWardrobe();
        DoubleClick(Cell(Bunny).btnBuy);
        AwaitReceived();
        Host.Tap(Key.Escape);
        Await<PanelInventory>();
        Assert.Equal((600, Mimo, true), (Data.Coin, Data.CurCharacter, Data.HasCharacter(Bunny)));
    }

    [Fact]
    public void A_video_card_shows_the_costume_that_its_video_pays()
    {
        // Marks the free gift as used, so that this offer has to be paid for with a video.
        Data.SetFirstRewardCostume();
        Click(Offer(Shroom, () => { }).btnAd);
        AssertCardShows(Shroom);
        Host.WatchAd(toItsEnd: true);
        Click(AwaitReceived().btnClose);
        Assert.True(Data.HasCharacter(Shroom));

        OpenWardrobe();
        Click(Cell(Chef).btnAd);
        AssertCardShows(Chef);
        Host.WatchAd(toItsEnd: true);
        Assert.Equal(Chef, AwaitReceived().characterID);

        void AssertCardShows(int id)
        {
            Host.RunUntil(() => Scenes.Find<AdCard>() is not null);
            var card = Scenes.Find<AdCard>()!;
            var folder = Costume.All.Single(costume => costume.Id == id).Folder;
            Assert.Equal(Localization.Get($"@LR.costume.{id}"), card.costumeName.Text);
            Assert.Equal(Localization.Get("@LR.reward.costume"), card.advice.Text);
            Assert.Contains(card.stand.FindAllBelow<SpriteRenderer>(), part => part.Sprite == Sprite.Load($"Art/Mimo/{folder}/body"));
        }
    }

    /// <summary>
    /// Finds the cell anew on each call, so a test need not hold one across a restart. Single fails
    /// if no cell or more than one has the id; cells without data are passed over.
    /// </summary>
    static ItemCharacter Cell(int id) => Scenes.FindAll<ItemCharacter>().Single(cell => cell.data?.ID == id);

    PanelInventory OpenWardrobe() => Open<PanelInventory>(Title().btnInven);

    PanelNewCostumePurchased AwaitReceived()
    {
        var panel = Await<PanelNewCostumePurchased>();
        // Being the top panel is not enough: Click asserts that its target can be touched, so the
        // wait goes on until the select button can be.
        Host.RunUntil(() => Host.CanTouch(panel.btnSelect));
        return panel;
    }

    PanelNewCostume Offer(int id, Action onEnd) => Push<PanelNewCostume>(PanelType.NEWCOSTUME, offer => offer.Set(id, onEnd));
}
