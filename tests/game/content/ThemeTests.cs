/*
 * Shows a card and a button on a WidgetBench and drives them with keys, pointer and touch through
 * its host. Widgets change over time, so the tests let the host run before they measure or
 * compare. The bench also collects what click handlers report, in Heard.
 */
using static Theme;

namespace Pebbo.Tests;

public sealed class ThemeTests : IDisposable
{
    readonly WidgetBench bench = new();

    HeadlessHost Host => bench.Host;

    public void Dispose() => bench.Dispose();

    [Fact]
    public void A_card_pops_in_around_its_members_and_Enter_clicks_the_main_button_aloud()
    {
        var (main, plain, words) = (MainButton("Stay"), PlainButton("Quit"), Body("Leave?", lines: 2));
        main.onClick.Add(() => bench.Heard.Add("main"));
        var card = bench.Show(Card(Heading("Exit"), words, Row(main, plain)));
        // Read before any time has passed, while the card is still growing; after a second it must
        // be at full size.
        Assert.True(card.Transform.LocalScale.X < 1);

        Host.Run(1);
        Host.Tap(Key.Enter);

        Rect[] members = [.. new[] { main.face, plain.face, (Widget)words }.Select(member => member.RectIn(card.Transform))];
        Assert.Equal(Vector3.One, card.Transform.LocalScale);
        Assert.All(members, member => Assert.True(card.Rect.Contains(member.PointAt(Vector2.Zero))));
        Assert.All(members, member => Assert.True(card.Rect.Contains(member.PointAt(Vector2.One))));
        // A rectangle intersects itself, so exactly one hit means that no two members overlap.
        Assert.All(members, member => Assert.Single(members, member.Intersects));
        Assert.Equal(["main"], bench.Heard);
        Assert.Equal([Sounds.Click], Host.PlayedSounds);
    }

    [Fact]
    public void A_button_has_four_looks_and_comes_back_to_the_first_even_when_hidden_while_held()
    {
        var button = bench.Show(PlainButton("Go"));
        var (place, normal) = (Host.PlaceOf(button), Look());

        Host.Hover(place);
        var hover = Look();
        Host.Hover(default);
        Host.TouchDown(place, id: 1);
        var pressed = Look();
        // The button is hidden with the touch still down and no release is ever sent. The pressed
        // look must be gone all the same when it returns.
        button.ToggleActive(false);
        Host.Step();
        button.Interactable = false;
        button.ToggleActive(true);
        var disabled = Look();
        button.Interactable = true;

        Assert.Distinct([normal, hover, pressed, disabled]);
        Assert.Equal(normal, Look());
    }

    /// <summary>
    /// Half a second lets a change of look finish. The picture becomes a string so that looks are
    /// compared by content.
    /// </summary>
    string Look()
    {
        Host.Run(0.5f);
        using var picture = Host.Picture(320, 180);
        return Convert.ToBase64String(picture.Bytes);
    }
}
