/*
 * Builds the wardrobe panel and the two full-screen panels that offer and hand over a new costume.
 * Each builder makes the widgets and stores those that change in the fields of its panel or cell
 * component, so a widget left unassigned here would leave its field unset. The wardrobe list gets
 * one row of three cells as its template. Both full-screen panels share Unveiling and put their
 * buttons in the same place.
 */
using static MenuArt;
using static Screens;
using static Theme;

public static partial class Menus
{
    /// <summary>
    /// A cell's height of 346 plus 14, which makes the gap between rows equal to the gap between
    /// the cells of a row. Change it along with CellSize.
    /// </summary>
    const int CostumeRowHeight = 360;

    /// <summary>
    /// Three cells and two gaps of 14 take 3 * 316 + 28 = 976 units, which fits the list's width of
    /// 1000.
    /// </summary>
    static readonly Vector2 CellSize = new(316, 346);
    static readonly Vector2 CellButtonSize = new(272, 84);

    static SceneObject InventoryPanel() => Panel<PanelInventory>(PanelBackdropType.Gray, panel =>
    {
        var list = new InvenCharacterList { itemTemplate = CostumeRow() };
        var card = Card(
            Heading("@LR.title.costumes"),
            Row(
                Column(FittingRoom(), DoneButton(panel, width: 488)),
                panel.scrollView = ScrollList(list, 1000, 720, CostumeRowHeight)).Spaced(44));
        // Placed from the card's edges, so the card has to be built first.
        panel.lblCoin = Counter(Icons.Coin, width: 320).At(card.Rect.Left + 240, card.Rect.Top - 4);
        return card.With(panel.lblCoin).WithCorner(panel.btnClose = CloseButton()).At(0, RibbonRoom);
    });

    static TextureWidget FittingRoom()
    {
        var (hero, name) = (Hero(zoom: 1.55f, MimoClips.Idle), Strong("", 290, size: 44));
        // Hero puts the WornCostume on, so it can be fetched here. It gets the very label that the
        // name plate shows, which starts out empty.
        hero.Require<WornCostume>().lblName = name;
        return Framed(new(480, 560), Alcove, Podium(0.8f).At(0, -122), hero.At(0, -128), NamePlate(name).At(0, -226));
    }

    /// <summary>
    /// Takes its size from the label, so a wider label gets a wider plate without any change here.
    /// </summary>
    static Box NamePlate(Label name) =>
        Slab(name.Size.X + 44, name.Size.Y + 22, Tone.Cream, radius: 26, lip: 10).With(name.At(0, 4));

    static SceneObject CostumeRow()
    {
        var row = Row(CostumeCell(), CostumeCell(), CostumeCell()).Spaced(14).WordsAtOneSize();
        // The cells are searched for after the row is built, because only then do they hang below
        // it.
        return row.With(new InvenCharacterListItem { items = row.FindAllBelow<ItemCharacter>() }).SceneObject;
    }

    /// <summary>
    /// The cell is only a component until Tile puts it on an object; after that, returning it is
    /// enough for Row to place the whole tile.
    /// </summary>
    static ItemCharacter CostumeCell()
    {
        var cell = new ItemCharacter();
        var (width, height) = (CellButtonSize.X, CellButtonSize.Y);
        // Made with an empty text rather than none, so that it has a label. That label doubles as
        // the cell's price label, so a price written there appears on the button.
        var buy = TextButton("", Tone.Gold, Icons.Coin, width, height);
        (cell.btnBuy, cell.lblPrice, buy.sound) = (buy, buy.label!, Sounds.Purchase);
        cell.lblPrice.FontSize = 40;
        // The three thumbnails lie on one spot, and so do the buttons and plates at -110. Nothing
        // is hidden here, so whatever drives the cell has to leave just one of each stack showing.
        Tile(
            CellSize.X, CellSize.Y, cell,
            Part("Disc", new Box { Size = new(172), Radius = 86, Fill = Color.Mix(Tone.Sky.Face, Color.White, 0.62f) }).At(0, 68),
            Group(
                cell.thumbnail = Picture(200, 200),
                cell.thumbnailGray = Picture(200, 200).Tinted(Color.White with { A = 0.9f }),
                cell.thumbnailLocked = Picture(200, 200)).At(0, 72),
            cell.lblName = Strong("", 270, size: 32).At(0, -44),
            Group(
                buy,
                cell.btnSelect = PlainButton("@LR.wardrobe.wear", width: width, height: height),
                cell.btnAd = TextButton("@LR.wardrobe.video", Tone.Sky, Icons.Video, width, height),
                cell.widBuyGlimmet = Plate(Icons.Crystal, cell.lblGlimmet = Strong("", 150, size: 38)),
                cell.selected = Plate(Icons.Check, Strong("@LR.wardrobe.worn", 160, size: 32)).SceneObject).At(0, -110));
        // The locked picture is the same for every costume, so it is set once here, while the
        // other two thumbnails stay empty.
        cell.thumbnailLocked.Texture = Resources.Require<Texture>(CostumeThumbnail.LockedPath);
        return cell;
    }

    /// <summary>What a costume's cell shows in place of a button.</summary>
    static Box Plate(string icon, Label label) =>
        Well(CellButtonSize.X, CellButtonSize.Y - 12, Icon(icon, 56).At(-90, 0), label.At(26, -2));

    // In one group, so that the offer closes at once: it must be gone before the panel that follows it is pushed.
    static SceneObject NewCostumePanel() => Panel<PanelNewCostume>(PanelBackdropType.Transparent, panel => Group(
    [
        .. Unveiling(panel, "@LR.offer.title", panel.thumbnail = Picture(500, 500).At(0, 222)),
        panel.modeReceive = OfferLine("@LR.offer.gift"),
        panel.modeAds = OfferLine("@LR.offer.video"),
        panel.btnReceive = GalaButton("@LR.offer.take", Icons.Gift),
        panel.btnAd = GalaButton("@LR.offer.watch", Icons.Video),
    ]));

    // The button comes late, since it lies where the offer's did and would catch the end of a double click.
    static SceneObject ReceivedPanel() => Panel<PanelNewCostumePurchased>(PanelBackdropType.Transparent, panel =>
    [
        .. Unveiling(panel, "@LR.offer.yours", panel.pivot = HeroContent.Showcase(zoom: 1.9f).Transform),
        panel.btnSelect = GalaButton("@LR.wardrobe.wear", Icons.Costumes).PopsIn(delay: 0.4f),
        Poppers(),
    ]);

    /// <summary>A whole screen for one costume on a podium.</summary>
    static SceneElement[] Unveiling(PanelNewCostumeBase panel, string heading, SceneElement costume) =>
    [
        Group(Drawing(Gala), Rays(1400).At(0, 60), ScreenEffects.Sparkles(radius: 520, depth: 0).At(0, 80)),
        Podium(1, costume).At(0, -120).PopsIn(),
        Heading(heading, width: 760).At(0, 440).PopsIn(),
        NamePlate(panel.lblName = Strong("", 320, size: 48)).At(0, -232).PopsIn(),
        panel.btnClose = CloseButton().Pinned(Pivot.TopRight),
    ];

    /// <summary>
    /// Both offer lines lie on the same spot, as do both offer buttons, so only one pair should
    /// show at a time.
    /// </summary>
    static SceneObject OfferLine(string text) => Outlined(text, 42, 1100).At(0, -318).SceneObject;

    static FatButton GalaButton(string text, string icon) => MainButton(text, icon, width: 500).At(0, -436);
}
