using static MenuArt;
using static Screens;
using static Theme;

public static partial class Menus
{
    const int CostumeRowHeight = 330;

    static readonly Vector2 CellSize = new(316, 312);
    static readonly Vector2 CellButtonSize = new(260, 84);

    static SceneObject InventoryPanel() => Panel<PanelInventory>(PanelBackdropType.Gray, panel =>
        Card(
            Heading("@LR.title.costumes"),
            Row(
                Column(FittingRoom(), DoneButton(panel, width: 480)),
                Column(
                    Space(1066, 64, panel.lblCoin = Counter(Icons.Coin).At(326, 0)),
                    panel.scrollView = ScrollList(new InvenCharacterList { itemTemplate = CostumeRow() }, 1010, 660, CostumeRowHeight))
                .Spaced(24)))
        .WithCorner(panel.btnClose = CloseButton()));

    static TextureWidget FittingRoom()
    {
        var (hero, name) = (Hero(zoom: 1.5f, MimoClips.Idle), Outlined("", 52, 400));
        hero.Require<WornCostume>().lblName = name;
        return Framed(new(480, 560), Alcove, Podium(0.8f).At(0, -140), hero.At(0, -144), name.At(0, -236));
    }

    static SceneObject CostumeRow()
    {
        var row = Row(CostumeCell(), CostumeCell(), CostumeCell()).Spaced(14);
        return row.With(new InvenCharacterListItem { items = row.FindAllBelow<ItemCharacter>() }).SceneObject;
    }

    static ItemCharacter CostumeCell()
    {
        var cell = new ItemCharacter();
        var (width, height) = (CellButtonSize.X, CellButtonSize.Y);
        var buy = TextButton("", Tone.Gold, Icons.Coin, width, height);
        (cell.btnBuy, cell.lblPrice, buy.sound) = (buy, buy.label, Sounds.Purchase);
        Tile(
            CellSize.X, CellSize.Y, cell,
            Group(
                cell.thumbnail = Picture(180, 180),
                cell.thumbnailGray = Picture(180, 180).Tinted(Color.White with { A = 0.8f }),
                cell.thumbnailLocked = Picture(180, 180)).At(0, 60),
            cell.lblName = Strong("", 270, size: 30).At(0, -36),
            Group(
                buy,
                cell.btnSelect = PlainButton("@LR.wardrobe.wear", width: width, height: height),
                cell.btnAd = TextButton("@LR.wardrobe.video", Tone.Sky, Icons.Video, width, height),
                cell.widBuyGlimmet = Plate(Icons.Crystal, cell.lblGlimmet = Strong("", 150, size: 38)),
                cell.selected = Plate(Icons.Check, Strong("@LR.wardrobe.worn", 160, size: 32)).SceneObject).At(0, -96));
        cell.thumbnailLocked.Texture = Resources.Require<Texture>(CostumeThumbnail.LockedPath);
        return cell;
    }

    /// <summary>What a costume's cell shows in place of a button.</summary>
    static Box Plate(string icon, Label label) =>
        Well(CellButtonSize.X, CellButtonSize.Y - 12, Icon(icon, 56).At(-90, 0), label.At(26, -2));

    // No card pops in directly below the panel: the offer must be gone before the panel that follows it is pushed.
    static SceneObject NewCostumePanel() => Panel<PanelNewCostume>(PanelBackdropType.Transparent, panel => Unveiling(
        panel,
        "@LR.offer.title",
        panel.thumbnail = Picture(500, 500).At(0, 222),
        panel.modeReceive = OfferLine("@LR.offer.gift"),
        panel.modeAds = OfferLine("@LR.offer.video"),
        panel.btnReceive = GalaButton("@LR.offer.take", Icons.Gift),
        panel.btnAd = GalaButton("@LR.offer.watch", Icons.Video)));

    static SceneObject NewCostumePurchasedPanel() => Panel<PanelNewCostumePurchased>(PanelBackdropType.Transparent, panel => Unveiling(
        panel,
        "@LR.offer.yours",
        panel.pivot = HeroContent.Showcase(zoom: 2).Transform,
        panel.btnSelect = GalaButton("@LR.wardrobe.wear", Icons.Costumes),
        Poppers()));

    /// <summary>A whole screen for one costume on a podium.</summary>
    static Widget Unveiling(PanelNewCostumeBase panel, string heading, SceneElement costume, params ReadOnlySpan<SceneElement?> more) =>
        Group([
            Drawing(Gala),
            Rays(1400).At(0, 60),
            Podium(1, costume).At(0, -130).PopsIn(),
            ScreenEffects.Sparkles(radius: 380).At(0, 80),
            Heading(heading, width: 760).At(0, 440).PopsIn(),
            panel.lblName = Outlined("", 60, 520).At(0, -215),
            panel.btnClose = CloseButton().Pinned(Pivot.TopRight),
            .. more,
        ]);

    static SceneObject OfferLine(string text) => Outlined(text, 42, 1100).At(0, -310).SceneObject;

    static FatButton GalaButton(string text, string icon) => MainButton(text, icon, width: 500).At(0, -430);
}
